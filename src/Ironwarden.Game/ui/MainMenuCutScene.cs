/*
 * Two independent motions make up the scene: Update turns the camera round the model each frame,
 * while a repeating timer calls CutScene to change weapon and pose together.
 */
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The main menu's showcase: the camera circles the hero's model, which shows its five weapon poses in turn.</summary>
public sealed class MainMenuCutScene : Component
{
    public int Count;
    public SceneObject? MainCamera;
    public SceneObject? Model;
    public Animator? Anim;
    public List<AnimationClip?> Animation = new();
    public List<SceneObject?> Weapons = new();

    public override void Start()
    {
        // The first pose comes after 2 s and the next ones 3 s apart, so a round of five takes 15
        // s.
        InvokeRepeating(CutScene, 2f, 3f);
        FindObjectOfType<BannerService>()?.RequestBanner();
    }

    public override void Update()
    {
        if (MainCamera is null || Model is null) return;
        MainCamera.SetActive(true);
        MainCamera.transform.LookAt(Model.transform);
        // At 30 degrees a second a full circle takes 12 s.
        MainCamera.transform.RotateAround(Model.transform.position, Vec.down, 30f * Time.deltaTime);
    }

    public void CutScene()
    {
        // Count keeps growing and the remainder picks the slot: 7 gives 2.
        int k = Count % 5;
        foreach (SceneObject? weapon in Weapons) weapon?.SetActive(false);
        Weapons.At(k)?.SetActive(true);
        if (Animation.At(k) is { } clip) Anim?.Play(clip.name);
        Count += 1;
    }
}
