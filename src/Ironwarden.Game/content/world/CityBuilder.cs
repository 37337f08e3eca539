/*
 * Lays the city out on one grid: Build puts down the streets, gives each of the 25 block centres a
 * plaza, a park or four building lots, then adds the street lights. Whichever method fills a block
 * lays its pavement first and sets things out on top, Kerb above the ground. Parks and lots draw
 * from the one random sequence passed in, so the order of the blocks and the number of draws in
 * each shape all that follow.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The city centre: a 5 x 5 grid of 46 m blocks on 14 m streets, the plaza in the middle, two parks, and
/// buildings that rise towards the centre. Everything solid here is layered and tagged "Building" for the rope.
/// </summary>
static class CityBuilder
{
    public const float Pitch = 60f;
    public const float Block = 46f;
    public const float Street = Pitch - Block;
    /// <summary>
    /// Centre line of the outermost streets, not the city's edge, which is at 157. It has to stay
    /// 2.5 times Pitch, so that streets at -150, -90, -30, 30, 90 and 150 run between blocks
    /// centred on multiples of 60. TrafficRoutes writes these lines as plain numbers, so its loops
    /// don't follow a change here.
    /// </summary>
    public const float Half = 150f;
    const float Kerb = 0.2f;

    /// <summary>
    /// Must be exact block centres: Build tests them for equality, so a park off the multiples of
    /// Pitch is never matched and gets no block.
    /// </summary>
    public static readonly Vector2[] Parks = { new(60f, -60f), new(-60f, 60f) };

    public static void Build(WorldMaterials m, System.Random random)
    {
        Transform city = WorldKit.Group("City").transform;
        Streets(m, city);
        for (int bx = -2; bx <= 2; bx++)
        for (int bz = -2; bz <= 2; bz++)
        {
            var c = new Vector2(bx * Pitch, bz * Pitch);
            if (bx == 0 && bz == 0) Plaza(m, city);
            else if (Parks.Contains(c)) Park(m, city, c, random);
            else Lots(m, city, c, random);
        }
        StreetLights(m, city);
    }

    static void Streets(WorldMaterials m, Transform city)
    {
        float length = 2f * Half + Street;
        for (int i = 0; i <= 5; i++)
        {
            float at = -Half + i * Pitch;
            WorldKit.Shape("Street", city, MeshShape.Box, new Vector3(at, 0.01f, 0f), new Vector3(Street, 0.02f, length), m.road);
            // Laid 0.01 higher than the streets of the other direction, so the two surfaces don't
            // flicker where they cross.
            WorldKit.Shape("Street", city, MeshShape.Box, new Vector3(0f, 0.02f, at), new Vector3(Street, 0.02f, length), m.road, Quat.Euler(0f, 90f, 0f));
        }
    }

    static void Pavement(Transform city, Vector2 c, Material material) =>
        WorldKit.Block("Pavement", city, new Vector3(c.X, Kerb / 2f, c.Y), new Vector3(Block, Kerb, Block), material);

    static void Plaza(WorldMaterials m, Transform city)
    {
        Pavement(city, Vector2.Zero, m.plaza);
        WorldKit.Block("Fountain", city, new Vector3(0f, 0.6f, 0f), new Vector3(10f, 0.8f, 10f), m.Plain("fountain stone", Palette.Clay * 0.9f));
        WorldKit.Shape("Fountain Water", city, MeshShape.Cylinder, new Vector3(0f, 1.02f, 0f), new Vector3(8.5f, 0.05f, 8.5f), m.water);
        WorldKit.Shape("Fountain Column", city, MeshShape.Cylinder, new Vector3(0f, 2.5f, 0f), new Vector3(1f, 3.2f, 1f), m.Plain("fountain stone", Palette.Clay * 0.9f));
        WorldKit.Shape("Statue", city, MeshShape.Sphere, new Vector3(0f, 4.6f, 0f), new Vector3(1.6f, 1.6f, 1.6f), m.amber);
        // Market stalls along the north edge of the plaza sell food.
        for (int i = -1; i <= 1; i++)
        {
            var at = new Vector3(i * 12f, 0f, 17f);
            WorldKit.Wall("Stall", city, at + new Vector3(0f, 1.1f, 1.5f), new Vector3(5f, 1.8f, 1.2f), m.wood);
            WorldKit.Shape("Awning", city, MeshShape.Box, at + new Vector3(0f, 2.8f, 1f), new Vector3(5.6f, 0.15f, 3f), m.Plain("awning", i == 0 ? Palette.Amber : Palette.Terracotta), Quat.Euler(-12f, 0f, 0f));
        }
        for (int i = 0; i < 8; i++)
        {
            // Half a step round, so no tree stands before the stalls.
            float a = (i + 0.5f) * MathF.PI / 4f;
            var at = new Vector3(MathF.Cos(a) * 15f, 0f, MathF.Sin(a) * 15f);
            Tree(m, city, at + new Vector3(0f, Kerb, 0f), 5f, m.leaves);
        }
    }

    static void Park(WorldMaterials m, Transform city, Vector2 c, System.Random random)
    {
        Pavement(city, c, m.park);
        WorldKit.Shape("Path", city, MeshShape.Box, new Vector3(c.X, Kerb + 0.01f, c.Y), new Vector3(4f, 0.02f, Block), m.Plain("gravel", Palette.Sand * 0.85f));
        WorldKit.Shape("Path", city, MeshShape.Box, new Vector3(c.X, Kerb + 0.01f, c.Y), new Vector3(Block, 0.02f, 4f), m.Plain("gravel", Palette.Sand * 0.85f));
        WorldKit.Shape("Pond", city, MeshShape.Cylinder, new Vector3(c.X + 11f, Kerb + 0.02f, c.Y + 11f), new Vector3(12f, 0.04f, 9f), m.water);
        for (int i = 0; i < 14; i++)
        {
            float x = c.X + (float)(random.NextDouble() - 0.5) * (Block - 6f);
            float z = c.Y + (float)(random.NextDouble() - 0.5) * (Block - 6f);
            // Keeps trunks 2 m clear of the paths' edges. A rejected spot is not tried again, so
            // 14 is the upper limit, and its height is not drawn either, which shifts the random
            // numbers after it.
            if (MathF.Abs(x - c.X) < 4f || MathF.Abs(z - c.Y) < 4f) continue;
            Tree(m, city, new Vector3(x, Kerb, z), 4f + (float)random.NextDouble() * 3f, m.leaves);
        }
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2f;
            var at = new Vector3(c.X + MathF.Cos(a) * 6f, Kerb + 0.35f, c.Y + MathF.Sin(a) * 6f);
            WorldKit.Block("Bench", city, at, new Vector3(2.4f, 0.5f, 0.8f), m.wood, Quat.Euler(0f, 90f * i + 90f, 0f));
        }
    }

    /// <summary>Four lots a block, each one building with a roof slab; the tallest carry a "Roof" volume.</summary>
    static void Lots(WorldMaterials m, Transform city, Vector2 c, System.Random random)
    {
        Pavement(city, c, m.pavement);
        int building = Layers.NameToLayer("Building");
        // Falls from 1 in the middle towards 0 at 225 m; it scales the random part of the height
        // and, squared, the fixed part. A block 60 m out has 0.73, so its buildings get 8 + 16 m
        // and up to 29 more, 24 to 53 m; a corner block has 0.25 and gets 10 to 20 m.
        float centre = 1f - new Vector2(c.X, c.Y).Length() / (Half * 1.5f);
        for (int lx = 0; lx < 2; lx++)
        for (int lz = 0; lz < 2; lz++)
        {
            float w = 15f + (float)random.NextDouble() * 5f;
            float d = 15f + (float)random.NextDouble() * 5f;
            float h = 8f + MathF.Round((float)random.NextDouble() * 40f * centre + 30f * centre * centre);
            h = Math.Clamp(h, 8f, 80f);
            // Lot centres lie 11 m either side of the block's. The widest roof slab, 20.8 m,
            // reaches 10.4 m, which leaves at least 1.2 m between neighbours.
            var at = new Vector3(c.X + (lx - 0.5f) * 22f, 0f, c.Y + (lz - 0.5f) * 22f);
            int style = random.Next(4);
            SceneObject body = WorldKit.Block("Building", city, at + new Vector3(0f, Kerb + h / 2f, 0f), new Vector3(w, h, d), m.Facade(style, w, h));
            body.tag = "Building";
            body.layer = building;
            SceneObject roof = WorldKit.Block("Building Roof", city, at + new Vector3(0f, Kerb + h + 0.4f, 0f), new Vector3(w + 0.8f, 0.8f, d + 0.8f), m.roof);
            roof.tag = "Building";
            roof.layer = building;
            // Spans 0.5 to 3.5 m above the walls, so it begins inside the 0.8 m slab and leaves no
            // gap over the roof's surface.
            if (h >= 40f) WorldKit.Volume("Roof", city, at + new Vector3(0f, Kerb + h + 2f, 0f), new Vector3(w, 3f, d));
        }
    }

    static void StreetLights(WorldMaterials m, Transform city)
    {
        foreach (Vector3 foot in LampFeet()) StreetLight(m, city, foot);
    }

    /// <summary>Where the street lights stand: along every street, on the kerb.</summary>
    public static IEnumerable<Vector3> LampFeet()
    {
        for (int i = 0; i <= 5; i++)
        {
            float street = -Half + i * Pitch;
            // Nine stops from -120 to 120, two feet at each. The poles here and the glows in
            // AmbienceBuilder both enumerate these points, so moving a foot moves both.
            for (float along = -Half + Pitch / 2f; along < Half; along += Pitch / 2f)
            {
                yield return new Vector3(street + Street / 2f + 0.8f, Kerb, along);
                yield return new Vector3(along, Kerb, street - Street / 2f - 0.8f);
            }
        }
    }

    static void StreetLight(WorldMaterials m, Transform city, Vector3 foot)
    {
        WorldKit.Shape("Street Light", city, MeshShape.Cylinder, foot + new Vector3(0f, 3f, 0f), new Vector3(0.22f, 6f, 0.22f), m.gunmetal);
        WorldKit.Shape("Street Lamp", city, MeshShape.Sphere, foot + new Vector3(0f, 6.1f, 0f), new Vector3(0.7f, 0.5f, 0.7f), m.lamp);
    }

    /// <summary>A trunk and a round crown; the trunk is solid.</summary>
    public static void Tree(WorldMaterials m, Transform parent, Vector3 foot, float height, Material crown)
    {
        SceneObject trunk = WorldKit.Group("Tree", parent);
        trunk.transform.position = foot + new Vector3(0f, height * 0.3f, 0f);
        // Sizes the collider: 0.5 m square, from the foot to 0.6 of the height. The crown hangs on
        // the parent instead, or this scale would distort it.
        trunk.transform.localScale = new Vector3(0.5f, height * 0.6f, 0.5f);
        trunk.AddComponent<BoxCollider>();
        // The jungle's own trees; elsewhere mostly broadleaf with a poplar here and there.
        int pick = (int)MathF.Abs(foot.X * 7.3f + foot.Z * 3.1f) % 4;
        // The crown material is only compared, to choose species and leaf colour; the mesh itself
        // is drawn with "tree look".
        bool jungle = crown == m.jungleLeaves;
        // Derived from the position, so it uses up no random numbers: a foot at x 0, z 4 gives 12,
        // which 4 divides, and a poplar; x 10, z 4 gives 85 and a broadleaf.
        TreeMeshes.Species species = jungle ? TreeMeshes.Species.Jungle : pick == 0 ? TreeMeshes.Species.Poplar : TreeMeshes.Species.Broadleaf;
        Color leaf = jungle ? HoundMeshes.Shade(Palette.Jungle, 1.25f) : Palette.Leaf;
        SceneObject tree = WorldKit.Part("Tree Crown", parent, TreeMeshes.For(species, leaf), foot, height, m.Plain("tree look", Color.white),
            Quat.Euler(0f, foot.X * 37f % 360f, 0f));
        BlobShadow shade = tree.AddComponent<BlobShadow>();
        shade.size = new Vector2(height * 0.6f, height * 0.6f);
        shade.moves = false;
    }
}
