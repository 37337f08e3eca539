/*
 * Drives a taxi into four awkward spots and presses the exit key. Park moves the car, with the
 * hero already in it, and builds the surroundings; the test then brakes, taps Vehicle and reads
 * the outcome from the button's caption and the driving flag. Boxed in, the hero must stay in the
 * car; elsewhere the hero must stand near it, inside no collider, and still be on the ground a
 * second later.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>Getting out of a car with the exit key wherever the car stands: the walker is on free ground beside it, or is told there is no room.</summary>
public class CarExitTests
{
    public enum Place { BuildingAtTheDoor, HalfwayUpTheHill, BesideAnotherCar, BoxedIn }

    [Theory]
    [InlineData(Place.BuildingAtTheDoor)]
    [InlineData(Place.HalfwayUpTheHill)]
    [InlineData(Place.BesideAnotherCar)]
    [InlineData(Place.BoxedIn)]
    public void The_walker_steps_out_onto_free_ground_beside_the_car_or_exit_says_there_is_no_room(Place place)
    {
        using WorldScene scene = WorldScene.Playing(11);
        Tranformation forms = scene.qm.GetComponent<Tranformation>()!;
        SceneObject taxi = Driving.Car("Taxi");
        Assert.True(scene.WalkTo(new Vector3(217f, 0f, 133f), 0.8f, 20f));
        Assert.True(scene.WalkTo(new Vector3(217f, 0f, 127f), 0.8f, 20f));
        Assert.True(scene.TakeCar(taxi));

        Park(taxi, place);
        // Held on the brake, as a player stops on a slope.
        scene.input.PressButton("Brake").Press(KeyCode.S);
        scene.Seconds(1f);
        scene.input.ReleaseButton("Brake").Release(KeyCode.S);
        Text caption = forms.WalkFromDrive!.transform.Find("Caption")!.gameObject.GetComponent<Text>()!;
        Assert.True(forms.WalkFromDrive.activeInHierarchy);
        scene.input.TapButton("Vehicle");
        scene.Frames(3);

        if (place == Place.BoxedIn)
        {
            // A refused exit changes nothing but the button: the hero is still driving, and the
            // button is greyed out with the reason as its caption.
            Assert.True(forms.driving);
            Assert.Equal("NO ROOM", caption.text);
            Assert.False(forms.WalkFromDrive.GetComponent<Button>()!.interactable);
            return;
        }
        Assert.Equal("EXIT", caption.text);
        Assert.False(forms.driving);
        Vector3 stands = scene.hero.transform.position;
        // Measured on the flat, so that a height difference on the hill does not count: at least 1
        // m from the car's centre and at most 8 m.
        Assert.InRange(Vector3.Distance(Vec.Flat(stands), Vec.Flat(taxi.transform.position)), 1f, 8f);
        // The sphere spans 0.7 to 1.3 m above the feet, which keeps it clear of level ground while
        // still finding walls, cars and crates. The hero's own collider is left out.
        Collider[] inside = Physics.OverlapSphere(stands + new Vector3(0f, 1f, 0f), 0.3f).Where(c => c.gameObject != scene.hero).ToArray();
        Assert.True(inside.Length == 0, $"the walker stands inside {string.Join(", ", inside.Select(c => c.name))} at {stands}");
        // Where it stays, on the surface: not fallen through, not up on a roof.
        scene.Seconds(1f);
        Vector3 after = scene.hero.transform.position;
        // The ray starts half a metre up, so feet slightly sunk into the surface still find it,
        // and reaches 2.5 m below them.
        Assert.True(Physics.Raycast(after + new Vector3(0f, 0.5f, 0f), Vec.down, out RaycastHit ground, 3f), $"nothing under the walker at {after}");
        Assert.False(ground.collider.CompareTag("Vehicle") || ground.collider.GetComponentInParent<CarController>() is not null, "on a car's roof");
        float land = Relief.Height(after.X, after.Z);
        Assert.InRange(after.Y, land - 0.3f, land + 0.6f);
    }

    /// <summary>Sets the car down, standing, where the case needs it; the other car and the crates are put there for the case.</summary>
    static void Park(SceneObject taxi, Place place)
    {
        Vector3 at;
        Quaternion facing = Quaternion.Identity;
        switch (place)
        {
            case Place.BuildingAtTheDoor:
            {
                // A building 2 m off the car's right side, where the exit 6 m along x would be.
                Bounds b = Component.FindObjectsOfType<BoxCollider>()
                    .Where(c => c.gameObject.layer == Layers.NameToLayer("Building") && !c.isTrigger && c.bounds.size.X > 8f && c.bounds.size.Z > 8f && c.bounds.min.Y < 0.5f)
                    .Select(c => c.bounds).First();
                // The wall is 3 m from the car's centre, so a point 6 m along x lies 3 m inside a
                // building that is more than 8 m wide.
                at = new Vector3(b.min.X - 3f, 0f, b.center.Z);
                break;
            }
            case Place.HalfwayUpTheHill:
            {
                Vector3 slope = WorldLayout.Hill + new Vector3(0f, 0f, 40f);
                // Walks in from 40 m out, a metre at a time, until the ground reaches half the
                // hilltop's height; the limit of 80 steps keeps the search from running on.
                for (int i = 0; i < 80 && Relief.Height(slope.X, slope.Z) < WorldLayout.HillTop / 2f; i++) slope.Z -= 1f;
                // Half a metre above the slope, so the car drops onto its wheels instead of
                // starting inside the ground.
                at = slope with { Y = Relief.Height(slope.X, slope.Z) + 0.5f };
                break;
            }
            case Place.BesideAnotherCar:
            {
                at = new Vector3(200f, 0f, 100f);
                // The lowest car, whose roof a step up would reach.
                SceneObject other = Component.FindObjectsOfType<CarController>().Select(c => c.gameObject).Where(c => c != taxi)
                    .OrderBy(c => c.GetComponentsInChildren<Collider>().Where(x => !x.isTrigger).Max(x => x.bounds.max.Y - c.transform.position.Y)).First();
                // Six metres along x puts the other car where a plain sideways exit would land.
                Stand(other, at + new Vector3(6f, 0f, 1f), Quaternion.Identity);
                break;
            }
            default:
            {
                at = new Vector3(200f, 0f, 100f);
                foreach (Vector3 side in new[] { Vec.right * 2.4f, Vec.left * 2.4f, Vec.forward * 4f, Vec.back * 4f })
                {
                    var crate = new SceneObject("Crate");
                    crate.transform.position = at + side + new Vector3(0f, 1.5f, 0f);
                    // The crates are 2 m thick, so their inner faces stand 1.4 m from the car's
                    // centre at the sides and 3 m at front and back. Their 12 m length makes them
                    // overlap at the corners and leaves no gap.
                    crate.transform.localScale = new Vector3(side.X != 0f ? 2f : 12f, 3f, side.Z != 0f ? 2f : 12f);
                    crate.AddComponent<BoxCollider>();
                }
                break;
            }
        }
        // The taxi is placed last, when everything around it already stands.
        Stand(taxi, at, facing);
    }

    /// <summary>
    /// Moves a car and takes away its speed, since a body keeps its velocity through a change of
    /// position and would roll off the spot.
    /// </summary>
    static void Stand(SceneObject car, Vector3 at, Quaternion facing)
    {
        car.transform.SetPositionAndRotation(at, facing);
        if (car.GetComponent<Rigidbody>() is { } body)
        {
            body.velocity = Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
        }
        // Pushes the new position to the physics at once, so that queries made before the next
        // step do not find the car at its old place.
        Physics.SyncTransforms();
    }
}
