using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Bench;

/// <summary>
/// Once the quest's statement is closed: takes off, adds drones up to the number asked for, and once the brake
/// lets go puts the flyer high over the city in a steady banked circle (or holds it still, banked), the chase camera behind it.
/// </summary>
sealed class FlightStager : Component
{
    public int drones = 8;

    /// <summary>Holds the flyer still in its banked turn, for a frame rate that does not depend on where the turn has got to.</summary>
    public bool hold;
    int frames = -1;

    public bool done => frames > 260;

    public override void Update()
    {
        if (FindObjectOfType<OpeningCloser>()?.done != true) return;
        QuestManager? qm = FindObjectOfType<QuestManager>();
        Tranformation? forms = qm?.GetComponent<Tranformation>();
        if (forms is null) return;
        frames++;
        if (frames == 0)
        {
            forms.flySetting();
            int have = qm!.zone10enemies?.GetComponentsInChildren<AIController>().Count ?? 0;
            BattleCenter? centre = FindObjectOfType<BattleCenter>();
            for (int i = have; i < drones; i++)
                DroneBuilder.Make(qm.zone10enemies?.transform, DroneBuilder.BattleCentre + new Vector3(-120f + 30f * i, 10f, 140f), centre, "Player");
        }
        SceneObject? flyer = forms.flyingRobo.At(gameplay.count);
        if (frames == 240 && flyer is not null)
        {
            Quaternion north = Quat.LookRotation(Vec.forward);
            flyer.transform.SetPositionAndRotation(new Vector3(-20f, 95f, -150f), north);
            flyer.GetComponent<FlightSystem>()!.mainRot = north;
        }
        if (frames < 240 || flyer is null) return;
        if (hold)
        {
            // Held still in a banked turn over the city's edge, looking across the centre: each run frames the same
            // view, however many game seconds its frames take.
            if (frames == 240) forms.freeze();
            Quaternion banked = Quat.Euler(6f, 30f, -25f);
            flyer.transform.SetPositionAndRotation(new Vector3(-110f, 95f, -150f), banked);
            flyer.GetComponent<FlightSystem>()!.mainRot = banked;
            return;
        }
        // A gentle right turn, held as a player holds the mouse off centre.
        if (flyer.GetComponent<PlayerControllers>() is { } controls) controls.mouseStick = new Vector2(0.35f, 0f);
    }
}
