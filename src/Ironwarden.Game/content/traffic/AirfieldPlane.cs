/*
 * Assembles the parked plane from scaled boxes and hands its three loose parts to the SmashyPlane
 * on the root. Build makes the body and, through Wing, the two wings, whose colliders start
 * disabled, then lays a trigger volume around each and marks it with the part it stands for. Parts
 * and volumes are siblings under the root, so a volume does not hang on the part it covers.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The breakable plane parked on the airfield: a body and two wings, each with a volume that breaks it loose
/// when the hero or a car runs into it, an engine on each wing and a spinning propeller.
/// </summary>
static class AirfieldPlane
{
    public static readonly Vector3 At = WorldLayout.Airfield + new Vector3(30f, 0f, 22f);

    public static SmashyPlane Build(WorldMaterials m)
    {
        var root = new SceneObject("SmashyPlane");
        // The nose is the plane's +z, so a yaw of 90 points it along world +x and lays the wings
        // along world z.
        root.transform.SetPositionAndRotation(At, Quat.Euler(0f, 90f, 0f));
        root.AddComponent<Plane_AI>();
        SmashyPlane plane = root.AddComponent<SmashyPlane>();
        Material paint = m.Plain("plane paint", Palette.White);
        Material trim = m.Plain("plane trim", Palette.Terracotta);

        SceneObject body = Part(root.transform, "Body", new Vector3(0f, 1.6f, 0f), new Vector3(1.8f, 1.8f, 11f), paint);
        // Children of the body inherit its scale, so their offsets and sizes are fractions of 1.8
        // by 1.8 by 11: z -0.45 is 4.95 behind the centre, and a height of 0.9 is 1.62.
        WorldKit.Part("Tail", body.transform, MeshShape.Box, new Vector3(0f, 0.9f, -0.45f), new Vector3(0.08f, 0.9f, 0.12f), trim);
        WorldKit.Part("Cockpit", body.transform, MeshShape.Box, new Vector3(0f, 0.45f, 0.3f), new Vector3(0.8f, 0.3f, 0.12f), m.Plain("glass", Palette.Glass));
        // The nose ends at 0.5, so 0.52 with a thickness of 0.02 keeps the blade just ahead of it.
        SceneObject propeller = WorldKit.Part("Propeller", body.transform, MeshShape.Box, new Vector3(0f, 0f, 0.52f), new Vector3(1.4f, 0.08f, 0.02f), m.gunmetal);
        propeller.AddComponent<Wheel>().Axis = new Vector3(0f, 0f, 720f);
        plane.body = body;
        plane.leftWing = Wing(root.transform, "LeftWing", -1f, paint, trim, m);
        plane.rightWing = Wing(root.transform, "RightWing", 1f, paint, trim, m);

        // The wing volumes start 1.5 from the centre line and the body's ends at 1.3, so the
        // volumes do not overlap. Each gets one flag.
        Volume(root.transform, "LeftWing Volume", new Vector3(-5f, 1.6f, 0.5f), new Vector3(7f, 2f, 3f), plane).isLeft = true;
        Volume(root.transform, "RightWing Volume", new Vector3(5f, 1.6f, 0.5f), new Vector3(7f, 2f, 3f), plane).isRight = true;
        Volume(root.transform, "Body Volume", new Vector3(0f, 1.6f, 0f), new Vector3(2.6f, 2.6f, 12f), plane).isBody = true;
        return plane;
    }

    /// <summary>A part of the plane: a box drawn in the plane's frame, with a collider that comes on when it breaks loose.</summary>
    static SceneObject Part(Transform parent, string name, Vector3 local, Vector3 size, Material material)
    {
        SceneObject part = WorldKit.Part(name, parent, MeshShape.Box, local, size, material);
        // The solid collider stays off while the plane is whole, so only the trigger volumes
        // answer to contact.
        part.AddComponent<BoxCollider>().enabled = false;
        return part;
    }

    /// <summary>
    /// The side is -1 for left and 1 for right, and mirrors every x offset. A wing spans 1 to 9
    /// from the centre line, just clear of the body's 0.9.
    /// </summary>
    static SceneObject Wing(Transform root, string name, float side, Material paint, Material trim, WorldMaterials m)
    {
        SceneObject wing = Part(root, name, new Vector3(side * 5f, 1.7f, 0.5f), new Vector3(8f, 0.25f, 2.4f), paint);
        // Measured in fractions of the wing, 8 long: -0.3 is 2.4 back towards the body, so the
        // engine hangs 2.6 out on either side. The turn lays the cylinder fore and aft.
        WorldKit.Part("Engine", wing.transform, MeshShape.Cylinder, new Vector3(-side * 0.3f, -1.6f, 0.1f), new Vector3(0.12f, 1.6f, 0.5f), m.gunmetal, Quat.Euler(90f, 0f, 0f));
        // Slightly longer than the wing's chord, at 1.02, so its ends do not coincide with the
        // wing's edges.
        WorldKit.Part("Stripe", wing.transform, MeshShape.Box, new Vector3(side * 0.35f, 0.55f, 0f), new Vector3(0.2f, 0.2f, 1.02f), trim);
        return wing;
    }

    static SmashyplaneTrigger Volume(Transform root, string name, Vector3 local, Vector3 size, SmashyPlane plane)
    {
        var obj = new SceneObject(name, root);
        obj.transform.localPosition = local;
        obj.transform.localRotation = Quaternion.Identity;
        BoxCollider box = obj.AddComponent<BoxCollider>();
        // A trigger reports an overlap without blocking whatever enters it.
        box.isTrigger = true;
        box.size = size;
        SmashyplaneTrigger trigger = obj.AddComponent<SmashyplaneTrigger>();
        trigger.myParent = plane;
        // Returned so that Build can set the flag for the part.
        return trigger;
    }
}
