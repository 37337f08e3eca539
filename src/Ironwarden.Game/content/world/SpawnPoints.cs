using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// Where fallen fighters come back: a few points in each wild region, tagged by region, and each kind of fighter
/// returns to its own region (wolves to the farm, bears and panthers to the jungle, thugs to the hill, crocodiles
/// to the lake, robbers downtown), so each region refills on its own whatever happens elsewhere.
/// </summary>
static class SpawnPoints
{
    /// <summary>Seconds from a fall to the return: long enough that a cleared region stays quiet for a while.</summary>
    public const float Delay = 30f;

    /// <summary>The region of each kind of fighter; a kind not listed has no home and never returns.</summary>
    static readonly Dictionary<string, string> homes = new()
    {
        ["Wolf"] = "Farm", ["Bear"] = "Jungle", ["Panther"] = "Jungle", ["Thug"] = "Hill", ["Croc"] = "Lake", ["Robber"] = "City",
    };

    /// <summary>The points of each region, on its open ground; a return lands up to ten metres north-east of one.</summary>
    public static readonly (string region, Vector3 centre, Vector3[] points)[] Regions =
    {
        ("Farm", WorldLayout.Farm, new Vector3[] { new(-30f, 0f, -40f), new(-10f, 0f, -30f), new(-40f, 0f, -15f) }),
        ("Jungle", WorldLayout.Jungle, new Vector3[] { new(5f, 0f, -15f), new(10f, 0f, 10f), new(20f, 0f, -5f) }),
        ("Hill", WorldLayout.Hill, new Vector3[] { new(-20f, 0f, 5f), new(10f, 0f, 5f), new(-5f, 0f, 20f) }),
        ("Lake", WorldLayout.Lake, new Vector3[] { new(-WorldLayout.LakeRadius - 12f, 0f, -10f), new(-WorldLayout.LakeRadius - 12f, 0f, 10f), new(-WorldLayout.LakeRadius - 14f, 0f, -25f) }),
        ("City", new(-90f, 0f, 120f), new Vector3[] { new(-1.5f, 0f, -15f), new(-1.5f, 0f, 5f), new(-1.5f, 0f, 25f) }),
    };

    public static string Tag(string region) => "SpawnPoint " + region;

    /// <summary>The spawn-point tag a fallen fighter of this kind returns to, or "" for none.</summary>
    public static string TagFor(string kind) => homes.TryGetValue(kind, out string? region) ? Tag(region) : "";

    public static void Build()
    {
        Transform root = WorldKit.Group("Spawn Points").transform;
        foreach (var (region, centre, points) in Regions)
            foreach (Vector3 offset in points)
                WorldKit.Marker("SpawnPoint", root, Relief.OnGround(centre + offset) + new Vector3(0f, 0.2f, 0f)).gameObject.tag = Tag(region);
    }
}
