using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>A spawn marker: visible while the scene is laid out, hidden in play.</summary>
public sealed class Spawner : Component
{
    public Transform? Objectman;
    public float timeSpawn;
    public int timeSpawnMax;
    public float enemyCount;
    public int radiun;

    public override void Start()
    {
        Renderer? mesh = GetComponent<Renderer>();
        if (mesh is not null) mesh.enabled = false;
    }
}
