/*
 * Plays getting in and out of cars, and the quest outcomes tied to them, in a fresh gameplay scene
 * for each test. InTheTaxi is the common way into a car: it starts quest 11, walks the hero to the
 * taxi and hands back the running scene, which the caller must dispose. The later tests call
 * PlayerTriggerEvents directly, so the quest's verdict is checked without any driving. They read
 * that verdict from startQuest, which stays true while the quest runs, and step frames first so
 * that the scene can act on the report.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>Getting into and out of cars on the real gameplay scene, and what the quest cars report.</summary>
public class DrivingFormTests
{
    /// <summary>Quest 11's start: the hero out of the yard beside the taxi, in it.</summary>
    static (WorldScene scene, SceneObject taxi, CarController car) InTheTaxi(bool lastQuest = false)
    {
        WorldScene scene = WorldScene.Playing(11);
        // Set before the taxi is taken, because the tests look at the arrow as getting in has left
        // it.
        scene.qm.lastQuest = lastQuest;
        SceneObject taxi = Driving.Car("Taxi");
        // Walked in two legs, so the hero passes (217, 133) before heading along Z to 127; TakeCar
        // covers the rest of the way to the door.
        Assert.True(scene.WalkTo(new Vector3(217f, 0f, 133f), 0.8f, 20f));
        Assert.True(scene.WalkTo(new Vector3(217f, 0f, 127f), 0.8f, 20f));
        Assert.True(scene.TakeCar(taxi));
        return (scene, taxi, taxi.GetComponent<CarController>()!);
    }

    [Fact]
    public void The_exit_button_goes_at_10_kmh_and_comes_back_below_and_the_hero_steps_out_6_m_along_x_and_1_m_along_z()
    {
        (WorldScene scene, SceneObject taxi, CarController car) = InTheTaxi();
        using (scene)
        {
            Tranformation forms = scene.qm.GetComponent<Tranformation>()!;
            CarAI ai = taxi.GetComponent<CarAI>()!;
            Assert.True(ai.taken);
            Assert.False(ai.enabled);
            Assert.False(taxi.transform.Find("Pointer")!.gameObject.activeSelf);
            Assert.True(forms.drivingCam!.activeSelf);
            Assert.False(forms.MainControl!.activeSelf);
            Assert.True(forms.WalkFromDrive!.activeInHierarchy);
            // Guided to the quest's target point.
            SceneObject arrowObject = taxi.transform.Find("ArrowObject")!.gameObject;
            Assert.True(arrowObject.activeSelf);
            Assert.Same(scene.qm.TargetPoint!.transform, arrowObject.GetComponent<arrow>()!.target);

            // Read while the hero is still in the car, to compare with the height at which the
            // walker is put down.
            float heroHeight = scene.hero.transform.position.Y;
            scene.input.Press(KeyCode.W);
            while (car.speed < 10f) scene.Frames(1);
            // The loop stops at the first reading of 10 or more; one further step lets the button
            // follow that speed before it is checked.
            scene.Frames(1);
            Assert.False(forms.WalkFromDrive.activeInHierarchy);
            scene.input.Release(KeyCode.W).Press(KeyCode.S);
            while (car.speed >= 10f) scene.Frames(1);
            scene.Frames(1);
            Assert.True(forms.WalkFromDrive.activeInHierarchy);

            scene.input.Release(KeyCode.S).TapButton("Vehicle");
            scene.Frames(1);
            // Taken after the step in which the hero gets out, so it serves both the offset below
            // and the later check that the car stays put.
            Vector3 at = taxi.transform.position;
            Assert.False(forms.driving);
            Assert.True(scene.hero.activeSelf);
            // On the surface there, where the walker stood before to within its skin.
            Vector3 stands = scene.hero.transform.position;
            // The offset runs along the world's axes, not the car's: a taxi at X 200, Z 100 puts
            // the hero at X 206, Z 101 whichever way it faces.
            Assert.Equal(new Vector2(at.X + 6f, at.Z + 1f), new Vector2(stands.X, stands.Z));
            Assert.InRange(stands.Y, heroHeight - 0.15f, heroHeight + 0.15f);
            Assert.False(car.enabled);
            Assert.False(arrowObject.activeSelf);
            Assert.False(forms.drivingCam.activeSelf);
            // The car stays where it was left: traffic does not take it back.
            scene.Seconds(3f);
            Assert.True(ai.taken);
            Assert.False(ai.enabled);
            // The 2 m leave room for rolling out, since the hero may get out at just under 10
            // km/h, about 2.8 m/s.
            Assert.True(Vec.Flat(taxi.transform.position - at).Length() < 2f);
        }
    }

    [Fact]
    public void With_lastQuest_set_the_car_arrow_is_not_looked_up()
    {
        (WorldScene scene, SceneObject taxi, _) = InTheTaxi(lastQuest: true);
        using (scene)
        {
            // The same entry with lastQuest false switches this arrow on, so the flag alone makes
            // the difference.
            Assert.False(taxi.transform.Find("ArrowObject")!.gameObject.activeSelf);
            Assert.Null(scene.qm.GetComponent<Tranformation>()!.arrow);
        }
    }

    [Fact]
    public void The_mafia_car_nobody_stops_makes_off_to_the_dead_point_and_ends_quest_1_with_game_over()
    {
        using WorldScene scene = WorldScene.Playing(1);
        // The hero stands idle for minutes here; the large health keeps an early death from ending
        // the quest before the car does.
        scene.heroStatus.maxHealth = scene.heroStatus.health = 5000;
        SceneObject mafia = Driving.Car("MafiaCar");
        SceneObject dead = SceneObject.Find("DeadPoint")!;
        float start = Time.time;
        // The cap is 28,800 frames, eight minutes at 60 a second. That lies beyond the 360 s
        // allowed below, so a car that never arrives fails the range check instead of looping on.
        for (int i = 0; i < 8 * 60 * 60 && mafia.activeSelf; i++) scene.Frames(1);
        // Long enough for a player to eat twice and catch it first.
        Assert.InRange(Time.time - start, 180f, 360f);
        Assert.False(mafia.activeSelf);
        Assert.False(dead.activeSelf);
        Assert.True(scene.qm.death);
        scene.Seconds(3.1f);
        Assert.Equal(0.001f, Time.timeScale);
    }

    /// <summary>
    /// "Car" is reported through onCollision with the goal object, the other names through
    /// verifyVehicle. In quest 6, for example, "RobbersCar" ends the quest while "Car" leaves it
    /// running.
    /// </summary>
    [Theory]
    [InlineData(1, "Car", true)]
    [InlineData(6, "Car", false)]
    [InlineData(6, "RobbersCar", true)]
    [InlineData(1, "RobbersCar", false)]
    [InlineData(1, "MafiaCar", true)]
    public void A_car_at_its_goal_sets_the_mark_only_in_its_own_quest(int quest, string report, bool wins)
    {
        using WorldScene scene = WorldScene.Playing(quest);
        PlayerTriggerEvents events = scene.qm.GetComponent<PlayerTriggerEvents>()!;
        // The quest's other targets already met, so the mark alone decides.
        for (int i = 0; i < scene.qm.Amount.Count; i++)
            if (scene.qm.target[i] is not ("MafiaCar" or "RobbersCar")) scene.qm.Amount[i] = 0;
        var goal = new SceneObject("SuccessDestination");
        if (report == "Car") events.onCollision("Car", goal);
        else events.verifyVehicle(new SceneObject(report));
        scene.Frames(2);
        Assert.Equal(!wins, scene.qm.startQuest);
    }

    [Fact]
    public void A_mark_set_before_the_other_targets_are_met_is_kept_until_they_are()
    {
        using WorldScene scene = WorldScene.Playing(6);
        scene.qm.GetComponent<PlayerTriggerEvents>()!.verifyVehicle(new SceneObject("RobbersCar"));
        // Two seconds with the mark set and robbers still to beat: the quest must neither end nor
        // drop the mark.
        scene.Seconds(2f);
        Assert.True(scene.qm.startQuest);
        for (int i = 0; i < scene.qm.Amount.Count; i++)
            if (scene.qm.target[i] == "Robber") scene.qm.Amount[i] = 0;
        // The car is not reported a second time, so only the mark kept from before can end the
        // quest now.
        scene.Frames(2);
        Assert.False(scene.qm.startQuest);
    }

    [Fact]
    public void pointNext_in_quest_1_moves_the_target_point_twice_and_then_sets_the_mark()
    {
        using WorldScene scene = WorldScene.Playing(1);
        PlayerTriggerEvents events = scene.qm.GetComponent<PlayerTriggerEvents>()!;
        events.destination = new SceneObject("Destination");
        Transform next = WorldKit.Marker("Next", null, new Vector3(40f, 0f, 40f));
        // With a single point in the list, both moves must land on it, which makes the expected
        // position certain.
        events.successPoints = new() { next };
        // Each of the first two calls takes one off this count, 2 to 1 to 0; the third finds it at
        // 0 and sets the mark.
        scene.qm.destinations = 2;
        for (int i = 0; i < scene.qm.Amount.Count; i++)
            if (scene.qm.target[i] == "Meat") scene.qm.Amount[i] = 0;
        events.pointNext();
        events.pointNext();
        Assert.Equal(0, scene.qm.destinations);
        Assert.Equal(next.position, events.destination.transform.position);
        scene.Frames(2);
        // Meat is already met and the count is at 0, yet the quest runs on, because the mark
        // itself is still missing.
        Assert.True(scene.qm.startQuest);
        events.pointNext();
        scene.Frames(2);
        Assert.False(scene.qm.startQuest);
    }
}
