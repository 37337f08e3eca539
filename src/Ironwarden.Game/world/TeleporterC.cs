using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>A gate to another scene: the hero that walks in arrives there at the named spawn point.</summary>
public sealed class TeleporterC : Component
{
    public string teleportToMap = "Level1";
    public string spawnPointName = "PlayerSpawn1";

    public override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.tag != "Player") return;
        if (other.gameObject.GetComponent<StatusC>() is { } status) status.spawnPointName = spawnPointName;
        // Back from the side level the quest goes on where it was left, with the hero a few steps outside the gate.
        Vector3 away = Vec.Flat(other.transform.position - transform.position);
        Vector3 outside = transform.position + Vec.Normalized(away.LengthSquared() > 1e-4f ? away : -other.transform.forward) * 5f;
        QuestResume.Keep(other.transform, new Vector3(outside.X, other.transform.position.Y, outside.Z));
        ChangeMap();
    }

    public void ChangeMap() => Scenes.Load(teleportToMap);
}
