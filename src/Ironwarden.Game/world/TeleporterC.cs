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
        ChangeMap();
    }

    public void ChangeMap() => Scenes.Load(teleportToMap);
}
