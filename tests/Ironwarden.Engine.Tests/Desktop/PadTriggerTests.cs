using System.Numerics;
using Ironwarden.Desktop.Input;
using Ironwarden.Game;

namespace Ironwarden.Engine.Tests.Desktop;

/// <summary>
/// The pad's triggers through the desktop's bindings, as far as they are pulled: at no, half and full travel
/// the car and the flyer end up at three speeds, and half the brake stops a car less than all of it.
/// </summary>
public class PadTriggerTests
{
    static readonly float[] Travels = { 0f, 0.5f, 1f };

    [Fact]
    public void The_right_trigger_s_travel_is_the_car_s_gas_and_the_left_s_its_brake()
    {
        float[] speeds = Travels.Select(t => Drive(gas: t, brake: 0f)).ToArray();
        Assert.InRange(speeds[0], -0.5f, 0.5f);
        Assert.True(speeds[0] < speeds[1] - 2f && speeds[1] < speeds[2] - 2f, $"{string.Join(", ", speeds)} km/h at {string.Join(", ", Travels)} of the trigger");

        float half = Drive(gas: 1f, brake: 0.5f), full = Drive(gas: 1f, brake: 1f);
        Assert.True(full < half - 1f && half < speeds[2] - 1f, $"{half} km/h after half the brake, {full} after all of it, {speeds[2]} without");
    }

    /// <summary>Two seconds of gas from a standstill, then (if any) the brake for half a second; the speed in km/h.</summary>
    static float Drive(float gas, float brake)
    {
        using var f = new DesktopFixture();
        var ground = new SceneObject("Ground");
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(1000f, 1f, 1000f);
        SceneObject car = CarModels.Car(new WorldMaterials(), "Car", CarModels.Kind.Saloon, CarModels.Paints[0], new Vector3(0f, 0.6f, 0f), 0f);
        car.GetComponent<CarAI>()!.enabled = false;
        CarController driver = car.GetComponent<CarController>()!;
        driver.enabled = true;
        for (int i = 0; i < 120; i++) f.Frame(s =>
        {
            s.gamepad = true;
            Pull(s, PadButton.RT, gas);
        });
        if (brake > 0f)
            for (int i = 0; i < 30; i++) f.Frame(s =>
            {
                Pull(s, PadButton.RT, 0f);
                Pull(s, PadButton.LT, brake);
            });
        return driver.forwardSpeed;
    }

    [Fact]
    public void The_right_trigger_s_travel_is_how_fast_the_flyer_s_throttle_opens()
    {
        using var f = new DesktopFixture();
        GameScenes.RegisterAll();
        gameplay.count = 0;
        SettingsStore.SetInt("newTutorial", 1);
        SettingsStore.SetInt("Quest", 5);
        f.world.LoadScene(CrazyLevelScene.Name);
        for (int i = 0; i < 380; i++) f.Frame(s => s.gamepad = true);
        Component.FindObjectOfType<QuestManager>()!.StartOk();
        Tranformation forms = Component.FindObjectOfType<Tranformation>()!;
        f.Frame(s => s.pad[(int)PadButton.DPadUp] = true);
        f.Frame(s => s.pad[(int)PadButton.DPadUp] = false);
        for (int i = 0; i < 200; i++) f.Frame();
        Assert.True(forms.flying);
        SceneObject flyer = forms.flyingRobo[gameplay.count]!;
        PlayerControllers controls = flyer.GetComponent<PlayerControllers>()!;
        FlightSystem flight = flyer.GetComponent<FlightSystem>()!;

        var levers = new List<float>();
        var speeds = new List<float>();
        foreach (float travel in Travels)
        {
            controls.throttle = 0f;
            flight.MoveSpeed = 0f;
            for (int i = 0; i < 30; i++) f.Frame(s => Pull(s, PadButton.RT, travel));
            levers.Add(controls.throttle);
            speeds.Add(flight.CurrentSpeed);
        }
        f.Frame(s => Pull(s, PadButton.RT, 0f));
        string seen = $"levers {string.Join(", ", levers)}, speeds {string.Join(", ", speeds)}";
        Assert.True(levers[0] == 0f && levers[1] > 0.1f && levers[2] > levers[1] * 1.7f, seen);
        Assert.True(speeds[0] < speeds[1] && speeds[1] < speeds[2], seen);
    }

    /// <summary>A trigger pulled as far as <paramref name="travel"/>: its travel, and its button down past a tenth, as raylib reports both.</summary>
    static void Pull(KeyboardMouseState s, PadButton trigger, float travel)
    {
        if (trigger == PadButton.RT) s.rightTrigger = travel;
        else s.leftTrigger = travel;
        s.pad[(int)trigger] = travel > 0.1f;
    }
}
