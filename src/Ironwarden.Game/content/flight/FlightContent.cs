using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The flying form of the gameplay scene: the flyers and their cameras for the form switcher, the FLY and WALK
/// buttons bound to it with their key, the flight controls canvas, and the drones of quest 9.
/// </summary>
static class FlightContent
{
    public static void Build(SceneObject gameManager, HudObjects hud)
    {
        Tranformation forms = gameManager.GetComponent<Tranformation>()!;
        QuestManager qm = gameManager.GetComponent<QuestManager>()!;
        (forms.flyingRobo, forms.Cameras) = FlyerBuilder.Build(gameManager, hud.healthBar.health, qm.TargetPoint);

        forms.Fly = hud.fly.gameObject;
        hud.fly.onClick.AddListener(forms.flySetting);
        FlightControlsCanvas.FormKey(hud.fly);
        forms.Walk = hud.walk.gameObject;
        hud.walk.onClick.AddListener(forms.walkSetting);
        forms.flyingCtrlCanvas = FlightControlsCanvas.Build(forms, hud.walk);
        forms.MainControl = hud.controls;
        forms.RopeButton = hud.rope.gameObject;

        if (qm.zone10enemies is not null) DroneBuilder.Build(qm.zone10enemies);
    }
}
