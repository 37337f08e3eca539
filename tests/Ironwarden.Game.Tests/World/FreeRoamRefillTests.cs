using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>Free roam stays worth roaming: what the player beats in a region comes back there in time.</summary>
public class FreeRoamRefillTests
{
    const float Reach = 45f;
    /// <summary>The hunting grounds, each on open ground of its region.</summary>
    static readonly (string region, Vector3 at)[] Regions =
    {
        ("Farm", WorldLayout.Farm + new Vector3(-30f, 0f, -40f)),
        ("Jungle", WorldLayout.Jungle + new Vector3(5f, 0f, -15f)),
        ("Hill", WorldLayout.Hill + new Vector3(-20f, 0f, 5f)),
        ("Lake", WorldLayout.Lake + new Vector3(-WorldLayout.LakeRadius - 12f, 0f, -10f)),
    };

    [Fact]
    public void After_ten_minutes_of_hunting_every_region_still_has_fighters()
    {
        using WorldScene scene = WorldScene.Loaded(10);
        SettingsStore.SetInt("FreeMode", 1);
        scene.StartPlaying();
        scene.heroStatus.maxHealth = scene.heroStatus.health = 1_000_000;
        // The hunt goes on past free roam's five wolves: its win would stop the world behind the rating panel.
        scene.qm.Amount[0] = 1000;
        int beaten = 0;

        // Round the regions, beating everything in reach of each for up to a minute, for ten minutes.
        float end = Time.time + 600f;
        Assert.Equal(1f, Time.timeScale);
        for (int lap = 0; Time.time < end; lap++)
            foreach (var (region, centre) in Regions)
            {
                if (Time.time >= end) break;
                Arrive(scene, centre);
                Assert.True(Time.timeScale == 1f && scene.hero.activeSelf, $"the hunt stopped at the {region} in lap {lap}");
                float leave = Time.time + 60f;
                while (Time.time < leave && Fighters(centre).OrderBy(e => Vector3.Distance(e.transform.position, scene.hero.transform.position)).FirstOrDefault() is { } enemy)
                    for (int blow = 0; blow < 8 && enemy.Exists() && !enemy.dead; blow++)
                        if (scene.WalkTo(() => enemy.Exists() && !enemy.dead ? enemy.transform.position : null, 1.8f, 20f))
                        {
                            scene.Face(enemy.transform.position);
                            scene.Strike();
                            if (!enemy.Exists() || enemy.dead) beaten++;
                        }
            }
        Assert.True(beaten >= 60, $"only {beaten} beaten");

        // The last round: half a minute or more of walking from one region to the next, left out here as above.
        foreach (var (region, centre) in Regions)
        {
            scene.Seconds(35f);
            Arrive(scene, centre);
            scene.Seconds(1f);
            Assert.True(Fighters(centre).Any(), $"nothing left to fight at the {region}");
        }
    }

    /// <summary>The hunt's travel between regions is left out: the hero is set down on open ground where the region's fighters live.</summary>
    static void Arrive(WorldScene scene, Vector3 at)
    {
        scene.hero.transform.position = Relief.OnGround(at + new Vector3(-4f, 0f, -4f)) + new Vector3(0f, 0.3f, 0f);
        Physics.SyncTransforms();
        scene.Frames(2);
    }

    static IEnumerable<StatusC> Fighters(Vector3 centre) => Component.FindObjectsOfType<StatusC>()
        .Where(s => s.CompareTag("Enemy") && !s.dead && Vector3.Distance(Vec.Flat(s.transform.position), Vec.Flat(centre)) < Reach);
}
