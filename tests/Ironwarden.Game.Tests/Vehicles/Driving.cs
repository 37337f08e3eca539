using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>Drives the car the hero sits in with the keys a player holds: W to go, S to slow, A and D to steer.</summary>
static class Driving
{
    /// <summary>The car of that name (the HUD's counters bear the quest cars' names too).</summary>
    public static SceneObject Car(string name) => SceneObject.FindGameObjectsWithTag("Vehicle").First(o => o.name == name);

    /// <summary>Walks to the car's door side, then takes it with the "Vehicle" key; false when the drive button never came.</summary>
    public static bool TakeCar(this WorldScene scene, SceneObject car)
    {
        // Close to the door: the car's reach ends 1.2 m from its side.
        Vector3 side = car.transform.position + car.transform.right * 1.8f;
        scene.WalkTo(side, 0.5f, 40f);
        scene.Frames(2);
        Tranformation forms = scene.qm.GetComponent<Tranformation>()!;
        if (forms.Drive?.activeInHierarchy != true) throw new Xunit.Sdk.XunitException($"no drive button at {scene.hero.transform.position}, car at {car.transform.position}, drive {forms.Drive?.activeSelf}");
        scene.input.TapButton("Vehicle");
        scene.Frames(3);
        return forms.driving;
    }

    /// <summary>Gets out with the "Vehicle" key once the car has slowed below 10 km/h.</summary>
    public static void LeaveCar(this WorldScene scene)
    {
        scene.input.Release(KeyCode.W).Release(KeyCode.A).Release(KeyCode.D).Press(KeyCode.S);
        Tranformation forms = scene.qm.GetComponent<Tranformation>()!;
        for (int i = 0; i < 600 && forms.WalkFromDrive?.activeInHierarchy != true; i++) scene.Frames(1);
        scene.input.Release(KeyCode.S).TapButton("Vehicle");
        scene.Frames(3);
    }

    /// <summary>Steers along the points in turn, no faster than <paramref name="kmh"/>; false when time runs out.</summary>
    public static bool DriveThrough(this WorldScene scene, CarController car, Vector3[] points, float kmh = 45f, float reach = 4f, float maxSeconds = 120f, Func<bool>? done = null)
    {
        int next = 0;
        for (int frame = 0; frame < maxSeconds / WorldScene.Frame; frame++)
        {
            if (done?.Invoke() == true || next >= points.Length) break;
            Vector3 to = Vec.Flat(points[next] - car.transform.position);
            if (to.Length() < reach)
            {
                next++;
                continue;
            }
            Vector3 forward = Vector3.Normalize(Vec.Flat(car.transform.forward));
            float angle = MathF.Atan2(Vector3.Cross(forward, Vector3.Normalize(to)).Y, Vector3.Dot(forward, Vector3.Normalize(to))) * 180f / MathF.PI;
            // Positive: the point lies to the right.
            Hold(scene, KeyCode.D, angle > 4f);
            Hold(scene, KeyCode.A, angle < -4f);
            bool last = next == points.Length - 1;
            float wanted = last ? MathF.Min(kmh, 8f + to.Length() * 2f) : MathF.Abs(angle) > 40f ? 20f : kmh;
            Hold(scene, KeyCode.W, car.speed < wanted);
            Hold(scene, KeyCode.S, car.speed > wanted + 8f);
            scene.Frames(1);
        }
        foreach (KeyCode k in new[] { KeyCode.W, KeyCode.A, KeyCode.S, KeyCode.D }) scene.input.Release(k);
        return next >= points.Length || done?.Invoke() == true;
    }

    static void Hold(WorldScene scene, KeyCode key, bool down)
    {
        if (down) scene.input.Press(key);
        else scene.input.Release(key);
    }
}
