/*
 * Builds the fixed scenery of the lab and the yard out of primitive shapes, plus the dummy that
 * belongs to a single shot. StoryBuilder calls Lab and Yard while it builds the scene, and both
 * offset their shapes from the point they are given, so a set moves as a whole. StoryBuilder
 * offsets its cameras and actors from the same points, so a changed size or height here has to be
 * matched there. Dummy hangs its parts on a root of its own under the shot's actors, and Lamp
 * lights both sets.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The story's own sets outside the city: the research lab and its training yard.</summary>
static class StorySets
{
    /// <summary>A white hall with teal panels: the armoured hound's pedestal under a glowing scanner ring, desks and screens.</summary>
    public static void Lab(WorldMaterials m, Vector3 at)
    {
        Transform lab = WorldKit.Group("Lab").transform;
        Material wall = m.Plain("lab wall", Palette.White * 0.92f);
        Material panel = m.Plain("lab panel", Palette.Glass);
        Material screen = new(Palette.Glass * 1.3f) { name = "lab screen", emissionColor = new Color(0.3f, 0.8f, 0.85f) * 0.7f };
        // A box is placed by its centre, so 0.1 thick at -0.05 puts the walking surface exactly at
        // the set's own height, 0.05 above the grass plane.
        WorldKit.Shape("Floor", lab, MeshShape.Box, at + new Vector3(0f, -0.05f, 0f), new Vector3(18f, 0.1f, 18f), m.Plain("lab floor", Palette.Concrete * 1.25f));
        // Only the back and the two sides are walled. The +z side stays open, and the shot's
        // camera looks in from there, at z 5.5.
        WorldKit.Shape("Back Wall", lab, MeshShape.Box, at + new Vector3(0f, 3.5f, -6f), new Vector3(18f, 7f, 0.3f), wall);
        WorldKit.Shape("Left Wall", lab, MeshShape.Box, at + new Vector3(-7f, 3.5f, 0f), new Vector3(0.3f, 7f, 18f), wall);
        WorldKit.Shape("Right Wall", lab, MeshShape.Box, at + new Vector3(7f, 3.5f, 0f), new Vector3(0.3f, 7f, 18f), wall);
        WorldKit.Shape("Ceiling", lab, MeshShape.Box, at + new Vector3(0f, 7f, 0f), new Vector3(18f, 0.3f, 18f), wall);
        // Five panels at x -5.6 to 5.6, each 2.2 wide with gaps of 0.6. The outer ones end at 6.7,
        // just short of the side walls' inner faces at 6.85, and their backs touch the back wall's
        // face at z -5.85.
        for (int i = -2; i <= 2; i++)
            WorldKit.Shape("Panel", lab, MeshShape.Box, at + new Vector3(i * 2.8f, 3.2f, -5.8f), new Vector3(2.2f, 3.6f, 0.1f), panel);
        // The top comes to 0.5, the height at which StoryBuilder stands the hero, so the two
        // numbers must change together.
        WorldKit.Shape("Pedestal", lab, MeshShape.Cylinder, at + new Vector3(0f, 0.25f, 0f), new Vector3(3f, 0.5f, 3f), m.gunmetal);
        WorldKit.Shape("Scanner", lab, MeshShape.Torus, at + new Vector3(0f, 2.6f, 0f), new Vector3(3.4f, 0.3f, 3.4f), m.amber);
        // Runs from 2.7 to 7.1, which joins the ring at 2.6 to the ceiling.
        WorldKit.Shape("Scanner Arm", lab, MeshShape.Cylinder, at + new Vector3(0f, 4.9f, 0f), new Vector3(0.25f, 4.4f, 0.25f), m.steel);
        foreach (float side in new[] { -1f, 1f })
        {
            WorldKit.Shape("Desk", lab, MeshShape.Box, at + new Vector3(4.6f * side, 0.45f, -2.5f), new Vector3(2.6f, 0.9f, 1.2f), m.steel);
            // The lower edge is at 0.95, just clear of the desk top at 0.9.
            WorldKit.Shape("Screen", lab, MeshShape.Box, at + new Vector3(4.6f * side, 1.5f, -2.8f), new Vector3(1.8f, 1.1f, 0.08f), screen);
        }
        Lamp(lab, "Lab Light", at + new Vector3(0f, 5.5f, 2f), new Color(0.85f, 0.95f, 1f), 2.2f, 14f);
        // Placed in the centre of the ring with a short range, so the amber stays around the
        // pedestal while the light above fills the hall.
        Lamp(lab, "Scanner Glow", at + new Vector3(0f, 2.6f, 0f), Palette.Amber, 1.4f, 5f);
    }

    /// <summary>A walled concrete yard with a painted ring, where the hound trains against a dummy.</summary>
    public static void Yard(WorldMaterials m, Vector3 at)
    {
        Transform yard = WorldKit.Group("Yard").transform;
        // The pad reaches 13 each way from the middle; with the yard 40 east of the lab it starts
        // at x 27, well clear of the lab floor's edge at 9.
        WorldKit.Shape("Pad", yard, MeshShape.Box, at + new Vector3(0f, -0.05f, 0f), new Vector3(26f, 0.1f, 26f), m.Plain("yard", Palette.Concrete));
        // Raised a little so that the paint does not share a plane with the pad's surface and
        // flicker.
        WorldKit.Shape("Ring", yard, MeshShape.Torus, at + new Vector3(0f, 0.02f, 0f), new Vector3(9f, 0.04f, 9f), m.Plain("yard paint", new Color(0.62f, 0.5f, 0.32f)));
        Material wall = m.Plain("yard wall", Palette.Sandstone);
        // Walls stand on three sides and the -z side is open. Their inner faces are 11.75 from the
        // middle, which leaves room for the orbit camera that MultiCam sets 9.5 out.
        WorldKit.Shape("Wall", yard, MeshShape.Box, at + new Vector3(0f, 2f, 12f), new Vector3(26f, 4f, 0.5f), wall);
        WorldKit.Shape("Wall", yard, MeshShape.Box, at + new Vector3(12f, 2f, 0f), new Vector3(0.5f, 4f, 26f), wall);
        WorldKit.Shape("Wall", yard, MeshShape.Box, at + new Vector3(-12f, 2f, 0f), new Vector3(0.5f, 4f, 26f), wall);
        for (int i = 0; i < 4; i++)
        {
            // The posts stand at x -9, -3, 3 and 9, in a row 1.25 in front of the far wall.
            Vector3 post = at + new Vector3(-9f + i * 6f, 0f, 10.5f);
            WorldKit.Shape("Target Post", yard, MeshShape.Cylinder, post + new Vector3(0f, 0.9f, 0f), new Vector3(0.12f, 1.8f, 0.12f), m.wood);
            // The quarter turn about x stands the thin disc on edge, so its flat face looks down
            // the yard towards the ring.
            WorldKit.Shape("Target", yard, MeshShape.Cylinder, post + new Vector3(0f, 1.9f, 0f), new Vector3(1f, 0.08f, 1f), m.Plain("target", Palette.Terracotta),
                Quat.Euler(90f, 0f, 0f));
        }
        Lamp(yard, "Yard Light", at + new Vector3(-4f, 7f, -4f), new Color(1f, 0.85f, 0.65f), 1.6f, 20f);
    }

    /// <summary>The sparring dummy in the middle of the ring: the fight shot's third actor, the one its camera circles.</summary>
    public static SceneObject Dummy(WorldMaterials m, Transform actors, Vector3 at)
    {
        // StoryBuilder adds it after the hero and the shooter, which makes it the third child of
        // the shot's group; keep that order.
        var dummy = new SceneObject("Dummy", actors);
        dummy.transform.position = at;
        Material pad = m.Plain("dummy", Palette.Terracotta);
        WorldKit.Part("Base", dummy.transform, MeshShape.Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(1f, 0.2f, 1f), m.gunmetal);
        WorldKit.Part("Post", dummy.transform, MeshShape.Cylinder, new Vector3(0f, 0.6f, 0f), new Vector3(0.16f, 1.2f, 0.16f), m.steel);
        WorldKit.Part("Body", dummy.transform, MeshShape.Box, new Vector3(0f, 1.05f, 0f), new Vector3(0.55f, 0.8f, 0.4f), pad);
        // A cylinder's length runs along y, so a quarter turn about z lays it across the body,
        // sticking out to 0.75 on either side.
        WorldKit.Part("Arms", dummy.transform, MeshShape.Cylinder, new Vector3(0f, 1.3f, 0f), new Vector3(0.1f, 1.5f, 0.1f), m.steel, Quat.Euler(0f, 0f, 90f));
        WorldKit.Part("Head", dummy.transform, MeshShape.Sphere, new Vector3(0f, 1.7f, 0f), new Vector3(0.36f, 0.36f, 0.36f), pad);
        // The body's front face is at z -0.2, so this 0.02 thick disc lies right on it, facing the
        // shot's camera on the -z side.
        WorldKit.Part("Mark", dummy.transform, MeshShape.Cylinder, new Vector3(0f, 1.1f, -0.21f), new Vector3(0.3f, 0.02f, 0.3f), m.amber, Quat.Euler(90f, 0f, 0f));
        return dummy;
    }

    /// <summary>
    /// A point light at a world position; the parent only groups it with its set.
    /// </summary>
    static void Lamp(Transform parent, string name, Vector3 at, Color color, float intensity, float range)
    {
        var lamp = new SceneObject(name, parent);
        lamp.transform.position = at;
        Light light = lamp.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = color;
        light.intensity = intensity;
        light.range = range;
    }
}
