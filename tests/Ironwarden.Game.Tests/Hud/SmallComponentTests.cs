/*
 * Tests small scene components one at a time in a SmallWorld, where no scene or fixture
 * interferes. Each test adds the component to a fresh object, steps the clock and reads the
 * object's state. Waits are set just before and just after the moment a change is due, so both a
 * change too early and one too late fail. Disposing the world also fails the test if an exception
 * was logged.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

public class SmallComponentTests
{
    [Fact]
    public void The_pointer_bobs_towards_one_end_then_the_other_every_half_second()
    {
        using var w = new SmallWorld();
        Pointer pointer = new SceneObject("Pointer").AddComponent<Pointer>();
        pointer.initPosition = new Vector3(0f, 3f, 0f);
        pointer.finalPosition = new Vector3(0f, 5f, 0f);
        pointer.transform.localPosition = pointer.initPosition;

        // The 27 frames end just before the first turn at 0.5 s, so temp, the current goal, is
        // still the upper end.
        w.Seconds(0.45f);
        Assert.Equal(pointer.finalPosition, pointer.temp);
        float risen = pointer.transform.localPosition.Y;
        Assert.InRange(risen, 3.1f, 5f);
        // The first turn keeps the goal (isUp starts clear, so it heads for the start), the next flips it.
        w.Seconds(0.1f);
        Assert.Equal(pointer.initPosition, pointer.temp);
        Assert.True(pointer.isUp);
        // The clock now stands at 1.05 s, just past the second turn.
        w.Seconds(0.5f);
        Assert.Equal(pointer.finalPosition, pointer.temp);
        Assert.InRange(pointer.transform.localPosition.Y, 3f, 5f);
    }

    [Fact]
    public void Hiding_components_switch_their_object_off_two_seconds_later()
    {
        using var w = new SmallWorld();
        SceneObject image = new("Splash");
        image.AddComponent<ImageOff>();
        SceneObject flash = new("Flash");
        flash.AddComponent<HideInSec>();
        w.Seconds(1.9f);
        Assert.True(image.activeSelf && flash.activeSelf);
        w.Seconds(0.2f);
        Assert.False(image.activeSelf);
        Assert.False(flash.activeSelf);

        // Shown again, it hides again 2 s later, also while the game runs slowly.
        flash.SetActive(true);
        // The delay counts game time: at half speed 3.9 s of steps are 1.95 s, and 0.2 s more make
        // 2.05 s.
        Time.timeScale = 0.5f;
        w.Seconds(3.9f);
        Assert.True(flash.activeSelf);
        w.Seconds(0.2f);
        Assert.False(flash.activeSelf);
    }

    [Fact]
    public void A_marker_loses_its_light_and_renderer_and_the_component_goes()
    {
        using var w = new SmallWorld();
        SceneObject marker = new("Marker");
        marker.AddComponent<MeshRenderer>();
        Light light = marker.AddComponent<Light>();
        marker.AddComponent<HideMesh>();
        w.Seconds(0.05f);
        // The renderer is removed altogether, while the light stays on the object and is merely
        // disabled.
        Assert.Null(marker.GetComponent<MeshRenderer>());
        Assert.False(light.enabled);
        Assert.Null(marker.GetComponent<HideMesh>());
    }

    [Fact]
    public void The_arrow_turns_to_its_destination_then_to_a_target_it_is_given()
    {
        using var w = new SmallWorld();
        var east = new SceneObject("East");
        east.transform.position = new Vector3(10f, 0f, 0f);
        var north = new SceneObject("North");
        north.transform.position = new Vector3(0f, 0f, 10f);
        arrow pointing = new SceneObject("Arrow").AddComponent<arrow>();
        pointing.destination = east;
        w.Seconds(0.05f);
        Assert.True(Vector3.Distance(Vec.right, pointing.transform.forward) < 1e-4f);
        // destination still holds East, so turning north shows that a target given by setTarget
        // takes precedence.
        pointing.setTarget(north.transform);
        w.Seconds(0.05f);
        Assert.True(Vector3.Distance(Vec.forward, pointing.transform.forward) < 1e-4f);
    }
}
