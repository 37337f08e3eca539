using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The animals that live in the world whatever the quest, by region: the hero's area spawner shows a region's
/// group when the hero walks into it. The jungle also breeds a few more beasts while the world runs thin.
/// </summary>
static class WildlifeBuilder
{
    /// <summary>Where the farm's chickens and the south jungle's bears live: the later quests hunt them there.</summary>
    public static readonly Vector3 Chickens = WorldLayout.Farm + new Vector3(20f, 0f, 10f);
    public static readonly Vector3 Bears = WorldLayout.Jungle + new Vector3(-10f, 0f, -70f);

    public static void Build(System.Random random, SceneObject hero)
    {
        Transform root = WorldKit.Group("Wildlife").transform;
        AreaSpawner regions = hero.AddComponent<AreaSpawner>();
        regions.farmAnimals = Herds(root, "Farm Animals", random,
            ("Chicken", 6, Chickens, 10f),
            ("Sheep", 5, WorldLayout.Farm + new Vector3(-25f, 0f, 20f), 12f),
            ("Goat", 3, WorldLayout.Farm + new Vector3(25f, 0f, -25f), 8f));
        regions.jungle2Animals = Herds(root, "South Jungle Animals", random,
            ("Bear", 5, Bears, 20f));
        regions.jungleAnimals = Herds(root, "North Jungle Animals", random,
            ("Deer", 4, WorldLayout.Jungle + new Vector3(10f, 0f, 60f), 15f));
        regions.hillAnimals = Herds(root, "Hill Animals", random,
            ("Goat", 4, WorldLayout.Hill + new Vector3(0f, WorldLayout.HillTop, 18f), 10f));
        regions.waterAnimals = Herds(root, "Water Animals", random,
            ("Duck", 4, WorldLayout.Lake + new Vector3(-WorldLayout.LakeRadius - 4f, 0f, 25f), 5f));

        var breeding = new SceneObject("Jungle Spawner", root);
        // Above the rolling jungle floor: what it breeds drops onto the land wherever it appears.
        breeding.transform.position = WorldLayout.Jungle + new Vector3(-20f, 2.6f, -20f);
        EnemySpawner spawner = breeding.AddComponent<EnemySpawner>();
        spawner.Objectman = new Template?[] { CreatureTemplates.For(CreatureKinds.Panther), CreatureTemplates.For(CreatureKinds.Bear) };
        spawner.timeSpawn = 20f;
        spawner.enemyCount = 12;
        spawner.radius = 25;
    }

    static SceneObject Herds(Transform root, string name, System.Random random, params (string kind, int count, Vector3 at, float spread)[] herds)
    {
        SceneObject group = WorldKit.Group(name, root);
        foreach (var (kind, count, at, spread) in herds)
        for (int i = 0; i < count; i++)
        {
            var offset = new Vector3((float)(random.NextDouble() * 2 - 1) * spread, 0f, (float)(random.NextDouble() * 2 - 1) * spread);
            CreatureTemplates.Make(kind, Relief.OnGround(at + offset), group.transform);
        }
        return group;
    }
}
