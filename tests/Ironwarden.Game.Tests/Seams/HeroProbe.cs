using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>
/// What a player tries after anything has happened to the hero: walk 2 m with the stick, jump, swing, use the
/// power, turn the camera with the mouse; and what the screen must show then: the walking form's controls and
/// no other's, the day's light, no stale marks, the walker's own camera. Each fault is named, so a table of
/// cases reports every one.
/// </summary>
static class HeroProbe
{
    const string Walking = "Move_Turn_Joystick1";

    public static List<string> WalkerFaults(this WorldScene scene)
    {
        var faults = new List<string>();
        Tranformation forms = scene.qm.GetComponent<Tranformation>()!;
        dogsactive dogs = scene.qm.GetComponent<dogsactive>()!;
        SceneObject walker = dogs.germanshepherds!;

        if (forms.flying) faults.Add("still flying");
        if (forms.driving) faults.Add("still driving");
        if (!walker.activeInHierarchy) faults.Add("no walker");
        if (faults.Count > 0) return faults;

        faults.AddRange(scene.ControlsFaults(Form.Walking));
        if (scene.Shown("target") > 0) faults.Add($"{scene.Shown("target")} furious marks shown");
        DayNight? day = Component.FindObjectOfType<DayNight>();
        if (day?.Night?.activeSelf == true || day?.NightCam?.activeInHierarchy == true) faults.Add("still night");
        Camera? main = Camera.main;
        if (main is null || !main.transform.IsChildOf(walker.transform) && main.gameObject != dogs.cams && !main.transform.IsChildOf(dogs.cams!.transform))
            faults.Add($"main camera is {main?.name ?? "none"}");

        // The camera turns under the mouse.
        if (main is not null)
        {
            float yaw = main.transform.eulerAngles.Y;
            scene.input.SetAxis("Mouse X", 1f);
            scene.Frames(10);
            scene.input.SetAxis("Mouse X", 0f);
            scene.Frames(1);
            if (MathF.Abs(Mathf.DeltaAngle(yaw, Camera.main!.transform.eulerAngles.Y)) < 2f) faults.Add("camera does not answer the mouse");
        }

        // Two metres with the stick.
        Vector3 from = walker.transform.position;
        Vector3 ahead = from + Vec.Flat(Camera.main?.transform.forward ?? walker.transform.forward) * 2.5f;
        if (!scene.WalkTo(ahead, 0.5f, 3f)) faults.Add($"walked {Vector3.Distance(Vec.Flat(from), Vec.Flat(walker.transform.position)):0.00} m in 3 s");

        // A jump leaves the ground.
        float ground = walker.transform.position.Y;
        float top = ground;
        scene.input.Tap(KeyCode.Space);
        for (int i = 0; i < 40; i++)
        {
            scene.Frames(1);
            top = MathF.Max(top, walker.transform.position.Y);
        }
        if (top - ground < 0.3f) faults.Add($"jumped {top - ground:0.00} m");

        // A swing.
        AttackTriggerC? attack = walker.GetComponent<AttackTriggerC>();
        scene.input.Tap(KeyCode.LeftControl);
        scene.Frames(2);
        if (attack is not null && !attack.isAttacking) faults.Add("no swing");
        scene.Seconds(1f);

        // The power.
        if (!scene.PowerAnswers(out KeyCode powerKey)) faults.Add($"power on {powerKey} does nothing");
        return faults;
    }

    public enum Form { Walking, Flying, Driving }

    /// <summary>The controls of the form are shown and those of the other forms are not.</summary>
    public static List<string> ControlsFaults(this WorldScene scene, Form form)
    {
        var faults = new List<string>();
        Tranformation forms = scene.qm.GetComponent<Tranformation>()!;
        dogsactive dogs = scene.qm.GetComponent<dogsactive>()!;
        void Expect(string what, SceneObject? obj, bool shown)
        {
            if (obj is not null && obj.activeInHierarchy != shown) faults.Add($"{what} {(shown ? "hidden" : "shown")}");
        }
        Expect("walking controls", scene.qm.CFPP, form == Form.Walking);
        Expect("walking stick", dogs.joysticks, form == Form.Walking);
        Expect("FLY", forms.Fly, form == Form.Walking);
        Expect("flying controls", forms.flyingCtrlCanvas, form == Form.Flying);
        Expect("WALK", forms.Walk, form == Form.Flying);
        Expect("car controls", forms.carCanvas, form == Form.Driving);
        Expect("HUD", scene.qm.canvas, true);
        return faults;
    }

    /// <summary>No form's controls show: the hero is held (an opening, a pause, a panel).</summary>
    public static List<string> HiddenControlsFaults(this WorldScene scene)
    {
        var faults = new List<string>();
        Tranformation forms = scene.qm.GetComponent<Tranformation>()!;
        dogsactive dogs = scene.qm.GetComponent<dogsactive>()!;
        foreach ((string what, SceneObject? obj) in new[]
        {
            ("walking controls", scene.qm.CFPP), ("walking stick", dogs.joysticks), ("FLY", forms.Fly),
            ("flying controls", forms.flyingCtrlCanvas), ("car controls", forms.carCanvas),
        })
            if (obj is not null && obj.activeInHierarchy) faults.Add($"{what} shown");
        return faults;
    }

    /// <summary>The power's key (H for the hammer, J for the web and the shield) starts the power: its lock is taken, and let go again within 4 s.</summary>
    public static bool PowerAnswers(this WorldScene scene, out KeyCode key)
    {
        ThorPower? hammer = scene.hero.GetComponent<ThorPower>();
        SheildThrowPower? shield = scene.hero.GetComponent<SheildThrowPower>();
        SpiderPower? web = scene.hero.GetComponent<SpiderPower>();
        key = hammer is { enabled: true } ? KeyCode.H : KeyCode.J;
        SceneObject? shot = web?.bulletShootout;
        Func<bool> busy = hammer is { enabled: true } ? () => !hammer.allowAttack
            : shield is { enabled: true } ? () => !shield.allowShoot
            : web is { enabled: true } ? () => web.bulletShootout.Exists() && web.bulletShootout != shot
            : () => true;
        scene.input.Tap(key);
        scene.Frames(2);
        bool started = busy();
        scene.Seconds(3f);
        return started && (web is { enabled: true } || !busy());
    }

    /// <summary>Clicks the panel's button as the player does: only a shown, pressable one.</summary>
    public static void Press(SceneObject? panel, string button)
    {
        Button? b = panel?.GetComponentsInChildren<Button>(true).FirstOrDefault(x => x.name == button);
        Assert.True(b is { isActiveAndEnabled: true, interactable: true }, $"{button} cannot be pressed");
        b!.onClick.Invoke();
    }

    /// <summary>How many objects of that name are shown.</summary>
    public static int Shown(this WorldScene scene, string name) =>
        scene.world.Objects.Count(o => o.name == name && o.Exists() && o.activeInHierarchy);
}
