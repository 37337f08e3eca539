/*
 * Assembles the visible bodies of the flyers from primitive parts, hung under a new "Model" child
 * of the object passed in. FlyerBuilder calls Robot with a hero's colours and index, while Drone
 * reads its one colour set from FlyerLooks itself. Neither method returns or remembers anything,
 * and a second call on the same root would add a second body, so call once per object.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The flying robot's body, made of primitives, nose along +Z: a hull lying in the air, a head with a glowing
/// visor, arms swept back along the sides, wings, legs trailing, and the jet nozzle with its flame.
/// </summary>
static class FlyerModel
{
    /// <summary>
    /// The colours come from look alone; hero only names the materials and picks the head ornament,
    /// so the caller has to pass a matching pair.
    /// </summary>
    public static void Robot(SceneObject root, FlyerLooks.Look look, int hero)
    {
        var model = new SceneObject("Model", root.transform);
        var hull = new Material(look.hull) { name = $"flyer{hero} hull" };
        var trim = new Material(look.trim) { name = $"flyer{hero} trim" };
        var glow = new Material(look.glow) { name = $"flyer{hero} glow", emissionColor = look.glow * 0.9f };
        Transform m = model.transform;
        // The scale applies before the quarter turn about x, so 1.3 stretches the capsule's long
        // axis, which then lies along z.
        WorldKit.Part("Hull", m, MeshShape.Capsule, new Vector3(0f, 0f, 0f), new Vector3(1.1f, 1.3f, 1.1f), hull, Quat.Euler(90f, 0f, 0f));
        WorldKit.Part("Chest", m, MeshShape.Box, new Vector3(0f, -0.2f, 0.5f), new Vector3(1.2f, 0.5f, 1.2f), trim);
        WorldKit.Part("Head", m, MeshShape.Box, new Vector3(0f, 0.15f, 1.55f), new Vector3(0.7f, 0.6f, 0.7f), hull);
        // The head's front face is at 1.55 + 0.35 = 1.90 and the visor spans 1.89 to 1.95, so it
        // stands proud instead of flickering in the same plane.
        WorldKit.Part("Visor", m, MeshShape.Box, new Vector3(0f, 0.2f, 1.92f), new Vector3(0.55f, 0.18f, 0.06f), glow);
        // Two hero types: the odd ones carry a crest, the even ones ear fins.
        if (hero % 2 == 1) WorldKit.Part("Crest", m, MeshShape.Box, new Vector3(0f, 0.55f, 1.5f), new Vector3(0.12f, 0.3f, 0.6f), trim);
        else
        {
            WorldKit.Part("FinL", m, MeshShape.Cone, new Vector3(-0.3f, 0.55f, 1.45f), new Vector3(0.18f, 0.35f, 0.18f), trim);
            WorldKit.Part("FinR", m, MeshShape.Cone, new Vector3(0.3f, 0.55f, 1.45f), new Vector3(0.18f, 0.35f, 0.18f), trim);
        }
        // Mirrors one set of numbers across x = 0: side flips the x offsets and the wing's yaw and
        // roll, so the left wing gets x -1.5, yaw 18, roll -6.
        foreach (float side in new[] { -1f, 1f })
        {
            string s = side < 0f ? "L" : "R";
            WorldKit.Part("Arm" + s, m, MeshShape.Capsule, new Vector3(0.75f * side, -0.05f, 0.1f), new Vector3(0.32f, 0.8f, 0.32f), hull, Quat.Euler(90f, 0f, 0f));
            WorldKit.Part("Fist" + s, m, MeshShape.Sphere, new Vector3(0.75f * side, -0.05f, -0.75f), new Vector3(0.36f, 0.36f, 0.36f), trim);
            WorldKit.Part("Wing" + s, m, MeshShape.Box, new Vector3(1.5f * side, 0.1f, -0.1f), new Vector3(1.9f, 0.08f, 0.9f), trim, Quat.Euler(0f, -18f * side, 6f * side));
            // Placed by hand, not attached to the wing: the wing's end is near 1.5 + 0.95
            // shortened by its angles, about 2.4, so resizing the wing means moving this too.
            WorldKit.Part("WingTip" + s, m, MeshShape.Box, new Vector3(2.42f * side, 0.12f, -0.38f), new Vector3(0.12f, 0.1f, 0.5f), glow);
            WorldKit.Part("Leg" + s, m, MeshShape.Capsule, new Vector3(0.3f * side, -0.1f, -1.55f), new Vector3(0.38f, 0.9f, 0.38f), hull, Quat.Euler(90f, 0f, 0f));
            WorldKit.Part("Boot" + s, m, MeshShape.Box, new Vector3(0.3f * side, -0.15f, -2.35f), new Vector3(0.42f, 0.5f, 0.4f), trim);
        }
        WorldKit.Part("Nozzle", m, MeshShape.Cylinder, new Vector3(0f, 0.35f, -0.95f), new Vector3(0.55f, 0.5f, 0.55f), hull, Quat.Euler(90f, 0f, 0f));
        // Shares the height 0.35 with the nozzle and with the flame emitter that FlyerBuilder.Jet
        // puts at z -1.9; move all three together.
        WorldKit.Part("Glow", m, MeshShape.Cone, new Vector3(0f, 0.35f, -1.45f), new Vector3(0.45f, 0.7f, 0.45f), glow, Quat.Euler(-90f, 0f, 0f));
    }

    /// <summary>An enemy drone: a squat disc with a red eye, two rotor rings and a gun under its chin.</summary>
    public static void Drone(SceneObject root)
    {
        FlyerLooks.Look look = FlyerLooks.Drone;
        var model = new SceneObject("Model", root.transform);
        Transform m = model.transform;
        var hull = new Material(look.hull) { name = "drone hull" };
        var eye = new Material(look.glow) { name = "drone eye", emissionColor = look.glow };
        WorldKit.Part("Body", m, MeshShape.Sphere, Vector3.Zero, new Vector3(2.2f, 1f, 2.6f), hull);
        WorldKit.Part("Eye", m, MeshShape.Sphere, new Vector3(0f, 0.1f, 1.2f), new Vector3(0.6f, 0.4f, 0.3f), eye);
        WorldKit.Part("Gun", m, MeshShape.Cylinder, new Vector3(0f, -0.45f, 1.1f), new Vector3(0.2f, 0.8f, 0.2f), hull, Quat.Euler(90f, 0f, 0f));
        // The rotors reuse the eye's material, so a change to its colour or emission shows on them
        // as well.
        foreach (float side in new[] { -1f, 1f })
            WorldKit.Part(side < 0f ? "RotorL" : "RotorR", m, MeshShape.Torus, new Vector3(1.6f * side, 0.2f, -0.2f), new Vector3(1.4f, 0.2f, 1.4f), eye);
    }
}
