using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The animals that live in the world whatever the quest: farm animals, jungle bears and deer, ducks on the shore.</summary>
static class WildlifeBuilder
{
    static readonly (string kind, int count, Vector3 at, float spread)[] herds =
    {
        ("Chicken", 6, WorldLayout.Farm + new Vector3(20f, 0f, 10f), 10f),
        ("Sheep", 5, WorldLayout.Farm + new Vector3(-25f, 0f, 20f), 12f),
        ("Goat", 3, WorldLayout.Farm + new Vector3(25f, 0f, -25f), 8f),
        ("Bear", 5, WorldLayout.Jungle + new Vector3(-10f, 0f, -70f), 20f),
        ("Deer", 4, WorldLayout.Jungle + new Vector3(10f, 0f, 60f), 15f),
        ("Duck", 4, WorldLayout.Lake + new Vector3(-WorldLayout.LakeRadius - 4f, 0f, 25f), 5f),
    };

    public static void Build(System.Random random)
    {
        Transform root = WorldKit.Group("Wildlife").transform;
        foreach (var (kind, count, at, spread) in herds)
        for (int i = 0; i < count; i++)
        {
            var offset = new Vector3((float)(random.NextDouble() * 2 - 1) * spread, 0f, (float)(random.NextDouble() * 2 - 1) * spread);
            CreatureTemplates.Make(kind, at + offset, root);
        }
    }
}
