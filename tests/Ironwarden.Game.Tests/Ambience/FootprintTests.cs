/*
 * Checks when FootprintSystem leaves a print, where it puts it and how long it lasts. Most tests
 * call drawFootprint by hand in an empty AmbienceFixture world, with the frames between calls
 * setting the gap; the last one walks the real hero through a WorldScene. Prints are recognised by
 * their Footprints component, and the tests rely on finding them oldest first. The fixture also
 * fails a test on disposal if an exception was logged.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game.Tests;

/// <summary>The paw-print trail: its spacing by gait, its alternating sides, prints that fade and go, and the real hero's trail.</summary>
public class FootprintTests
{
    static FootprintSystem Trail(SceneObject hero)
    {
        FootprintSystem trail = new SceneObject("GameManager").AddComponent<FootprintSystem>();
        // The same hero fills all four places, so whichever entry is picked leads to it.
        trail.players = new() { hero, hero, hero, hero };
        trail.footprint = new Template("Footprint", obj => obj.AddComponent<Footprints>());
        return trail;
    }

    static SceneObject[] Prints() => Component.FindObjectsOfType<Footprints>().Select(f => f.gameObject).ToArray();

    /// <summary>
    /// The gaps lie on either side of the intervals, 0.5 s for walking and 0.3 s for running; the
    /// first call leaves its print at once.
    /// </summary>
    [Theory]
    [InlineData("Walking", 0.2f, 1)]
    [InlineData("Walking", 0.6f, 2)]
    [InlineData("Running", 0.2f, 1)]
    [InlineData("Running", 0.35f, 2)]
    public void Two_calls_leave_one_print_when_closer_than_the_gait_allows_and_two_on_alternate_sides_otherwise(string state, float apart, int prints)
    {
        using var w = new AmbienceFixture();
        gameplay.count = 0;
        var hero = new SceneObject("Hero");
        hero.transform.SetPositionAndRotation(new Vector3(5f, 0.1f, 7f), Quat.Euler(0f, 30f, 0f));
        FootprintSystem trail = Trail(hero);
        trail.drawFootprint(state);
        w.Seconds(apart);
        trail.drawFootprint(state);
        w.Frames(1);
        SceneObject[] made = Prints();
        Assert.Equal(prints, made.Length);
        // The print is shifted by 0.33 along the world's x axis, not the hero's right: with a turn
        // of 30 degrees that would move x by only 0.29 and change z as well. The next print goes
        // 0.33 the other way.
        Assert.Equal(new Vector3(5.33f, 0.1f, 7f), made[0].transform.position);
        // The print is turned half round from the hero: 30 + 180 = 210 degrees.
        Assert.Equal(210f, made[0].transform.eulerAngles.Y, 2);
        if (prints == 2) Assert.Equal(new Vector3(4.67f, 0.1f, 7f), made[1].transform.position);
    }

    [Fact]
    public void A_state_other_than_walking_or_running_keeps_the_interval_of_the_last_known_state()
    {
        using var w = new AmbienceFixture();
        gameplay.count = 0;
        FootprintSystem trail = Trail(new SceneObject("Hero"));
        trail.drawFootprint("Running");
        w.Seconds(0.35f);
        trail.drawFootprint("Jumping");
        Assert.Equal(0.3f, trail.time);
        w.Seconds(0.35f);
        trail.drawFootprint("Jumping");
        Assert.Equal(3, Prints().Length);

        w.Seconds(0.35f);
        trail.drawFootprint("Walking");
        w.Seconds(0.35f);
        trail.drawFootprint("Sliding");
        Assert.Equal(0.5f, trail.time);
        // The last two calls come 0.35 s and 0.70 s after the third print, so the walking interval
        // of 0.5 s leaves room for one more. Only 1.4 s have passed in all, so none has expired.
        Assert.Equal(4, Prints().Length);
    }

    [Fact]
    public void A_print_is_gone_after_its_four_seconds()
    {
        using var w = new AmbienceFixture();
        gameplay.count = 0;
        Trail(new SceneObject("Hero")).drawFootprint("Walking");
        w.Seconds(3.9f);
        Assert.Single(Prints());
        w.Seconds(0.2f);
        Assert.Empty(Prints());
    }

    [Fact]
    public void The_hero_leaves_fading_prints_behind_it_as_it_walks_and_none_while_it_stands()
    {
        using WorldScene scene = WorldScene.Playing(0);
        Vector3 start = scene.hero.transform.position;
        scene.WalkTo(start + new Vector3(0f, 0f, 30f), 1f, 8f);
        SceneObject[] made = Prints();
        // With a life of four seconds and one print per 0.3 s at the fastest, about 13 can exist
        // at once, well within the upper bound.
        Assert.InRange(made.Length, 4, 20);
        // Every print lies on the path walked, the newest last.
        foreach (SceneObject print in made)
            Assert.True(MathF.Abs(print.transform.position.X - start.X) < 1.5f && print.transform.position.Z > start.Z - 1f);
        Assert.True(made[^1].transform.position.Z > made[0].transform.position.Z);
        BlobShadow pad = made[0].GetComponentInChildren<BlobShadow>()!;
        // The oldest print must already have grown fainter while it still exists.
        Assert.True(pad.strength < 0.8f);

        // Five seconds outlast the four a print lives, so an empty result also shows that the
        // standing hero left no new ones.
        scene.Seconds(5f);
        Assert.Empty(Prints());
    }
}
