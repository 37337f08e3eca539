using System.Numerics;
using Ironwarden.Engine;
using static Ironwarden.Game.HudWidgets;

namespace Ironwarden.Game;

/// <summary>
/// The on-screen control panel: the walking joystick, the action buttons and the ability button on touch
/// zone 1, and the form buttons (fly, walk, drive, leave the car, rope) that the form switcher binds.
/// Each control names the key that does the same on the desktop.
/// </summary>
static class ControlPanel
{
    public const string JoystickName = "Move_Turn_Joystick1";

    public sealed record Forms(Button fly, Button walk, Button drive, Button walkFromDrive, Button rope);

    public static (SceneObject panel, Forms forms) Build(out SceneObject joystick)
    {
        var canvas = new SceneObject("Controls") { layer = Layers.NameToLayer("UI") };
        canvas.AddComponent<Canvas>().sortingOrder = 5;
        var panel = new SceneObject("CFPP", canvas.transform) { layer = canvas.layer };
        panel.AddComponent<UIRect>().Stretch();

        joystick = Stick(panel, UIAnchor.BottomLeft, new Vector2(40f, 40f)).gameObject;
        Action(panel, "Fire1", "ATTACK", "{Fire1}", new Vector2(-40f, 40f), 124f);
        Action(panel, "Jump", "JUMP", "{Jump}", new Vector2(-180f, 40f), 100f);
        Ability(panel, new Vector2(-40f, 180f));

        var small = new Vector2(80f, 80f);
        Button rope = Button(panel, "RopeButton", "ROPE", UIAnchor.BottomRight, new Vector2(-196f, 190f), small, null, fontSize: HudStyle.Label);
        Button fly = Button(panel, "Fly", "FLY", UIAnchor.BottomRight, new Vector2(-50f, 306f), small, null, fontSize: HudStyle.Label);
        Button walk = Button(panel, "Walk", "WALK", UIAnchor.BottomRight, new Vector2(-50f, 306f), small, null, fontSize: HudStyle.Label);
        Button drive = Button(panel, "Drive", "DRIVE", UIAnchor.BottomRight, new Vector2(-146f, 306f), small, null, primary: true, fontSize: HudStyle.Label);
        Button leave = Button(panel, "WalkFromDrive", "EXIT", UIAnchor.BottomRight, new Vector2(-146f, 306f), small, null, fontSize: HudStyle.Label);
        foreach (Button hidden in new[] { walk, drive, leave }) hidden.gameObject.SetActive(false);
        foreach (Button form in new[] { drive, leave }) KeyLabel(Label(form.gameObject, "Key", "", HudStyle.Small, TextAnchor.MiddleCenter, UIAnchor.Bottom, new Vector2(0f, 6f), new Vector2(80f, 20f), HudStyle.InkMuted), "{Vehicle}");
        return (panel, new Forms(fly, walk, drive, leave, rope));
    }

    /// <summary>A joystick of that name: a dark ring with an amber knob, pushed by the mouse or by W A S D.</summary>
    public static Joystick Stick(SceneObject parent, UIAnchor anchor, Vector2 offset)
    {
        Sprite disc = Sprite.Create(HudTextures.Disc());
        Image ring = Box(parent, JoystickName, anchor, offset, new Vector2(200f, 200f), HudStyle.PanelSoft);
        ring.sprite = disc;
        Joystick stick = ring.gameObject.AddComponent<Joystick>();
        stick.joystickName = JoystickName;
        Image knob = Box(ring.gameObject, "Knob", UIAnchor.Center, Vector2.Zero, new Vector2(84f, 84f), HudStyle.Accent.WithAlpha(0.85f));
        knob.raycastTarget = false;
        knob.sprite = disc;
        stick.knob = knob.rectTransform;
        Label(ring.gameObject, "Keys", "W A S D", HudStyle.Small, TextAnchor.MiddleCenter, UIAnchor.Top, new Vector2(0f, 26f), new Vector2(200f, 24f), HudStyle.InkMuted, bold: true);
        return stick;
    }

    /// <summary>A held button read by name ("Jump", "Fire1"), with its key ("{Jump}") under the caption.</summary>
    public static TouchButton Action(SceneObject parent, string buttonName, string caption, string key, Vector2 offset, float side, bool primary = false)
    {
        Image face = Box(parent, buttonName, UIAnchor.BottomRight, offset, new Vector2(side, side), primary ? HudStyle.Accent : HudStyle.Secondary.WithAlpha(0.9f));
        TouchButton button = face.gameObject.AddComponent<TouchButton>();
        button.buttonName = buttonName;
        Captions(face.gameObject, caption, key, primary);
        return button;
    }

    /// <summary>The ability button: touch zone 1 holding "Special"; the weapon set-up gives it the weapon's picture.</summary>
    static void Ability(SceneObject panel, Vector2 offset)
    {
        Image face = Box(panel, "Ability", UIAnchor.BottomRight, offset, new Vector2(100f, 100f), HudStyle.Accent);
        face.raycastTarget = false;
        var zoneObj = new SceneObject("Zone1", face.transform) { layer = face.gameObject.layer };
        zoneObj.AddComponent<UIRect>().Stretch();
        TouchZone zone = zoneObj.AddComponent<TouchZone>();
        zone.index = 1;
        zone.buttonName = "Special";
        zone.draw = false;
        Captions(face.gameObject, "POWER", "{Special}", primary: true);
    }

    static void Captions(SceneObject face, string caption, string key, bool primary)
    {
        Color ink = primary ? HudStyle.InkOnAccent : HudStyle.Ink;
        Text title = Fill(face, "Caption", caption, HudStyle.Label, TextAnchor.MiddleCenter, 4f, ink, bold: true);
        title.outline = !primary;
        Text hint = KeyLabel(Label(face, "Key", "", HudStyle.Small, TextAnchor.MiddleCenter, UIAnchor.Bottom, new Vector2(0f, 8f), new Vector2(120f, 22f), primary ? ink : HudStyle.InkMuted), key);
        hint.outline = !primary;
    }
}
