using System.Numerics;
using Ironwarden.Engine;
using static Ironwarden.Game.HudWidgets;

namespace Ironwarden.Game;

/// <summary>
/// The canvas of the flying form's controls: guns, missiles, next weapon, view, brake and walk on the right;
/// the throttle strip along the bottom left with its two ends; the speed and weapon readout at the top; a
/// line of key hints. Every control names its key, and the names follow the live bindings.
/// </summary>
static class FlightControlsCanvas
{
    /// <summary>The throttle strip lies over the flight controls' throttle area: the left half's bottom 50 pixels.</summary>
    const float StripWidth = 600f;

    public static SceneObject Build(Tranformation forms, Button walk)
    {
        var canvas = new SceneObject("FlightControls") { layer = Layers.NameToLayer("UI") };
        canvas.AddComponent<Canvas>().sortingOrder = 6;
        var panel = new SceneObject("FlightPanel", canvas.transform) { layer = canvas.layer };
        panel.AddComponent<UIRect>().Stretch();

        ControlPanel.Action(panel, "Fire1", "GUNS", "{Fire1}", new Vector2(-40f, 40f), 124f, primary: true);
        ControlPanel.Action(panel, "Fire2", "MISSILE", "{Fire2}", new Vector2(-180f, 40f), 100f);
        ControlPanel.Action(panel, "NextWeapon", "WEAPON", "{NextWeapon}", new Vector2(-40f, 180f), 90f);
        ControlPanel.Action(panel, "Brake", "HOVER", "{Brake}", new Vector2(-150f, 180f), 90f);
        ControlPanel.Action(panel, "Camera", "VIEW", "{Camera}", new Vector2(-150f, 290f), 80f);
        walk.transform.SetParent(panel.transform, false);
        FormKey(walk);

        var readout = canvas.AddComponent<FlightReadout>();
        readout.forms = forms;
        readout.throttleFill = Strip(panel);
        Image card = Card(panel, "Readout", UIAnchor.Top, new Vector2(0f, -104f), new Vector2(420f, 64f));
        card.raycastTarget = false;
        readout.speed = Label(card.gameObject, "Speed", "", HudStyle.Label, TextAnchor.MiddleLeft, UIAnchor.TopLeft, new Vector2(14f, -6f), new Vector2(200f, 26f), bold: true);
        // Right-aligned, clear of the weapon's icon.
        readout.altitude = Label(card.gameObject, "Altitude", "", HudStyle.Label, TextAnchor.MiddleRight, UIAnchor.TopLeft, new Vector2(214f, -6f), new Vector2(140f, 26f), bold: true);
        readout.weapon = Label(card.gameObject, "Weapon", "", HudStyle.Label, TextAnchor.MiddleLeft, UIAnchor.BottomLeft, new Vector2(14f, 6f), new Vector2(340f, 26f), HudStyle.Accent, bold: true);
        readout.weaponIcon = Box(card.gameObject, "WeaponIcon", UIAnchor.Right, new Vector2(-10f, 0f), new Vector2(44f, 44f), Color.white);
        readout.weaponIcon.raycastTarget = false;
        readout.edgeNotice = Label(panel, "EdgeNotice", "EDGE OF THE MAP: TURNING BACK", HudStyle.Label, TextAnchor.MiddleCenter, UIAnchor.Top,
            new Vector2(0f, -176f), new Vector2(420f, 28f), HudStyle.Accent, bold: true).gameObject;
        readout.edgeNotice.SetActive(false);

        Text hints = KeyLabel(Label(panel, "Hints", "", HudStyle.Small, TextAnchor.MiddleCenter, UIAnchor.Bottom, new Vector2(0f, 64f), new Vector2(700f, 44f), HudStyle.Ink),
            "Steer: mouse (right button held), left stick, {MoveLeft}/{MoveRight}, keypad\nThrottle {MoveForward}/{MoveBack} or RT/LT · land on a roof or press {Fly} (d-pad up)");
        hints.raycastTarget = false;
        canvas.SetActive(false);
        return canvas;
    }

    /// <summary>The FLY and WALK buttons answer the "Fly" key and pad button too, and name the key under their caption.</summary>
    public static void FormKey(Button button)
    {
        button.gameObject.AddComponent<TouchButton>().buttonName = "Fly";
        KeyLabel(Label(button.gameObject, "Key", "", HudStyle.Small, TextAnchor.MiddleCenter, UIAnchor.Bottom, new Vector2(0f, 6f), new Vector2(80f, 22f), HudStyle.InkMuted), "{Fly}");
    }

    /// <summary>The throttle strip: clicks go through it to the flight controls' throttle area; its ends are buttons.</summary>
    static Image Strip(SceneObject panel)
    {
        Image fill = Bar(panel, "Throttle", UIAnchor.BottomLeft, new Vector2(20f, 12f), new Vector2(StripWidth, 26f), HudStyle.Accent);
        Text caption = KeyLabel(Fill(fill.transform.parent!.gameObject, "Caption", "", HudStyle.Small, TextAnchor.MiddleCenter, 2f, HudStyle.Ink, bold: true), "THROTTLE  {MoveForward} / {MoveBack}");
        caption.raycastTarget = false;
        Small(panel, "Throttle", "+", new Vector2(20f, 46f));
        Small(panel, "SlowDown", "-", new Vector2(76f, 46f));
        return fill;
    }

    static void Small(SceneObject panel, string name, string caption, Vector2 offset)
    {
        Image face = Box(panel, name + "Button", UIAnchor.BottomLeft, offset, new Vector2(48f, 40f), HudStyle.Secondary.WithAlpha(0.9f));
        face.gameObject.AddComponent<TouchButton>().buttonName = name;
        Fill(face.gameObject, "Caption", caption, HudStyle.Body, TextAnchor.MiddleCenter, 2f, HudStyle.Ink, bold: true).raycastTarget = false;
    }
}
