/*
 * Covers what makes creatures, props and effects appear and vanish over time: bodies that bring a
 * monster back, the capped spawner, the regions that show animal groups, pushed props and
 * short-lived effects. The timed tests bracket a moment, checking just before and just after it is
 * due. Spawn points, regions and enemies are recognised by name or tag, so the objects built here
 * must carry exactly those.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

public class SpawningTests
{
    /// <summary>
    /// Copies are tagged Enemy, which is how the tests count them.
    /// </summary>
    static readonly Template Wolf = new("Wolf", obj => obj.tag = "Enemy");

    /// <summary>
    /// The name is a parameter because it affects the body: one named after a spider is raised.
    /// </summary>
    static RespawnMonsterC Body(string name = "Wolf_death(Clone)")
    {
        var body = new SceneObject(name);
        RespawnMonsterC respawn = body.AddComponent<RespawnMonsterC>();
        respawn.enemy = Wolf;
        return respawn;
    }

    [Fact]
    public void Without_spawn_points_a_body_removes_itself_after_4_s_and_no_monster_returns()
    {
        using var a = new CombatArena();
        RespawnMonsterC body = Body();
        // Checks at 3.9 s and 4.1 s enclose the 4 s; the further 2 s leave room for a monster that
        // should not come.
        a.Seconds(3.9f);
        Assert.True(body.gameObject.Exists());
        a.Seconds(0.2f);
        Assert.False(body.gameObject.Exists());
        a.Seconds(2f);
        Assert.Null(SceneObject.Find("Wolf"));
    }

    [Fact]
    public void With_spawn_points_a_monster_with_its_plain_name_returns_near_one_after_3_s_and_the_body_goes_1_s_later()
    {
        using var a = new CombatArena();
        var points = new[] { new Vector3(100f, 0f, 0f), new Vector3(-100f, 0f, 50f) };
        // The points lie some 200 m apart and the scatter is at most 10 m per axis, so the nearest
        // point is surely the one used.
        foreach (Vector3 p in points) new SceneObject("Point") { tag = "SpawnPoint" }.transform.position = p;
        RespawnMonsterC body = Body();
        // Nothing at 2.9 s, the monster at 3.1 s, and the body gone by 4.2 s.
        a.Seconds(2.9f);
        Assert.Null(SceneObject.Find("Wolf"));
        a.Seconds(0.2f);

        SceneObject wolf = Assert.Single(a.world.Objects, o => o.name == "Wolf");
        Assert.Equal(Quaternion.Identity, wolf.transform.rotation);
        Vector3 offset = points.Select(p => wolf.transform.position - p).MinBy(d => d.Length());
        // The scatter goes from 0 to 10 m in the positive direction on X and Z, and the height is
        // that of the point.
        Assert.InRange(offset.X, 0f, 10f);
        Assert.InRange(offset.Z, 0f, 10f);
        Assert.Equal(0f, offset.Y);
        Assert.True(body.gameObject.Exists());
        a.Seconds(1.1f);
        Assert.False(body.gameObject.Exists());
    }

    [Theory]
    [InlineData("Wolf_death(Clone)", 0f)]
    [InlineData("Spider_death(Clone)", 2f)]
    public void A_body_that_is_kept_brings_nothing_back_and_a_spider_is_raised(string name, float raised)
    {
        using var a = new CombatArena();
        new SceneObject("Point") { tag = "SpawnPoint" };
        RespawnMonsterC body = Body(name);
        body.dontDestroy = true;
        // 6 s is past both the 3 s of the return and the 4 s of the removal.
        a.Seconds(6f);
        Assert.True(body.gameObject.Exists());
        Assert.Equal(raised, body.transform.position.Y);
        Assert.Null(SceneObject.Find("Wolf"));
    }

    [Fact]
    public void A_spawner_at_its_cap_spawns_nothing_and_after_a_death_spawns_once_3_s_after_its_last_spawn()
    {
        using var a = new CombatArena();
        var area = new SceneObject("Area");
        area.transform.position = new Vector3(50f, 0f, 50f);
        EnemySpawner spawner = area.AddComponent<EnemySpawner>();
        spawner.Objectman = new Template?[] { Wolf, new Template("Bear", _ => { }) };
        // The first spawn comes at 3 s. Nine more enemies then bring the count to 10, the cap.
        a.Seconds(3.2f);
        Assert.Single(SceneObject.FindGameObjectsWithTag("Enemy"));
        for (int i = 0; i < 9; i++) new SceneObject("Thug") { tag = "Enemy" };

        // Twice the interval passes at the cap without a spawn, so one is long due when a thug is
        // removed, and it comes within two frames.
        a.Seconds(6f);
        SceneObject[] alive = SceneObject.FindGameObjectsWithTag("Enemy");
        Assert.Equal(10, alive.Length);
        SceneObject.Destroy(alive.First(o => o.name == "Thug"));
        a.Frames(2);

        SceneObject[] now = SceneObject.FindGameObjectsWithTag("Enemy");
        Assert.Equal(10, now.Length);
        // Subtracting the earlier list leaves the newcomer, and Single proves there was just one.
        SceneObject spawned = now.Except(alive).Single();
        // Copies carry the plain name a quest target counts.
        Assert.DoesNotContain("(Clone)", spawned.name);
        Vector3 offset = spawned.transform.position - area.transform.position;
        Assert.InRange(offset.X, -10f, 9f);
        Assert.InRange(offset.Z, -10f, 9f);
        // Offsets are whole metres, from -10 to 9.
        Assert.Equal(MathF.Round(offset.X), offset.X);

        SceneObject.Destroy(spawned);
        // This time the last spawn is recent, so the free place stays empty at 2.5 s and is filled
        // by 3.1 s.
        a.Seconds(2.5f);
        Assert.Equal(9, SceneObject.FindGameObjectsWithTag("Enemy").Length);
        a.Seconds(0.6f);
        Assert.Equal(10, SceneObject.FindGameObjectsWithTag("Enemy").Length);
    }

    [Fact]
    public void A_spawner_with_nothing_to_spawn_or_switched_off_does_nothing()
    {
        using var a = new CombatArena();
        new SceneObject("Empty").AddComponent<EnemySpawner>();
        EnemySpawner off = new SceneObject("Off").AddComponent<EnemySpawner>();
        off.Objectman = new Template?[] { Wolf };
        off.Enabled = false;
        // Long enough for a working spawner to have made its first spawn at 3 s.
        a.Seconds(4f);
        Assert.Empty(SceneObject.FindGameObjectsWithTag("Enemy"));
    }

    /// <summary>
    /// The groups expected to be visible are listed with spaces between. The farm brings jungle2
    /// along after the jungle, the hill hides the farm, and the home collider leaves the farm
    /// shown.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Jungle Collider", "Farm Collider" }, "farm jungle2", "spawn farm animals")]
    [InlineData(new[] { "Jungle Collider2" }, "jungle", null)]
    [InlineData(new[] { "Farm Collider", "Hill Collider" }, "hill", "spawn Hill animals")]
    [InlineData(new[] { "Hill Collider", "Water Collider" }, "water", "spawn water animals")]
    [InlineData(new[] { "Farm Collider", "HomeCollider" }, "farm", "spawn farm animals")]
    public void Entering_a_region_shows_its_animals_and_hides_the_others(string[] regions, string shown, string? logLine)
    {
        using var a = new CombatArena();
        var hero = new SceneObject("Hero") { tag = "Player" };
        hero.AddComponent<CharacterController>();
        AreaSpawner areas = hero.AddComponent<AreaSpawner>();
        var groups = new Dictionary<string, SceneObject>();
        foreach (string g in new[] { "farm", "jungle", "jungle2", "hill", "water" }) groups[g] = new SceneObject(g);
        areas.farmAnimals = groups["farm"];
        areas.jungleAnimals = groups["jungle"];
        areas.jungle2Animals = groups["jungle2"];
        areas.hillAnimals = groups["hill"];
        areas.waterAnimals = groups["water"];
        float x = 0f;
        foreach (string region in regions)
        {
            // Regions are 10 m wide with their centres 40 m apart, so the hero, who starts outside
            // at 0, is in one at a time.
            x += 40f;
            var volume = new SceneObject(region);
            volume.transform.position = new Vector3(x, 1f, 0f);
            volume.transform.localScale = new Vector3(10f, 4f, 10f);
            volume.AddComponent<BoxCollider>().isTrigger = true;
        }
        a.Frames(2);
        // The groups were created active, so the spawner must have hidden them at the start.
        Assert.All(groups.Values, g => Assert.False(g.activeSelf));

        // Visits the same centres in the order given; the frames let the entry be noticed before
        // the next jump.
        foreach (float at in regions.Select((_, i) => 40f * (i + 1)))
        {
            hero.transform.position = new Vector3(at, 0f, 0f);
            a.Frames(3);
        }

        // Both sides are sorted, so the order of the groups does not matter.
        Assert.Equal(shown.Split(' ').Order(), groups.Where(g => g.Value.activeSelf).Select(g => g.Key).Order());
        if (logLine is not null) Assert.Contains(logLine, a.Log);
    }

    [Fact]
    public void A_dragable_prop_run_into_twice_within_4_s_is_pushed_once()
    {
        using var a = new CombatArena();
        var hero = new SceneObject("Hero") { tag = "Player" };
        hero.AddComponent<CharacterController>().center = new Vector3(0f, 1f, 0f);
        hero.AddComponent<DestroyObjects>();
        var crate = new SceneObject("Crate") { tag = "Dragable" };
        crate.transform.position = new Vector3(0f, 0.5f, 2f);
        crate.AddComponent<BoxCollider>();
        Rigidbody body = crate.AddComponent<Rigidbody>();
        body.mass = 10f;
        var dust = new SceneObject("Particle", crate.transform);
        // Switched off first, so that the push can be seen to switch it on.
        dust.SetActive(false);
        a.Frames(2);
        CharacterController controller = hero.GetComponent<CharacterController>()!;

        // Moves the hero straight into the crate. The changed tag marks it as already pushed, and
        // it stays changed until the 4 s are over.
        controller.Move(new Vector3(0f, 0f, 2f));
        Assert.Equal("Nothing", crate.tag);
        Assert.True(dust.activeSelf);
        a.Frames(3);
        Vector3 pushed = body.velocity;
        Assert.True(pushed.Z > 1f);

        // The crate is stopped and put back in the hero's way, so a speed above 1 m/s could come
        // only from a second push.
        body.velocity = Vector3.Zero;
        crate.transform.position = new Vector3(0f, 0.5f, hero.transform.position.Z + 1.4f);
        a.Frames(1);
        controller.Move(new Vector3(0f, 0f, 2f));
        a.Frames(3);
        Assert.True(body.velocity.Z < 1f);

        a.Seconds(4f);
        Assert.Equal("Dragable", crate.tag);
    }

    [Fact]
    public void A_spawn_marker_hides_its_mesh_and_an_effect_goes_after_its_time()
    {
        using var a = new CombatArena();
        var marker = new SceneObject("Marker");
        MeshRenderer mesh = marker.AddComponent<MeshRenderer>();
        marker.AddComponent<Spawner>();
        var effect = new SceneObject("Blast");
        effect.AddComponent<DestroyObjectC>();
        a.Frames(1);
        Assert.False(mesh.enabled);
        // The effect is there at about 1.4 s and gone by 1.6 s, so its time ends in between.
        a.Seconds(1.4f);
        Assert.True(effect.Exists());
        a.Seconds(0.2f);
        Assert.False(effect.Exists());
    }
}
