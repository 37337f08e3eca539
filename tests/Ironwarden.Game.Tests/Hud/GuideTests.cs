/*
 * Checks the compass strip and the minimap marks in running quests against distances and angles
 * that the tests work out themselves from the transforms. WorldScene.Playing puts the hero into a
 * given quest; a test then walks, turns or drives, lets some frames pass so that the guides
 * update, and compares. The Bearing and Yaw helpers bring world points and minimap marks to the
 * same scale of degrees, so the two can be compared directly.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The way to the quest's target: the compass strip, the minimap's rim and where each quest starts.</summary>
public class GuideTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(7)]
    public void The_hero_starts_facing_the_target_and_the_compass_gives_its_distance_to_the_metre(int quest)
    {
        using WorldScene scene = WorldScene.Playing(quest);
        var compass = Component.FindObjectOfType<QuestCompass>()!;
        Transform target = scene.qm.TargetPoint!.transform;
        // A local function, so the distance is worked out anew at each use and stays right after
        // the hero has moved.
        float Actual() => Vec.Flat(target.position - scene.hero.transform.position).Length();
        Assert.True(compass.visible);
        Assert.InRange(compass.bearing, -8f, 8f);
        Assert.InRange(compass.distance, Actual() - 1f, Actual() + 1f);

        // Turned away and walked aside: still right, and the mark moves to the strip's end.
        scene.input.SetAxis("Mouse X", 3f);
        scene.Frames(30);
        // The axis keeps its value until it is set back, and the view would go on turning during
        // the walk.
        scene.input.SetAxis("Mouse X", 0f);
        Assert.True(scene.WalkTo(scene.hero.transform.position + scene.hero.transform.right * 6f, 1f, 5f));
        scene.Frames(2);
        Assert.InRange(compass.distance, Actual() - 1f, Actual() + 1f);
        // The compass bearing is relative to the camera's view, not to the way the hero faces.
        // DeltaAngle takes the short way round: from 170 to -170 is 20 degrees, not -340.
        float viewToTarget = Mathf.DeltaAngle(Yaw(Camera.main!.transform.forward), Yaw(target.position - scene.hero.transform.position));
        Assert.Equal(viewToTarget, compass.bearing, 0.5f);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void Where_the_quest_hides_the_arrow_the_compass_is_hidden_too(int quest)
    {
        using WorldScene scene = WorldScene.Playing(quest);
        scene.Frames(2);
        Assert.False(Component.FindObjectOfType<QuestCompass>()!.visible);
    }

    [Fact]
    public void The_target_is_always_on_the_minimap_held_on_its_rim_while_far_and_the_quests_enemies_with_it()
    {
        using WorldScene scene = WorldScene.Playing(0);
        var rim = Component.FindObjectOfType<MinimapRim>()!;
        Transform target = scene.qm.TargetPoint!.transform;
        bool sawRim = false, sawInside = false;
        // The callback both supplies the goal and checks the mark, so the checks are repeated
        // along the way and not just at its end.
        Assert.True(scene.WalkTo(() =>
        {
            MinimapRim.MapMark mark = Assert.Single(rim.marks, m => m.target);
            Assert.True(Inside(rim.area, mark.at), $"the mark at {mark.at} is off the minimap {rim.area}");
            float far = Vec.Flat(target.position - scene.hero.transform.position).Length();
            // The rim is demanded only beyond 1.3 times halfMetres, so with 50 it starts at 65.
            // Nearer than that, either state is accepted.
            if (far > rim.halfMetres * 1.3f) Assert.True(mark.rim);
            sawRim |= mark.rim;
            sawInside |= !mark.rim;
            return target.position;
        }, 4f, 30f));
        // Without both sightings the walk would have tested only one of the two cases.
        Assert.True(sawRim && sawInside);
        scene.Frames(20);
        // The three wolves of the quest are shown too.
        Assert.Equal(3, rim.marks.Count(m => !m.target));
    }

    [Fact]
    public void Without_the_arrow_the_minimap_points_to_the_chain_s_next_piece_and_moves_on_once_it_is_picked_up()
    {
        using WorldScene scene = WorldScene.Playing(8);
        var rim = Component.FindObjectOfType<MinimapRim>()!;
        CollectionQuest chain = scene.qm.GetComponent<CollectionQuest>()!;
        scene.Seconds(1.2f);
        SceneObject first = chain.Lying!;
        Assert.Equal(Bearing(scene, first.transform.position), Bearing(rim, Assert.Single(rim.marks, m => m.pickup)), 2f);

        // Off the plaza by its south-west corner, then up the street.
        Assert.True(scene.WalkTo(new Vector3(-30f, 0f, -18f), 1f, 20f));
        // The goal turns null once the piece is gone. The walk's result is not asserted, because
        // the pick-up is proved by chain.Lying being another object afterwards.
        scene.WalkTo(() => first.Exists() ? first.transform.position : null, 0.3f, 30f);
        scene.Frames(2);
        SceneObject next = chain.Lying!;
        Assert.NotSame(first, next);
        MinimapRim.MapMark mark = Assert.Single(rim.marks, m => m.pickup);
        Assert.True(mark.rim);
        Assert.Equal(Bearing(scene, next.transform.position), Bearing(rim, mark), 12f);
    }

    /// <summary>
    /// The columns are the quest, whether to walk to the target first, the marks for creatures and
    /// the marks for cars. The drone row uses DroneBuilder.Count, so it follows a change in that
    /// number.
    /// </summary>
    [Theory]
    [InlineData(13, true, 6, 0)]
    [InlineData(9, false, DroneBuilder.Count, 0)]
    [InlineData(6, false, 3, 1)]
    [InlineData(11, false, 0, 1)]
    public void What_a_quest_counts_is_on_the_minimap_chickens_drones_and_its_cars_as_well_as_its_enemies(int quest, bool walkThere, int creatures, int cars)
    {
        using WorldScene scene = WorldScene.Playing(quest);
        // The farm's animals show once the hero is in the farm.
        if (walkThere) Assert.True(scene.WalkTo(scene.qm.TargetPoint!.transform.position, 20f, 60f));
        scene.Frames(20);
        var rim = Component.FindObjectOfType<MinimapRim>()!;
        // Creatures are counted as what is left after target, pickup and vehicle marks, so a new
        // kind of mark without a flag of its own would be counted among them.
        Assert.Equal((creatures, cars), (rim.marks.Count(m => !m.target && !m.pickup && !m.vehicle), rim.marks.Count(m => m.vehicle)));
    }

    [Theory]
    [InlineData(6, "RobbersCar", true)]
    [InlineData(11, "Taxi", false)]
    public void At_the_wheel_the_compass_leads_to_where_the_car_must_go(int quest, string car, bool toTheGarage)
    {
        using WorldScene scene = WorldScene.Playing(quest);
        // The large reserve keeps damage from downing the hero before the car is taken.
        scene.heroStatus.maxHealth = scene.heroStatus.health = 5000;
        SceneObject vehicle = Driving.Car(car);
        // Set down beside its door: the walk there is not what this is about.
        scene.hero.transform.position = vehicle.transform.position + vehicle.transform.right * 2.2f;
        Assert.True(scene.TakeCar(vehicle));
        scene.Seconds(0.6f);
        var compass = Component.FindObjectOfType<QuestCompass>()!;
        Assert.True(compass.visible);
        // Quest 6 leads to the fixed point DriveGoals.Success, while quest 11 leads to the quest's
        // own target point.
        Vector3 goal = toTheGarage ? DriveGoals.Success : scene.qm.TargetPoint!.transform.position;
        // At the wheel the distance is measured from the car, not from the hero.
        Assert.Equal(Vec.Flat(goal - vehicle.transform.position).Length(), compass.distance, 1f);
        Assert.Equal(Yaw(Vec.Flat(goal - vehicle.transform.position)), Yaw(Vec.Flat(Camera.main!.transform.forward)) + compass.bearing, 1f);
    }

    /// <summary>Degrees east of north from the hero to the point.</summary>
    static float Bearing(WorldScene scene, Vector3 to) => Yaw(Vec.Flat(to - scene.hero.transform.position));

    /// <summary>Degrees east of north from the minimap's centre to the mark (north is up).</summary>
    static float Bearing(MinimapRim rim, MinimapRim.MapMark mark)
    {
        Vector2 d = mark.at - new Vector2(rim.area.x + rim.area.width / 2f, rim.area.y + rim.area.height / 2f);
        // The map's y grows downwards, hence the minus. A mark straight above the centre, d = (0,
        // -10), gives 0 degrees, and one to the right, d = (10, 0), gives 90.
        return MathF.Atan2(d.X, -d.Y) * 180f / MathF.PI;
    }

    /// <summary>
    /// The edges count as inside, so a mark held exactly on the rim passes.
    /// </summary>
    static bool Inside(Rect r, Vector2 p) => p.X >= r.x && p.X <= r.x + r.width && p.Y >= r.y && p.Y <= r.y + r.height;

    /// <summary>
    /// X comes first so that +Z is 0 degrees and +X is 90. Results run from -180 to 180.
    /// </summary>
    static float Yaw(Vector3 v) => MathF.Atan2(v.X, v.Z) * 180f / MathF.PI;
}
