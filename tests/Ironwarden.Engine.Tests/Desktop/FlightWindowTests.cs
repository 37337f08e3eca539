using System.Numerics;
using Ironwarden.Desktop.Input;
using Ironwarden.Engine;
using Ironwarden.Game;
using Xunit.Abstractions;

namespace Ironwarden.Engine.Tests.Desktop;

/// <summary>
/// The flying form in a real window, staged by calls and saved as pictures: the take-off, the chase view over
/// the city in a banked turn, the cockpit, an air fight with tracers, and a landing on a roof.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class FlightWindowTests
{
    readonly DisplayForTests display;
    readonly ITestOutputHelper output;

    public FlightWindowTests(DisplayForTests display, ITestOutputHelper output)
    {
        this.display = display;
        this.output = output;
    }

    [WindowFact]
    public void The_flying_form_is_drawn_taking_off_over_the_city_in_the_cockpit_in_a_fight_and_landing()
    {
        display.Start();
        using var folder = new TempFolder();
        string dir = Environment.GetEnvironmentVariable("IRONWARDEN_SCREENSHOTS") ?? folder.File("shots");
        using var window = new ShotWindow(display.display, 1280, 720);
        using var world = new World(new WorldOptions { Seed = 1 });
        world.MakeCurrent();
        new BindingTable().ApplyTo(world.input.buttons);
        GameScenes.RegisterAll();
        SettingsStore.SetInt("newTutorial", 1);
        SettingsStore.SetInt("Quest", 9);
        world.LoadScene(CrazyLevelScene.Name);
        var saved = new List<string>();
        void Shot(string name) => saved.Add(window.Save(world, Path.Combine(dir, name)));

        window.Seconds(world, 6.5f);
        QuestManager qm = Component.FindObjectOfType<QuestManager>()!;
        qm.StartOk();
        // The walking controls card, confirmed once as a player does.
        SceneObject.Find("ControlsCard")?.transform.Find("GotIt")?.gameObject.GetComponent<Button>()?.onClick.Invoke();
        window.Seconds(world, 0.5f);
        Tranformation forms = qm.GetComponent<Tranformation>()!;
        forms.flySetting();
        window.Seconds(world, 1f);
        Shot("flight-take-off.png");

        SceneObject flyer = forms.flyingRobo[gameplay.count]!;
        FlightSystem flight = flyer.GetComponent<FlightSystem>()!;
        PlayerControllers controls = flyer.GetComponent<PlayerControllers>()!;
        window.Seconds(world, 2.5f);
        Place(flyer, new Vector3(-20f, 95f, -170f), Vec.forward);
        controls.throttle = 0.6f;
        window.Seconds(world, 1.5f);
        // The mouse held off to the right for a while: a banked turn.
        for (int i = 0; i < 48; i++)
        {
            controls.mouseStick = new Vector2(1f, 0f);
            window.Step(world);
        }
        Shot("flight-chase-city.png");

        controls.View!.SwitchCameras();
        window.Seconds(world, 0.4f);
        Shot("flight-cockpit.png");
        controls.View.SwitchCameras();

        SceneObject drone = qm.zone10enemies!.GetComponentsInChildren<AIController>().OrderByDescending(a => a.transform.position.Y).First().gameObject;
        Vector3 behind = drone.transform.position - Vec.Flat(drone.transform.forward) * 32f + new Vector3(0f, 2f, 0f);
        Place(flyer, behind, drone.transform.position - behind);
        window.Seconds(world, 0.3f);
        FlyerWeapons weapons = flyer.GetComponent<FlyerWeapons>()!;
        for (int i = 0; i < 40; i++)
        {
            // Kept on the drone, as a player's stick would keep it.
            Place(flyer, flyer.transform.position, drone.transform.position - flyer.transform.position);
            weapons.LaunchWeapon(0);
            window.Step(world);
        }
        Shot("flight-air-fight.png");

        SceneObject roof = Component.FindObjectsOfType<BoxCollider>().Select(b => b.gameObject)
            .Where(o => o.name == "Roof" && o.activeInHierarchy).OrderBy(o => o.transform.position.Length()).First();
        Vector3 approach = roof.transform.position + new Vector3(0f, 3f, -45f);
        Place(flyer, approach, roof.transform.position - approach);
        controls.throttle = 0f;
        window.Seconds(world, 0.9f);
        Shot("flight-roof-approach.png");
        window.Seconds(world, 3.5f);
        Assert.False(forms.flying);
        Shot("flight-landed-roof.png");

        Assert.Empty(world.log.Exceptions);
        foreach (string s in saved) output.WriteLine(s);
        Assert.All(saved, s => Assert.True(new FileInfo(s).Length > 10_000, $"{s} is nearly empty"));
    }

    /// <summary>Puts the flyer there heading that way, its wanted rotation too, so that it flies on from there.</summary>
    static void Place(SceneObject flyer, Vector3 at, Vector3 heading)
    {
        Quaternion turn = Quat.LookRotation(heading);
        flyer.transform.SetPositionAndRotation(at, turn);
        flyer.GetComponent<FlightSystem>()!.mainRot = turn;
    }
}
