using System.Collections;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The controls tutorial, in three stages: move with the joystick, use an action button, then the power
/// button. Its end is saved as "newTutorial" = 1 and it never shows again.
/// </summary>
public sealed class newTutorial : Component
{
    public const string Key = "newTutorial";

    static readonly string[] actionButtons = { "Fire1", "Special", "Jump" };

    public static newTutorial? instance;

    public SceneObject? statuss;
    public SceneObject? myJoystick;
    public SceneObject? cfpp;
    public SceneObject? pause;
    public SceneObject? info;
    public SceneObject? first;
    public SceneObject? second;
    public SceneObject? third;
    public SceneObject? buttonSpider;
    public SceneObject? canv;

    static bool Done => SettingsStore.GetInt(Key) == 1;

    public override void Start()
    {
        if (SettingsStore.GetInt(Key) == 0)
        {
            statuss?.SetActive(false);
            canv?.SetActive(true);
            pause?.SetActive(false);
            info?.SetActive(false);
            buttonSpider?.SetActive(false);
            myJoystick?.SetActive(true);
        }
        instance = this;
        if (Done) gameObject.SetActive(false);
    }

    public override void Update()
    {
        if (actionButtons.Any(TouchControls.GetButton)) Invoke(aaa, 1.5f);
        if (Done) gameObject.SetActive(false);
    }

    /// <summary>Stage two: started by the walking joystick while the tutorial is due.</summary>
    public IEnumerator hideJoystick()
    {
        yield return Wait.Seconds(1f);
        myJoystick?.SetActive(false);
        first?.SetActive(false);
        second?.SetActive(true);
        cfpp?.SetActive(true);
    }

    /// <summary>Stage three.</summary>
    public void aaa()
    {
        cfpp?.SetActive(false);
        second?.SetActive(false);
        third?.SetActive(true);
        buttonSpider?.SetActive(true);
    }

    public void TutorialComplete() => SettingsStore.SetInt(Key, 1);

    public override void OnDisable() => statuss?.SetActive(true);
}
