using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The minimap on the real gameplay scene goes with the form the hero is in, not with the walker left behind.</summary>
public class MinimapFormTests
{
    static Camera MinimapCamera() => Component.FindObjectOfType<Minimap>()!.cam!;

    /// <summary>Right over the body, north up, its icon on the map and inside the camera's depth.</summary>
    static void AssertOver(SceneObject body, string form)
    {
        Camera cam = MinimapCamera();
        Vector3 at = body.transform.position;
        // The map eases after its body, a metre or two behind at flying speed.
        Assert.True(Vec.Flat(cam.transform.position - at).Length() < 3f, $"{form}: map over {cam.transform.position}, {form} at {at}");
        float depth = cam.transform.position.Y - MinimapIcon.Height;
        Assert.InRange(depth, cam.nearClipPlane, cam.farClipPlane);
        Assert.True(cam.transform.position.Y - at.Y < cam.farClipPlane, $"{form} beyond the map's depth");
    }

    [Fact]
    public void In_flight_the_map_follows_the_flyer_and_after_landing_the_walker_again()
    {
        using WorldScene scene = WorldScene.Playing(5);
        Tranformation forms = scene.qm.GetComponent<Tranformation>()!;
        Vector3 leftAt = scene.hero.transform.position;
        scene.Press(KeyCode.V);
        scene.Seconds(3.4f);
        SceneObject flyer = forms.flyingRobo[gameplay.count]!;
        // Away from where the walker stood: full throttle for a while.
        scene.input.Press(KeyCode.W);
        scene.Seconds(6f);
        scene.input.Release(KeyCode.W);
        Assert.True(Vec.Flat(flyer.transform.position - leftAt).Length() > 100f, $"flyer at {flyer.transform.position}");
        AssertOver(flyer, "flyer");
        SceneObject icon = World.Current.Objects.First(o => o.GetComponent<MinimapMark>()?.target == flyer);
        Assert.True(icon.activeInHierarchy);
        Assert.Equal(Vec.Flat(flyer.transform.position), Vec.Flat(icon.transform.position));

        scene.Press(KeyCode.V);
        scene.Seconds(2f);
        Assert.False(forms.flying);
        Assert.False(icon.activeInHierarchy);
        AssertOver(scene.hero, "walker");
    }

    [Fact]
    public void At_the_wheel_the_map_follows_the_car()
    {
        using WorldScene scene = WorldScene.Playing(11);
        SceneObject taxi = Driving.Car("Taxi");
        Assert.True(scene.WalkTo(new Vector3(217f, 0f, 133f), 0.8f, 20f));
        Assert.True(scene.WalkTo(new Vector3(217f, 0f, 127f), 0.8f, 20f));
        Assert.True(scene.TakeCar(taxi));
        Vector3 leftAt = scene.hero.transform.position;
        CarController car = taxi.GetComponent<CarController>()!;
        scene.input.Press(KeyCode.W);
        for (int i = 0; i < 600 && Vec.Flat(taxi.transform.position - leftAt).Length() < 40f; i++) scene.Frames(1);
        scene.input.Release(KeyCode.W);
        scene.Seconds(1f);
        Assert.True(Vec.Flat(taxi.transform.position - leftAt).Length() >= 40f, $"taxi at {taxi.transform.position}, {car.speed} km/h");
        AssertOver(taxi, "car");
    }
}
