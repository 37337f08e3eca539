using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>On a spawn area: keeps up to <see cref="enemyCount"/> characters tagged <see cref="Tag"/> alive, one new one every few seconds.</summary>
public sealed class EnemySpawner : Component
{
    public bool Enabled = true;
    public Template?[] Objectman = Array.Empty<Template?>();
    public float timeSpawn = 3f;
    readonly List<SceneObject> spawned = new();
    public int enemyCount = 10;
    public int radius = 10;
    public string Tag = "Enemy";
    public string Type = "Enemy";
    public float timetemp;
    public int indexSpawn;

    public override void Start()
    {
        indexSpawn = Rand.Range(0, Objectman.Length);
        timetemp = Time.time;
    }

    public override void Update()
    {
        if (!Enabled || Objectman.Length == 0) return;
        if (Time.time - timetemp <= timeSpawn) return;
        SceneObject.FindGameObjectsWithTag(Tag, spawned);
        if (spawned.Count >= enemyCount) return;
        timetemp = Time.time;
        Template? next = Objectman[indexSpawn];
        indexSpawn = Rand.Range(0, Objectman.Length);
        if (next is null) return;
        Vector3 at = transform.position + new Vector3(Rand.Range(-radius, radius), 0f, Rand.Range(-radius, radius));
        SceneObject copy = SceneObject.Instantiate(next, at, Quaternion.Identity);
        // Quest targets count by the catalogue's plain name, never the copy's "(Clone)".
        copy.name = next.Name;
        copy.tag = Tag;
    }
}
