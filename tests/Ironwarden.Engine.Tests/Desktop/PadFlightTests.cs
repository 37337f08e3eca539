/*
 * Plays one flight from take-off to landing by setting gamepad state and running frames, counted
 * as 60 to the second. The steps build on each other: braking needs the speed gained before it,
 * and landing needs the flyer still in the air. Seconds and Tap drive the pad, and Heading
 * measures the turn.
 */
using System.Numerics;
using Ironwarden.Desktop.Input;
using Ironwarden.Game;

namespace Ironwarden.Engine.Tests.Desktop;

/// <summary>The flying form on the real gameplay scene, played with a gamepad through the desktop's bindings.</summary>
public class PadFlightTests
{
    [Fact]
    public void A_pad_takes_off_on_d_pad_up_throttles_on_the_triggers_banks_on_the_stick_fires_on_X_and_lands_on_d_pad_up()
    {
        using var f = new DesktopFixture();
        GameScenes.RegisterAll();
        // The form index and the stored settings are set before LoadScene so that the scene starts
        // with them. The same index picks the flyer out of flyingRobo below.
        gameplay.count = 0;
        SettingsStore.SetInt("newTutorial", 1);
        SettingsStore.SetInt("Quest", 5);
        f.world.LoadScene(CrazyLevelScene.Name);
        Seconds(f, 6.3f, s => s.gamepad = true);
        Component.FindObjectOfType<QuestManager>()!.StartOk();
        Tranformation forms = Component.FindObjectOfType<Tranformation>()!;

        Tap(f, PadButton.DPadUp);
        Seconds(f, 0.3f);
        Assert.True(forms.flying);
        SceneObject flyer = forms.flyingRobo[gameplay.count]!;
        PlayerControllers controls = flyer.GetComponent<PlayerControllers>()!;
        Seconds(f, 3.1f);

        Seconds(f, 1.5f, s => s.pad[(int)PadButton.RT] = true);
        f.Frame(s => s.pad[(int)PadButton.RT] = false);
        Assert.True(controls.throttle > 0.9f, $"throttle {controls.throttle}");
        // The speed shows: the chase view has widened.
        Assert.True(Camera.main!.fieldOfView > 70f, $"field of view {Camera.main.fieldOfView}");
        // The left trigger slows down; it is the brake's too, but in the air it never hangs the flyer.
        Seconds(f, 1.3f, s => s.pad[(int)PadButton.LT] = true);
        f.Frame(s => s.pad[(int)PadButton.LT] = false);
        Assert.True(controls.throttle < 0.2f, $"throttle {controls.throttle}");
        Assert.Equal(RigidbodyConstraints.None, flyer.GetComponent<Rigidbody>()!.constraints);

        float heading = Heading(flyer);
        // Keeps the deepest bank of the 90 frames, not the last. The value is positive when the
        // right side dips, and 0.2 is a lean of about 12 degrees.
        float bank = 0f;
        for (int i = 0; i < 90; i++)
        {
            f.Frame(s => s.leftStick = new Vector2(1f, 0f));
            bank = MathF.Max(bank, -Vector3.Dot(flyer.transform.right, Vec.up));
        }
        f.Frame(s => s.leftStick = Vector2.Zero);
        // Wraps the difference into -180 to 180, so crossing the seam does not matter: from 170 to
        // -170 gives (-340 + 540) % 360 - 180 = 20.
        float turned = (Heading(flyer) - heading + 540f) % 360f - 180f;
        Assert.True(turned > 10f, $"turned {turned} degrees");
        Assert.True(bank > 0.2f, $"banked {bank}");

        FlyerWeapon guns = flyer.GetComponent<FlyerWeapons>()!.weapons[0];
        int rounds = guns.ammo;
        Seconds(f, 0.3f, s => s.pad[(int)PadButton.X] = true);
        f.Frame(s => s.pad[(int)PadButton.X] = false);
        Assert.True(guns.ammo < rounds, $"{guns.ammo} of {rounds} rounds left");

        Tap(f, PadButton.DPadUp);
        Seconds(f, 0.3f);
        Assert.False(forms.flying);
        Assert.True(forms.activeForm!.activeInHierarchy);
        Assert.NotEqual(flyer, forms.activeForm);
    }

    /// <summary>
    /// Degrees round the vertical axis: 0 along +Z, 90 along +X.
    /// </summary>
    static float Heading(SceneObject o) => MathF.Atan2(o.transform.forward.X, o.transform.forward.Z) * 180f / MathF.PI;

    /// <summary>
    /// Press and release each get a frame, so a second tap of the same button is a new press.
    /// </summary>
    static void Tap(DesktopFixture f, PadButton button)
    {
        f.Frame(s => s.pad[(int)button] = true);
        f.Frame(s => s.pad[(int)button] = false);
    }

    /// <summary>
    /// The callback runs on every frame and nothing is undone at the end, so callers release a held
    /// button in a following frame. 1.5 seconds is 90 frames.
    /// </summary>
    static void Seconds(DesktopFixture f, float seconds, Action<KeyboardMouseState>? hold = null)
    {
        for (int i = 0; i < seconds * 60f; i++) f.Frame(hold);
    }
}
