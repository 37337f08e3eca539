using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// Turns cars reaching their goals into the marks of the quests that are about cars. A goal is used up
/// when a car reaches it, so the mark is held until the quest is won: a car brought in before the rest of
/// the quest's targets are met still counts once they are.
/// </summary>
public sealed class PlayerTriggerEvents : Component
{
    public QuestManager? questManager;
    public SceneObject? destination;
    public List<SceneObject?> objects = new();
    /// <summary>Entry 0 is where the target point moves next.</summary>
    public List<Transform?> successPoints = new();
    public string needVehicle = "";

    /// <summary>The quest whose mark is held, or -1.</summary>
    int markedQuest = -1;

    QuestManager? quest => questManager ??= GetComponent<QuestManager>();

    public override void Update()
    {
        if (quest is not { } qm || markedQuest < 0) return;
        if (qm.questId != markedQuest || !qm.startQuest) markedQuest = -1;
        else qm.counter = 1;
    }

    void Mark(QuestManager qm)
    {
        qm.counter = 1;
        markedQuest = qm.questId;
    }

    public void onCollision(string key, SceneObject other)
    {
        if (key == "Car" && quest is { questId: 1 } qm) Mark(qm);
    }

    public void verifyVehicle(SceneObject vehicle)
    {
        if (quest is not { } qm) return;
        if (qm.questId == 1 && vehicle.name == "MafiaCar")
        {
            GetComponent<Tranformation>()?.getOutOfVehicle();
            Mark(qm);
        }
        if (qm.questId == 6 && vehicle.name == "RobbersCar") Mark(qm);
    }

    public void carOnReachDestination(SceneObject vehicle) => verifyVehicle(vehicle);

    /// <summary>Whether the car is the one the running quest brings to "SuccessDestination": no other car uses the goal up.</summary>
    public bool questCar(SceneObject vehicle) => quest is { } qm && (qm.questId, vehicle.name) is (1, "MafiaCar") or (6, "RobbersCar");

    public void pointNext()
    {
        if (quest is not { questId: 1 } qm) return;
        if (qm.destinations > 0)
        {
            qm.destinations--;
            Transform? next = successPoints.At(0);
            if (destination is not null && next is not null) destination.transform.position = next.position;
        }
        else
        {
            Mark(qm);
        }
    }
}
