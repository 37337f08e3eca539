/*
 * Assembles a car from primitive parts and physics components at a point on the ground. Car is the
 * way in: it builds the root and colliders, has Body make the visible shell, then wires four
 * wheels into the player's controller, the traffic driver and the wheel visuals. The traffic
 * driver has to be on the root before Detector runs, because Detector looks it up there. Pointer
 * and Arrow add two overhead markers. Callers finish the setup on the returned object, as
 * TrafficBuilder does when it gives a car its route and next waypoint.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The cars of the city, made of primitives: a rigid body on four wheel colliders with the car-physics
/// controller (off until the hero drives), the traffic driver, the detector in front that stops the car for
/// the hero, a trigger round the car tagged "Vehicle" that offers the drive button, and a guidance arrow.
/// </summary>
static class CarModels
{
    public enum Kind { Saloon, Hatch, Van, Taxi, Sports }

    /// <summary>
    /// TrafficBuilder picks entries with (car * 3) % length. With eight colours that step reaches
    /// every entry; with a length divisible by 3 it would reach only a third of them.
    /// </summary>
    public static readonly Color[] Paints =
    {
        new(0.72f, 0.16f, 0.14f), new(0.2f, 0.38f, 0.66f), new(0.9f, 0.88f, 0.82f), new(0.16f, 0.17f, 0.19f),
        new(0.27f, 0.55f, 0.5f), new(0.86f, 0.6f, 0.22f), new(0.5f, 0.5f, 0.54f), new(0.45f, 0.22f, 0.4f),
    };

    public const float Mass = 1200f;
    const float WheelRadius = 0.35f;
    /// <summary>
    /// The front pair comes first (positive z), then the rear pair, each left before right. Car
    /// tells front from rear by i &lt; 2, so the order matters.
    /// </summary>
    static readonly Vector3[] WheelSeats = { new(-0.82f, -0.15f, 1.35f), new(0.82f, -0.15f, 1.35f), new(-0.82f, -0.15f, -1.35f), new(0.82f, -0.15f, -1.35f) };
    /// <summary>Height of the car's origin above flat ground once the springs have settled.</summary>
    public const float RideHeight = 0.72f;

    /// <summary>
    /// Takes the ground point under the car, not its origin, and a yaw in degrees, where 0 faces
    /// +z.
    /// </summary>
    public static SceneObject Car(WorldMaterials m, string name, Kind kind, Color paint, Vector3 at, float yaw, Transform? parent = null)
    {
        var car = new SceneObject(name, parent) { tag = "Vehicle" };
        // At RideHeight the wheel seats are 0.72 - 0.15 = 0.57 above flat ground. Less the 0.35
        // wheel radius, that leaves 0.22 of spring extension, within the 0.3 travel set below, so
        // the car starts at its settled height instead of dropping.
        car.transform.SetPositionAndRotation(at + new Vector3(0f, RideHeight, 0f), Quat.Euler(0f, yaw, 0f));
        Rigidbody body = car.AddComponent<Rigidbody>();
        body.mass = kind == Kind.Van ? Mass * 1.4f : Mass;
        body.angularDrag = 0.8f;
        BoxCollider chassis = car.AddComponent<BoxCollider>();
        chassis.center = new Vector3(0f, 0.35f, 0f);
        chassis.size = new Vector3(1.8f, 0.9f, 4.2f);
        // The trigger reaches 1.2 past the chassis on each side and 0.7 past each end, so the hero
        // can be beside the car and still be inside it.
        BoxCollider reach = car.AddComponent<BoxCollider>();
        reach.isTrigger = true;
        reach.center = new Vector3(0f, 0.4f, 0f);
        reach.size = new Vector3(4.2f, 2f, 5.6f);

        Body(m, car.transform, kind, paint);
        CarController driver = car.AddComponent<CarController>();
        CarWheelModels looks = car.AddComponent<CarWheelModels>();
        var wheels = new List<WheelCollider>();
        Material tyre = m.Plain("tyre", new Color(0.08f, 0.08f, 0.09f));
        Material rim = m.Plain("rim", Palette.Steel * 1.4f);
        for (int i = 0; i < WheelSeats.Length; i++)
        {
            var seat = new SceneObject(i < 2 ? "FrontWheel" : "RearWheel", car.transform);
            seat.transform.localPosition = WheelSeats[i];
            WheelCollider w = seat.AddComponent<WheelCollider>();
            w.radius = WheelRadius;
            w.suspensionDistance = 0.3f;
            // The van's springs stiffen by the same 1.4 as its mass, so they sag as far as a
            // lighter car's and RideHeight holds for both. Change the two factors together.
            if (kind == Kind.Van) w.spring *= 1.4f;
            wheels.Add(w);
            (i < 2 ? driver.frontWheels : driver.rearWheels).Add(w);
            // The model hangs from the car, not from the seat, and gets no position here; it is
            // tied to its collider only through the lists in CarWheelModels.
            var hub = new SceneObject("WheelModel", car.transform);
            // The quarter turn about z lays the cylinder's axis across the car. Its 0.7 diameter
            // is twice WheelRadius and has to follow it.
            WorldKit.Part("Tyre", hub.transform, MeshShape.Cylinder, Vector3.Zero, new Vector3(0.7f, 0.26f, 0.7f), tyre, Quat.Euler(0f, 0f, 90f));
            WorldKit.Part("Rim", hub.transform, MeshShape.Box, new Vector3(WheelSeats[i].X > 0 ? 0.12f : -0.12f, 0f, 0f), new Vector3(0.05f, 0.34f, 0.14f), rim);
            // These two lists run in parallel: a wheel and its model share an index, so add to
            // both or neither.
            looks.wheels.Add(w);
            looks.models.Add(hub.transform);
        }
        driver.enabled = false;
        if (kind == Kind.Sports)
        {
            driver.motorForce = 9000f;
            driver.maxSpeed = 150f;
        }

        CarAI ai = car.AddComponent<CarAI>();
        // The traffic driver holds the same four colliders that the player's controller holds
        // split into front and rear.
        ai.wheelColliders = wheels;
        // A default that callers may lower: TrafficBuilder sets 9 on the mafia car after Car
        // returns.
        ai.maxVelocity = kind == Kind.Van ? 11f : 13f;
        car.AddComponent<CarControl>();
        Detector(car.transform);
        Pointer(m, car.transform);
        Arrow(car.transform);
        car.AddComponent<MinimapIcon>();
        return car;
    }

    static void Body(WorldMaterials m, Transform car, Kind kind, Color paint)
    {
        Material shell = m.Plain($"car paint {paint}", paint);
        Material glass = m.Plain("car glass", Palette.Glass * 0.7f);
        Material dark = m.Plain("car trim", Palette.Gunmetal * 0.7f);
        Material lights = m.Plain("car lights", Palette.Lamp);
        Material tail = m.Plain("car tail lights", new Color(0.8f, 0.1f, 0.08f));
        // Shell, skirt, spoiler and lights follow this length. The chassis collider does not: it
        // stays 4.2 long for every kind.
        float length = kind == Kind.Van ? 4.6f : kind == Kind.Hatch ? 3.8f : 4.3f;
        WorldKit.Part("Shell", car, MeshShape.Box, new Vector3(0f, 0.3f, 0f), new Vector3(1.8f, 0.62f, length), shell);
        WorldKit.Part("Skirt", car, MeshShape.Box, new Vector3(0f, -0.02f, 0f), new Vector3(1.7f, 0.12f, length - 0.3f), dark);
        switch (kind)
        {
            case Kind.Van:
                WorldKit.Part("Cabin", car, MeshShape.Box, new Vector3(0f, 1.12f, -0.3f), new Vector3(1.76f, 1.05f, 3.6f), shell);
                // The cabin's front face is at z = -0.3 + 3.6 / 2 = 1.5, so the tilted pane at
                // 1.52 shows just ahead of it.
                WorldKit.Part("Windscreen", car, MeshShape.Box, new Vector3(0f, 1.05f, 1.52f), new Vector3(1.6f, 0.7f, 0.06f), glass, Quat.Euler(-12f, 0f, 0f));
                break;
            case Kind.Sports:
                WorldKit.Part("Cabin", car, MeshShape.Box, new Vector3(0f, 0.78f, -0.3f), new Vector3(1.5f, 0.4f, 1.8f), glass);
                WorldKit.Part("Spoiler", car, MeshShape.Box, new Vector3(0f, 0.8f, -length / 2f + 0.2f), new Vector3(1.7f, 0.06f, 0.35f), dark);
                break;
            // Saloon, hatch and taxi share this shape, a glass cabin under a painted roof; only
            // the hatch's cabin is longer and set further back.
            default:
                WorldKit.Part("Cabin", car, MeshShape.Box, new Vector3(0f, 0.88f, kind == Kind.Hatch ? -0.35f : -0.2f), new Vector3(1.6f, 0.58f, kind == Kind.Hatch ? 2.3f : 2.1f), glass);
                WorldKit.Part("Roof", car, MeshShape.Box, new Vector3(0f, 1.19f, kind == Kind.Hatch ? -0.35f : -0.2f), new Vector3(1.62f, 0.06f, kind == Kind.Hatch ? 2.1f : 1.9f), shell);
                break;
        }
        if (kind == Kind.Taxi)
        {
            // The sign's underside, 1.32 - 0.1 = 1.22, meets the top of the roof built in the
            // default case, 1.19 + 0.03. Move them together.
            WorldKit.Part("TaxiSign", car, MeshShape.Box, new Vector3(0f, 1.32f, -0.2f), new Vector3(0.7f, 0.2f, 0.3f), m.amber);
            // At 1.82 wide the band stands 0.01 proud of the 1.8 shell on each side, which keeps
            // it visible.
            WorldKit.Part("Checks", car, MeshShape.Box, new Vector3(0f, 0.42f, 0f), new Vector3(1.82f, 0.1f, 2.6f), dark);
        }
        foreach (float side in new[] { -0.62f, 0.62f })
        {
            WorldKit.Part("Headlight", car, MeshShape.Box, new Vector3(side, 0.38f, length / 2f), new Vector3(0.34f, 0.14f, 0.05f), lights);
            WorldKit.Part("TailLight", car, MeshShape.Box, new Vector3(side, 0.4f, -length / 2f), new Vector3(0.3f, 0.12f, 0.05f), tail);
        }
    }

    /// <summary>The volume in front of the car in which the hero makes it stop.</summary>
    static void Detector(Transform car)
    {
        var detector = new SceneObject("Detector", car);
        // The box covers z from 2.25 to 7.75, starting just beyond the chassis collider's front at
        // 2.1.
        detector.transform.localPosition = new Vector3(0f, 0.4f, 5f);
        BoxCollider box = detector.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(3f, 2f, 5.5f);
        detector.AddComponent<StopOnDetect>();
        // Throws if the car has no CarAI yet, hence the order of calls in Car.
        car.gameObject.GetComponent<CarAI>()!.detectPoint = detector.transform;
    }

    /// <summary>A teal marker over the car that says it can be taken; hidden once it is.</summary>
    static void Pointer(WorldMaterials m, Transform car)
    {
        // Shares its colour with the minimap's "Vehicle" icon, and is turned over so that the cone
        // points down at the car.
        SceneObject pointer = WorldKit.Part("Pointer", car, MeshShape.Cone, new Vector3(0f, 2.4f, 0f), new Vector3(0.5f, 0.6f, 0.5f),
            m.Plain("vehicle pointer", MinimapIcon.ColorFor("Vehicle")), Quat.Euler(180f, 0f, 0f));
        pointer.GetComponent<MeshRenderer>()!.castShadows = false;
    }

    /// <summary>The amber arrow over the roof that guides the driver; shown by the form switcher.</summary>
    static void Arrow(Transform car)
    {
        var obj = new SceneObject("ArrowObject", car);
        obj.transform.localPosition = new Vector3(0f, 2.2f, 0f);
        obj.AddComponent<arrow>();
        var glow = new Material(HudStyle.Accent) { name = "CarArrow", emissionColor = HudStyle.Accent * 0.5f };
        // The quarter turn about x points the cone along the car's +z and makes its 0.18 side the
        // height, so the arrow lies flat.
        WorldKit.Part("Head", obj.transform, MeshShape.Cone, new Vector3(0f, 0f, 0.5f), new Vector3(1f, 1f, 0.18f), glow, Quat.Euler(90f, 0f, 0f)).GetComponent<MeshRenderer>()!.castShadows = false;
        WorldKit.Part("Shaft", obj.transform, MeshShape.Box, new Vector3(0f, 0f, -0.4f), new Vector3(0.34f, 0.16f, 0.9f), glow).GetComponent<MeshRenderer>()!.castShadows = false;
        obj.SetActive(false);
    }
}
