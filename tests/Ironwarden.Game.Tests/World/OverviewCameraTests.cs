/*
 * Takes the hero of quest 11 through walking, flying and driving, and checks in each state that
 * the overview camera is disabled. V switches flight on and off, and the hero has to be back on
 * foot before it walks to the taxi.
 */
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The crane shot over the quest's target draws only while nothing else fills the screen.</summary>
public class OverviewCameraTests
{
    /// <summary>
    /// Looked up afresh at each call, so it needs a loaded scene.
    /// </summary>
    static Camera Overview() => SceneObject.Find("OverviewCamera")!.GetComponent<Camera>()!;

    [Fact]
    public void It_is_off_behind_the_walker_the_flyer_and_the_car()
    {
        using WorldScene scene = WorldScene.Loaded(11);
        scene.StartPlaying();
        Assert.False(Overview().enabled, "walking");

        Tranformation forms = scene.qm.GetComponent<Tranformation>()!;
        scene.Press(KeyCode.V);
        scene.Seconds(1f);
        Assert.True(forms.flying);
        Assert.False(Overview().enabled, "flying");
        scene.Press(KeyCode.V);
        scene.Seconds(1f);
        Assert.False(forms.flying);

        // Two legs along x 217 bring the hero to the taxi.
        Assert.True(scene.WalkTo(new System.Numerics.Vector3(217f, 0f, 133f), 0.8f, 20f));
        Assert.True(scene.WalkTo(new System.Numerics.Vector3(217f, 0f, 127f), 0.8f, 20f));
        Assert.True(scene.TakeCar(Driving.Car("Taxi")));
        scene.Frames(2);
        Assert.False(Overview().enabled, "driving");
    }
}
