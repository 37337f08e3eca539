using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// One footprint, pressed into the ground: fades out and is gone <see cref="stayForTime"/> seconds after it is
/// made, back to the trail that pressed it (or destroyed, when nothing keeps it).
/// </summary>
public sealed class Footprints : Component
{
    public float stayForTime = 4f;
    public FootprintSystem? home;

    BlobShadow[] marks = Array.Empty<BlobShadow>();
    float[] depth = Array.Empty<float>();
    float age;

    public override void OnEnable() => age = 0f;

    public override void Start()
    {
        marks = GetComponentsInChildren<BlobShadow>().ToArray();
        depth = marks.Select(m => m.strength).ToArray();
    }

    public override void Update()
    {
        age += Time.deltaTime;
        if (age >= stayForTime)
        {
            if (home.Exists()) home!.Rest(gameObject);
            else SceneObject.Destroy(gameObject);
            return;
        }
        // Over the last half of its life the print fades into the ground.
        float left = Mathf.Clamp01(2f * (1f - age / MathF.Max(stayForTime, 0.01f)));
        for (int i = 0; i < marks.Length; i++) marks[i].strength = depth[i] * left;
    }
}
