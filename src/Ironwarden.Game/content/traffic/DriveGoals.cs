using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The volumes cars and the hero drive into, each marked on the ground so it can be found: the quest 12
/// "Trigger", the "SuccessDestination" garage north of the ring, the "DeadPoint" at the end of the airfield
/// road, and the parking lot south-west of the ring with its free bay tagged "Parking". None lies on a
/// traffic route, so traffic never uses them up; the mafia car's getaway ends at the "DeadPoint".
/// </summary>
static class DriveGoals
{
    /// <summary>The secret package of quest 12, on the city's south-west corner.</summary>
    public static readonly Vector3 Package = new(-150f, 0f, -150f);
    public static readonly Vector3 Success = new(120f, 0f, 205f);
    public static readonly Vector3 Dead = new(150f, 0f, -236f);
    public static readonly Vector3 Lot = new(-120f, 0f, -208f);
    /// <summary>The free bay of the lot.</summary>
    public static readonly Vector3 FreeBay = Lot + new Vector3(0f, 0f, 0f);
    public static readonly Vector3[] TakenBays = { Lot + new Vector3(-9f, 0f, 0f), Lot + new Vector3(-4.5f, 0f, 0f), Lot + new Vector3(9f, 0f, 0f) };

    public static void Build(WorldMaterials m, Transform root)
    {
        // The secret package sits in its volume and goes with it when the hero reaches it.
        SceneObject trigger = WorldKit.Volume("Trigger", root, Package + new Vector3(0f, 1.5f, 0f), new Vector3(8f, 3f, 8f), "Trigger");
        trigger.AddComponent<MinimapIcon>().color = Palette.Amber;
        Pad(m, trigger.transform, Package, 8f, Palette.Amber);
        WorldKit.Shape("Package", trigger.transform, MeshShape.Box, Package + new Vector3(0f, 0.45f, 0f), new Vector3(1.2f, 0.9f, 0.9f), m.wood, Quat.Euler(0f, 25f, 0f));
        WorldKit.Shape("Package Strap", trigger.transform, MeshShape.Box, Package + new Vector3(0f, 0.45f, 0f), new Vector3(1.24f, 0.94f, 0.16f), m.amber, Quat.Euler(0f, 25f, 0f));

        SceneObject success = WorldKit.Volume("SuccessDestination", root, Success + new Vector3(0f, 1.5f, 0f), new Vector3(10f, 3f, 10f));
        success.AddComponent<MinimapIcon>().color = Palette.Grass * 1.3f;
        Pad(m, success.transform, Success, 10f, Palette.Grass * 1.3f);
        Spur(m, success.transform, Success.X, WorldLayout.Ring + 7f, Success.Z - 5f);
        WorldKit.Wall("Garage", success.transform, Success + new Vector3(0f, 2.5f, 8f), new Vector3(12f, 5f, 4f), m.Facade(1, 12f, 5f));

        SceneObject dead = WorldKit.Volume("DeadPoint", root, Dead + new Vector3(0f, 1.5f, 0f), new Vector3(10f, 3f, 10f));
        Pad(m, dead.transform, Dead, 10f, new Color(0.8f, 0.16f, 0.12f));

        var lot = WorldKit.Group("Parking Lot", root);
        WorldKit.Shape("Lot", lot.transform, MeshShape.Box, Lot + new Vector3(0f, 0.014f, 0f), new Vector3(30f, 0.02f, 16f), m.road);
        Spur(m, lot.transform, Lot.X, -WorldLayout.Ring - 7f, Lot.Z + 8f);
        Material line = m.Plain("parking lines", Palette.Marking);
        for (int i = -3; i <= 3; i++)
            WorldKit.Shape("Bay Line", lot.transform, MeshShape.Box, Lot + new Vector3(i * 4.5f + 2.25f, 0.03f, 0f), new Vector3(0.15f, 0.02f, 6.5f), line);
        SceneObject parking = WorldKit.Volume("Parking", lot.transform, FreeBay + new Vector3(0f, 1.5f, 0f), new Vector3(3.6f, 3f, 5f), "Parking");
        Pad(m, parking.transform, FreeBay, 3.6f, Palette.Amber, 5.6f);
    }

    /// <summary>A short road from the ring's edge out to a goal, along z.</summary>
    static void Spur(WorldMaterials m, Transform parent, float x, float fromZ, float toZ) =>
        WorldKit.Shape("Spur", parent, MeshShape.Box, new Vector3(x, 0.013f, (fromZ + toZ) / 2f), new Vector3(8f, 0.02f, MathF.Abs(toZ - fromZ)), m.road);

    /// <summary>A flat coloured square with a border, the mark of a volume on the ground.</summary>
    static void Pad(WorldMaterials m, Transform parent, Vector3 at, float side, Color color, float? depth = null)
    {
        float d = depth ?? side;
        Material paint = m.Plain($"pad {color}", color);
        WorldKit.Shape("Mark", parent, MeshShape.Box, at + new Vector3(0f, 0.035f, d / 2f), new Vector3(side, 0.02f, 0.3f), paint);
        WorldKit.Shape("Mark", parent, MeshShape.Box, at + new Vector3(0f, 0.035f, -d / 2f), new Vector3(side, 0.02f, 0.3f), paint);
        WorldKit.Shape("Mark", parent, MeshShape.Box, at + new Vector3(side / 2f, 0.035f, 0f), new Vector3(0.3f, 0.02f, d), paint);
        WorldKit.Shape("Mark", parent, MeshShape.Box, at + new Vector3(-side / 2f, 0.035f, 0f), new Vector3(0.3f, 0.02f, d), paint);
        WorldKit.Shape("Cross", parent, MeshShape.Box, at + new Vector3(0f, 0.03f, 0f), new Vector3(side * 0.6f, 0.02f, 0.4f), paint, Quat.Euler(0f, 45f, 0f));
        WorldKit.Shape("Cross", parent, MeshShape.Box, at + new Vector3(0f, 0.03f, 0f), new Vector3(side * 0.6f, 0.02f, 0.4f), paint, Quat.Euler(0f, -45f, 0f));
    }
}
