/*
 * Plays the hero's actions on the real scene, cuts each short by another event, and checks that
 * the state left behind is whole. A test builds or loads a scene, starts an action through keys or
 * buttons, lets scene time run, causes the cut, brings the hero back on foot and mostly ends in
 * HeroProbe.WalkerFaults, where an empty list means a pass. That probe itself walks, jumps, swings
 * and fires the power, so it moves the scene on by several seconds. Waits matter: panels, landings
 * and lights change only as frames are stepped.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>An action of the hero cut short by another, played through the keys and buttons on the real scene: afterwards the hero is whole.</summary>
public class InterruptionTests
{
    [Theory]
    [InlineData("Hammer", KeyCode.H)]
    [InlineData("Shield", KeyCode.J)]
    public void A_power_cut_short_by_a_take_off_leaves_a_walker_that_walks_and_uses_it(string weapon, KeyCode key)
    {
        using WorldScene scene = PowerMoves.Playing(0, weapon);
        // Raised so that blows taken during the run do not kill the hero and end the test in
        // another state.
        scene.heroStatus.maxHealth = scene.heroStatus.health = 5000;
        scene.Press(key);
        scene.Seconds(0.5f);
        scene.Press(KeyCode.V);
        scene.Seconds(1f);
        Assert.True(Forms(scene).flying);
        // The same key takes off and lands. WalkerFaults returns early with "still flying" unless
        // this landing has finished.
        scene.Press(KeyCode.V);
        scene.Seconds(1f);

        Assert.Empty(scene.WalkerFaults());
    }

    [Fact]
    public void Revive_after_a_wreck_in_the_air_stands_the_walker_on_the_ground_and_the_flyer_flies_again()
    {
        using WorldScene scene = PowerMoves.Playing(0, "Hammer");
        Tranformation forms = Forms(scene);
        scene.Press(KeyCode.V);
        scene.Seconds(1f);
        SceneObject flyer = forms.flyingRobo[gameplay.count]!;
        // Read before the blow, so the revived walker is compared with the place of the wreck,
        // height left out.
        Vector3 over = flyer.transform.position;
        // The last blow the hero's health can take, from a building flown into.
        scene.heroStatus.health = 20;
        // A blow of 100 against 20 health is fatal; the tag marks the thrown-in object as scenery.
        flyer.GetComponent<FlyerDamage>()!.ApplyDamage(100, new SceneObject("Tower") { tag = "Scene" });
        // Press asserts that the button is shown and pressable, so the game-over panel must be up
        // by the end of this wait.
        scene.Seconds(3.5f);

        HeroProbe.Press(scene.qm.gameOver, "Revive");
        scene.Frames(2);
        Assert.False(forms.flying);
        Assert.InRange(Vector3.Distance(Vec.Flat(scene.hero.transform.position), Vec.Flat(over)), 0f, 3f);
        Assert.Empty(scene.WalkerFaults());

        scene.Press(KeyCode.V);
        scene.Seconds(1f);
        Assert.True(forms.flying);
        Assert.True(flyer.activeInHierarchy);
        Assert.Empty(scene.ControlsFaults(HeroProbe.Form.Flying));
        // The wreck was put away whole: the next blow counts again.
        int health = scene.heroStatus.health;
        flyer.GetComponent<FlyerDamage>()!.ApplyDamage(100, new SceneObject("Tower") { tag = "Scene" });
        Assert.True(scene.heroStatus.health < health);
    }

    [Fact]
    public void Revive_after_a_game_lost_at_the_wheel_gets_the_hero_out_beside_the_car()
    {
        using WorldScene scene = WorldScene.Playing(11);
        Tranformation forms = Forms(scene);
        SceneObject taxi = Driving.Car("Taxi");
        Assert.True(scene.WalkTo(new Vector3(217f, 0f, 133f), 0.8f, 20f));
        Assert.True(scene.WalkTo(new Vector3(217f, 0f, 127f), 0.8f, 20f));
        Assert.True(scene.TakeCar(taxi));
        // Held down through the loss, so the game ends with the driving key still pressed. It is
        // released before the revive, leaving the later walk to the stick alone.
        scene.input.Press(KeyCode.W);
        scene.Seconds(1.5f);
        // The chased car reached its end: the quest is lost with the hero at the wheel.
        scene.qm.GameOver();
        scene.Seconds(3.5f);
        scene.input.Release(KeyCode.W);

        HeroProbe.Press(scene.qm.gameOver, "Revive");
        scene.Frames(2);
        Assert.False(forms.driving);
        Assert.False(taxi.GetComponent<CarController>()!.enabled);
        Assert.False(forms.drivingCam!.activeSelf);
        // The lower bound rejects a hero left inside the car, the upper one a hero set down far
        // from it.
        Assert.InRange(Vector3.Distance(scene.hero.transform.position, taxi.transform.position), 1f, 9f);
        Assert.Empty(scene.WalkerFaults());
    }

    [Fact]
    public void A_take_off_in_the_night_ends_the_night_and_the_camera_answers_the_mouse_after_landing()
    {
        using WorldScene scene = PowerMoves.Playing(3, "Hammer");
        DayNight day = Component.FindObjectOfType<DayNight>()!;
        SleepAtHome(scene);
        scene.Seconds(0.5f);
        // Without this check the later assertion that night is over would pass even if sleep had
        // never started it.
        Assert.True(day.Night!.activeSelf);

        scene.Press(KeyCode.V);
        scene.Seconds(1f);
        Assert.False(day.Night.activeSelf);
        Assert.Same(Forms(scene).Cameras[gameplay.count], Camera.main!.gameObject);
        scene.Press(KeyCode.V);
        scene.Seconds(1f);
        Assert.Empty(scene.WalkerFaults());
    }

    [Fact]
    public void Furious_marks_come_off_with_a_take_off_and_the_melee_attack_is_back_after_landing()
    {
        using WorldScene scene = WorldScene.Playing(0);
        scene.heroStatus.maxHealth = scene.heroStatus.health = 5000;
        scene.input.TapButton("Furious");
        scene.Frames(2);
        // Proves marks were there to remove, so the zero after the take-off means something.
        Assert.True(scene.Shown("target") > 0);
        scene.Press(KeyCode.V);
        scene.Seconds(1f);
        Assert.Equal(0, scene.Shown("target"));
        scene.Press(KeyCode.V);
        scene.Seconds(1f);
        Assert.Empty(scene.WalkerFaults());
    }

    [Theory]
    [InlineData("Hammer", KeyCode.H)]
    [InlineData("Shield", KeyCode.J)]
    [InlineData("Web", KeyCode.J)]
    public void Powers_keys_and_the_fly_key_do_nothing_in_a_quests_opening_and_under_its_statement_even_after_a_pause(string weapon, KeyCode key)
    {
        var scene = new WorldScene();
        using (scene)
        {
            ChangeGadgets.weapon = weapon;
            SettingsStore.SetInt("Quest", 0);
            SettingsStore.SetInt("newTutorial", 1);
            scene.Load();
            foreach (float at in new[] { 1f, 5f })
            {
                // Waits 1 s, then 4 s more. The first pass also spends at least half a second on
                // its own checks, so the second look comes somewhat later than the 5 s its
                // messages name.
                scene.Seconds(at == 1f ? 1f : 4f);
                // Two presses pause and resume. Resuming must not bring out controls that the
                // opening or statement holds back.
                scene.Press(KeyCode.Escape);
                scene.Press(KeyCode.Escape);
                scene.Frames(2);
                Assert.Empty(scene.HiddenControlsFaults());
                scene.Press(key);
                scene.Frames(3);
                Assert.False(PowerBusy(scene), $"the power fired at {at} s");
                scene.Press(KeyCode.V);
                scene.Seconds(0.5f);
                Assert.False(Forms(scene).flying, $"took off at {at} s");
            }
            // Dismissing the statement must show the walking controls, so the hiding checked above
            // is temporary.
            scene.qm.StartOk();
            scene.Frames(2);
            Assert.Empty(scene.ControlsFaults(HeroProbe.Form.Walking));
        }
    }

    /// <summary>Sleeps through the snow, or falls asleep a second before it begins: the sun and the moon each end as bright as the scene made them.</summary>
    [Theory]
    [InlineData(25f)]
    [InlineData(19f)]
    public void Snow_and_night_crossing_leave_the_day_and_the_night_their_own_light(float sleepAt)
    {
        using WorldScene scene = PowerMoves.Playing(3, "Hammer");
        DayNight day = Component.FindObjectOfType<DayNight>()!;
        Light sun = day.Day!.GetComponentInChildren<Light>()!;
        // Night is inactive by day, so the search has to include inactive objects. Both
        // intensities are read before any sleep or snow can alter them.
        Light moon = day.Night!.GetComponentInChildren<Light>(true)!;
        (float sunOwn, float moonOwn) = (sun.intensity, moon.intensity);
        SleepAtHome(scene, atSceneTime: sleepAt);
        // Past the end of the snow, then a night without snow.
        scene.Seconds(48f - Time.time);
        Assert.False(SceneUi.At("Snow").activeSelf);
        Assert.Equal(sunOwn, sun.intensity, 3);
        SleepAtHome(scene);
        scene.Seconds(1f);
        Assert.True(day.Night.activeSelf);
        // Measured in a second, snowless night, where any dimming left over from the first
        // crossing would still show.
        Assert.Equal(moonOwn, moon.intensity, 3);
    }

    /// <summary>Walks in at the home's door and presses SLEEP on its panel, at that time of the scene if given.</summary>
    internal static void SleepAtHome(WorldScene scene, float atSceneTime = 0f)
    {
        // Starts 6 m short of the home and walks to 2 m short, so the door is reached by moving
        // and not by being placed there. The sync hands the new position to physics before the
        // walk.
        scene.hero.transform.position = WorldLayout.Home + new Vector3(0f, 0.1f, -6f);
        Physics.SyncTransforms();
        Assert.True(scene.WalkTo(WorldLayout.Home + new Vector3(0f, 0f, -2f), 0.8f, 10f));
        // The wait comes after the walk, so for 25 the button is pressed just past 25 s. If the
        // walk has already overrun the time, or the default 0 is used, there is no wait.
        if (Time.time < atSceneTime) scene.Seconds(atSceneTime - Time.time);
        scene.Frames(2);
        HomePopUp home = Component.FindObjectOfType<HomePopUp>()!;
        Assert.True(home.sleepWakeUpButton!.isActiveAndEnabled, "no SLEEP at the door");
        home.sleepWakeUpButton.onClick.Invoke();
    }

    /// <summary>
    /// Hammer and shield count as busy while their lock is taken. The web is judged by its shot
    /// existing, so a shot left from earlier would count too; call this before any web has been
    /// fired.
    /// </summary>
    static bool PowerBusy(WorldScene scene) =>
        scene.hero.GetComponent<ThorPower>() is { enabled: true, allowAttack: false }
        || scene.hero.GetComponent<SheildThrowPower>() is { enabled: true, allowShoot: false }
        || scene.hero.GetComponent<SpiderPower>() is { enabled: true } web && web.bulletShootout.Exists();

    static Tranformation Forms(WorldScene scene) => scene.qm.GetComponent<Tranformation>()!;
}
