using System.Numerics;
using Ironwarden.Engine;
using static Ironwarden.Game.HudWidgets;

namespace Ironwarden.Game;

/// <summary>
/// Binds the driving form: the control panel's drive and exit buttons and the "Vehicle" key, the car-physics
/// package's driving controls (pedals, wheel, hand brake, camera switch and speed), and its camera.
/// </summary>
static class DrivingContent
{
    public static void Build(QuestManager qm, HudObjects hud)
    {
        Tranformation? forms = qm.GetComponent<Tranformation>();
        if (forms is null) return;
        forms.Drive = hud.drive.gameObject;
        forms.WalkFromDrive = hud.walkFromDrive.gameObject;
        forms.MainControl ??= hud.controls;
        forms.RopeButton ??= hud.rope.gameObject;
        hud.drive.onClick.AddListener(forms.sitInVehicle);
        hud.walkFromDrive.onClick.AddListener(forms.getOutOfVehicle);

        // On the HUD's root, which stays up in both forms; behind a dialog it goes with the HUD.
        var key = new SceneObject("VehicleKey", hud.hud.transform) { layer = hud.hud.layer };
        key.AddComponent<TouchButton>().buttonName = "Vehicle";
        VehicleKey vehicleKey = key.AddComponent<VehicleKey>();
        vehicleKey.drive = hud.drive;
        vehicleKey.leave = hud.walkFromDrive;

        var camObj = new SceneObject("DrivingCam") { tag = "MainCamera" };
        Camera cam = camObj.AddComponent<Camera>();
        cam.fieldOfView = 60f;
        cam.farClipPlane = 700f;
        cam.depth = 1f;
        CarCamera follow = camObj.AddComponent<CarCamera>();
        camObj.AddComponent<AudioListener>();
        camObj.SetActive(false);
        forms.drivingCam = camObj;
        forms.carCanvas = CarCanvas(follow, hud.walkFromDrive);
    }

    /// <summary>The pedals on the right, the wheel on the left, the hand brake, the camera switch and the speed.</summary>
    static SceneObject CarCanvas(CarCamera view, Button leave)
    {
        var canvas = new SceneObject("CarCanvas") { layer = Layers.NameToLayer("UI") };
        canvas.AddComponent<Canvas>().sortingOrder = 6;
        var panel = new SceneObject("Driving", canvas.transform) { layer = canvas.layer };
        panel.AddComponent<UIRect>().Stretch();
        ControlPanel.Action(panel, "Throttle", "GAS", "W", new Vector2(-40f, 40f), 130f, primary: true);
        ControlPanel.Action(panel, "Brake", "BRAKE", "{Brake}", new Vector2(-190f, 40f), 110f);
        ControlPanel.Action(panel, "Jump", "HAND", "{Jump}", new Vector2(-320f, 40f), 90f);
        ControlPanel.Action(panel, "Camera", "CAM", "{Camera}", new Vector2(-40f, 200f), 80f);
        // The walking controls are hidden while the hero drives; the exit button comes along.
        leave.transform.SetParent(panel.transform, false);
        leave.GetComponent<UIRect>()!.anchoredPosition = new Vector2(-140f, 200f);
        Steer(panel, "SteerLeft", "<", "A", new Vector2(40f, 40f));
        Steer(panel, "SteerRight", ">", "D", new Vector2(180f, 40f));

        Image card = Card(panel, "Speed", UIAnchor.Bottom, new Vector2(0f, 24f), new Vector2(180f, 84f));
        card.raycastTarget = false;
        Text speed = Label(card.gameObject, "Value", "0", HudStyle.Display, TextAnchor.MiddleCenter, UIAnchor.Top, new Vector2(0f, -8f), new Vector2(170f, 50f), HudStyle.Accent, bold: true);
        Label(card.gameObject, "Unit", "km/h", HudStyle.Small, TextAnchor.MiddleCenter, UIAnchor.Bottom, new Vector2(0f, 6f), new Vector2(170f, 22f), HudStyle.InkMuted, bold: true);
        CarDashboard dash = panel.AddComponent<CarDashboard>();
        dash.view = view;
        dash.speedText = speed;
        canvas.SetActive(false);
        return canvas;
    }

    /// <summary>One half of the on-screen wheel: held with the mouse, it steers that way.</summary>
    static void Steer(SceneObject panel, string name, string caption, string key, Vector2 offset)
    {
        Image face = Box(panel, name, UIAnchor.BottomLeft, offset, new Vector2(120f, 120f), HudStyle.Secondary.WithAlpha(0.9f));
        face.gameObject.AddComponent<TouchButton>().buttonName = name;
        Fill(face.gameObject, "Caption", caption, HudStyle.Title, TextAnchor.MiddleCenter, 4f, HudStyle.Ink, bold: true).outline = true;
        Label(face.gameObject, "Key", key, HudStyle.Small, TextAnchor.MiddleCenter, UIAnchor.Bottom, new Vector2(0f, 8f), new Vector2(110f, 22f), HudStyle.InkMuted);
    }
}
