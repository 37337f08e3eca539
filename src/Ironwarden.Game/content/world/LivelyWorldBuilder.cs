/*
 * Places decorative scenery made of simple shapes and hands its motion to components such as
 * RotateObjectC and UpDownObjectC, so nothing here runs per frame. Build makes one parent group
 * and passes it to a helper for each kind of object. The usual pattern is an empty pivot object
 * with the visible parts as children, so that one component moves them together. RoofFans searches
 * the scene for roofs that already exist, so the city's buildings must be made before Build runs.
 * GateRing also serves Level1Scene, which sets the destination on the trigger it returns.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The small moving things that make the world feel alive: the farm's windmill and weather vane, fans on the
/// roofs, flags on the plaza, coins hovering over the fountain, buoys bobbing on the lake, and the stone gate
/// deep in the jungle that leads to "Level1".
/// </summary>
static class LivelyWorldBuilder
{
    /// <summary>
    /// Ground centre of the jungle gate. It follows the jungle if WorldLayout moves it, and both
    /// the standing stones and the glowing ring are placed from it.
    /// </summary>
    public static readonly Vector3 Gate = WorldLayout.Jungle + new Vector3(-30f, 0f, -100f);

    public static void Build(WorldMaterials m, System.Random random)
    {
        Transform lively = WorldKit.Group("Lively").transform;
        Windmill(m, lively, WorldLayout.Farm + new Vector3(49f, 0f, -30f));
        // The height 11.2 is the top of the barn roof that OutskirtsBuilder makes at the same farm
        // offset (centre 10.6 plus half of 1.2). Move or resize the barn and this must change with
        // it.
        WeatherVane(m, lively, WorldLayout.Farm + new Vector3(30f, 11.2f, 48f));
        RoofFans(m, lively);
        Flags(m, lively);
        Coins(m, lively);
        Buoys(m, lively, random);
        Teleporter(m, lively);
    }

    static void Windmill(WorldMaterials m, Transform parent, Vector3 foot)
    {
        WorldKit.Wall("Windmill Tower", parent, foot + new Vector3(0f, 6f, 0f), new Vector3(1.6f, 12f, 1.6f), m.white);
        var rotor = new SceneObject("Windmill Rotor", parent);
        // The pivot sits at the tower's top, 12 up, and 1.1 out along -Z. The tower's face is at
        // 0.8, so the turning blades clear it.
        rotor.transform.SetPositionAndRotation(foot + new Vector3(0f, 12f, -1.1f), Quaternion.Identity);
        WorldKit.Part("Hub", rotor.transform, MeshShape.Cylinder, Vector3.Zero, new Vector3(0.8f, 0.5f, 0.8f), m.gunmetal, Quat.Euler(90f, 0f, 0f));
        for (int i = 0; i < 4; i++)
        {
            // Each arm is a joint at the hub turned by 0, 90, 180 or 270 degrees, so one blade
            // offset serves all four. A blade runs from 0.4 to 6.4 out from the hub, and its tip
            // passes 5.6 above the foot.
            Transform arm = WorldKit.Joint("Blade Arm", rotor.transform, Vector3.Zero);
            arm.localRotation = Quat.Euler(0f, 0f, i * 90f);
            WorldKit.Part("Blade", arm, MeshShape.Box, new Vector3(0f, 3.4f, 0f), new Vector3(0.9f, 6f, 0.08f), m.white);
        }
        RotateObjectC turn = rotor.AddComponent<RotateObjectC>();
        (turn.rotateX, turn.rotateY, turn.rotateZ) = (0f, 0f, 50f);
    }

    /// <summary>An arrow on the barn's ridge that wanders round with the wind.</summary>
    static void WeatherVane(WorldMaterials m, Transform parent, Vector3 at)
    {
        WorldKit.Shape("Vane Post", parent, MeshShape.Cylinder, at + new Vector3(0f, 0.8f, 0f), new Vector3(0.1f, 1.6f, 0.1f), m.gunmetal);
        var vane = new SceneObject("Weather Vane", parent);
        // The pivot is on top of the 1.6 high post. The arrow and tail are children, so they turn
        // while the post stands still.
        vane.transform.position = at + new Vector3(0f, 1.6f, 0f);
        WorldKit.Part("Arrow", vane.transform, MeshShape.Box, Vector3.Zero, new Vector3(0.08f, 0.08f, 1.6f), m.gunmetal);
        WorldKit.Part("Tail", vane.transform, MeshShape.Box, new Vector3(0f, 0f, -0.7f), new Vector3(0.05f, 0.5f, 0.4f), m.gunmetal);
        RotateAroundSelf spin = vane.AddComponent<RotateAroundSelf>();
        spin.dir = Vec.up;
        spin.speed = 0.4f;
    }

    /// <summary>A vent fan on every third roof of the city's taller buildings.</summary>
    static void RoofFans(WorldMaterials m, Transform parent)
    {
        int n = 0;
        foreach (MeshRenderer roof in Component.FindObjectsOfType<MeshRenderer>())
        {
            // The tests run left to right, so n counts just the roofs that passed the name and
            // height tests. With seven tall roofs, the first, fourth and seventh found get a fan.
            // Putting the count first would let other renderers use up turns.
            if (roof.name != "Building Roof" || roof.transform.position.Y < 20f || n++ % 3 != 0) continue;
            // Shifts the fan off the roof's centre by a quarter of its width and a fifth of its
            // depth, which scales with the roof and stays inside its edges. The shift is along
            // world axes and takes no account of a turned roof.
            Vector3 top = roof.transform.position + new Vector3(roof.transform.localScale.X * 0.25f, 0.4f, roof.transform.localScale.Z * 0.2f);
            WorldKit.Shape("Fan Housing", parent, MeshShape.Cylinder, top + new Vector3(0f, 0.6f, 0f), new Vector3(2.4f, 1.2f, 2.4f), m.steel);
            var fan = new SceneObject("Roof Fan", parent);
            // The housing ends 1.2 above this point, so blades centred at 1.25 and 0.06 thick turn
            // just clear of it.
            fan.transform.position = top + new Vector3(0f, 1.25f, 0f);
            WorldKit.Part("Fan Blade", fan.transform, MeshShape.Box, Vector3.Zero, new Vector3(2.1f, 0.06f, 0.3f), m.gunmetal);
            WorldKit.Part("Fan Blade", fan.transform, MeshShape.Box, Vector3.Zero, new Vector3(0.3f, 0.06f, 2.1f), m.gunmetal);
            RotateObjectC turn = fan.AddComponent<RotateObjectC>();
            (turn.rotateX, turn.rotateY, turn.rotateZ) = (0f, 220f, 0f);
        }
    }

    /// <summary>Four flags at the plaza's corners, swaying in the breeze.</summary>
    static void Flags(WorldMaterials m, Transform parent)
    {
        // Indexed by the flag loop, so it needs at least as many colours as there are flags.
        Color[] colours = { Palette.Amber, Palette.Terracotta, Palette.Glass, Palette.White };
        for (int i = 0; i < 4; i++)
        {
            // The index picks the corner: 0 is (-20, -20), 1 is (20, -20), 2 is (-20, 20) and 3 is
            // (20, 20).
            var foot = new Vector3(i % 2 == 0 ? -20f : 20f, 0.2f, i < 2 ? -20f : 20f);
            WorldKit.Shape("Flagpole", parent, MeshShape.Cylinder, foot + new Vector3(0f, 4.5f, 0f), new Vector3(0.14f, 9f, 0.14f), m.steel);
            var flag = new SceneObject("Flag", parent);
            flag.transform.SetPositionAndRotation(foot + new Vector3(0f, 8.2f, 0f), Quat.Euler(0f, 30f + 90f * i, 0f));
            // The cloth is 2.2 long and pushed out by half of that, so its edge meets the pole and
            // the flag's pivot lies on the pole's axis.
            WorldKit.Part("Cloth", flag.transform, MeshShape.Box, new Vector3(0f, 0f, 1.1f), new Vector3(0.04f, 1.2f, 2.2f), m.Plain("flag " + i, colours[i]));
            // The duration grows from 0.45 to 0.6 over the four flags, so they do not sway in
            // step.
            UpDownObjectC sway = flag.AddComponent<UpDownObjectC>();
            (sway.moveX, sway.moveY, sway.moveZ, sway.duration) = (0.12f, 0f, 0f, 0.45f + 0.05f * i);
        }
    }

    /// <summary>A ring of coins turning and bobbing over the plaza's fountain.</summary>
    static void Coins(WorldMaterials m, Transform parent)
    {
        // The holder is given no position, so the ring is centred on the parent group's origin and
        // one rotator on the holder moves the eight coins together.
        var holder = new SceneObject("Fountain Coins", parent);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8f;
            // The first turn stands the coin on its edge; the second changes with its place in the
            // ring, 45 degrees a step.
            WorldKit.Shape("Coin", holder.transform, MeshShape.Cylinder, new Vector3(MathF.Cos(a) * 3.2f, 6.2f, MathF.Sin(a) * 3.2f),
                new Vector3(0.9f, 0.1f, 0.9f), m.amber, Quat.Euler(90f, a * 180f / MathF.PI, 0f));
        }
        ItemRotator rotator = holder.AddComponent<ItemRotator>();
        rotator.rotate = true;
        rotator.offset = new Vector3(0f, 0.8f, 0f);
    }

    /// <summary>Red and white buoys marking the swimming area, riding the lake's small waves.</summary>
    static void Buoys(WorldMaterials m, Transform parent, System.Random random)
    {
        Material red = m.Plain("buoy red", new Color(0.85f, 0.2f, 0.15f));
        for (int i = 0; i < 7; i++)
        {
            // The angles run from 0.6 to 2.7 radians, so the buoys form an arc on the lake's +Z
            // side, not a full ring.
            float a = 0.6f + i * 0.35f;
            Vector3 at = WorldLayout.Lake + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * (WorldLayout.LakeRadius * 0.55f);
            var buoy = new SceneObject("Buoy", parent);
            buoy.transform.position = at + new Vector3(0f, 0.1f, 0f);
            WorldKit.Part("Float", buoy.transform, MeshShape.Sphere, Vector3.Zero, new Vector3(0.9f, 0.8f, 0.9f), i % 2 == 0 ? red : m.white);
            WorldKit.Part("Mast", buoy.transform, MeshShape.Cylinder, new Vector3(0f, 0.7f, 0f), new Vector3(0.1f, 0.8f, 0.1f), m.gunmetal);
            UpDownObjectC bob = buoy.AddComponent<UpDownObjectC>();
            (bob.moveX, bob.moveY, bob.moveZ, bob.duration) = (0f, 0.18f, 0f, 1.4f);
            // Each starts at a different point of its swell.
            bob.wait = (float)random.NextDouble() * bob.duration;
        }
    }

    /// <summary>A ring of standing stones round a slowly turning glow: walking in leads to "Level1".</summary>
    static void Teleporter(WorldMaterials m, Transform parent)
    {
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6f;
            // Turning by the negative angle points a stone's 1.2 wide X axis outward from the
            // centre. Half the height, 1.8, puts its base at the gate's foot.
            WorldKit.Wall("Standing Stone", parent, Gate + new Vector3(MathF.Cos(a) * 7f, 1.8f, MathF.Sin(a) * 7f), new Vector3(1.2f, 3.6f, 0.8f), m.rock,
                Quat.Euler(0f, -a * 180f / MathF.PI, 0f));
        }
        // The returned trigger is left as it is, so this gate keeps TeleporterC's own default
        // destination.
        GateRing(parent, Gate);
    }

    /// <summary>An upright ring of glow turning over a trigger volume that teleports whoever walks in.</summary>
    public static TeleporterC GateRing(Transform? parent, Vector3 foot)
    {
        var ring = new SceneObject("Gate Ring", parent);
        ring.transform.position = foot + new Vector3(0f, 2.2f, 0f);
        // The torus is tipped upright. Its material is made here because callers pass no
        // WorldMaterials.
        WorldKit.Part("Glow", ring.transform, MeshShape.Torus, Vector3.Zero, new Vector3(3f, 3f, 0.6f),
            new Material(Palette.Glass) { name = "gate glow", emissionColor = Palette.Glass * 1.4f }, Quat.Euler(90f, 0f, 0f));
        RotateObjectC spin = ring.AddComponent<RotateObjectC>();
        (spin.rotateX, spin.rotateY, spin.rotateZ) = (0f, 30f, 0f);
        // The trigger is a separate object beside the ring, so it does not turn with it. It
        // reaches from the foot to 3 above it.
        return WorldKit.Volume("Teleporter", parent, foot + new Vector3(0f, 1.5f, 0f), new Vector3(2.4f, 3f, 2.4f)).AddComponent<TeleporterC>();
    }
}
