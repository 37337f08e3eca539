/*
 * Lays out the land outside the city from fixed offsets round the centres held in WorldLayout.
 * Build makes the ground, terrain and horizon, then calls one method per region, each filling its
 * own group under "Outskirts". Scattered items share one random generator, so the order of the
 * calls and the number of draws in each decide where later items land. Flat layers such as roads
 * and water are kept at slightly different heights so that overlapping faces do not flicker.
 * Things on uneven land get their height from Relief.OnGround.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The ground, the ring road and the wild regions around the city: home, farm, jungle, hill, lake and airfield.</summary>
static class OutskirtsBuilder
{
    /// <summary>
    /// Farm, Jungle, Hill and Lake draw from random in that order. Adding, removing or reordering a
    /// draw in one of them shifts the scatter in those after it, even with the same seed.
    /// </summary>
    public static void Build(WorldMaterials m, System.Random random)
    {
        Transform wild = WorldKit.Group("Outskirts").transform;
        float size = 2f * WorldLayout.Edge;
        // The block is 1 thick and centred at -0.5, so its top face is at height 0, the level the
        // flat regions build on.
        WorldKit.Block("Ground", wild, new Vector3(0f, -0.5f, 0f), new Vector3(size, 1f, size), m.grass);
        TerrainBuilder.Build(m, wild);
        HorizonBuilder.Build(m, wild);
        RingRoad(m, wild);
        Home(m, wild);
        Farm(m, wild, random);
        Jungle(m, wild, random);
        Hill(m, wild, random);
        Lake(m, wild, random);
        Airfield(m, wild);
        Border(m, wild);
    }

    static void RingRoad(WorldMaterials m, Transform wild)
    {
        // The extra 14 is one road width: each strip runs 7 past the centre line of the roads it
        // crosses, which fills the corners. With a ring of 100, a strip is 214 long and ends at
        // 107, the crossing road's outer edge.
        float r = WorldLayout.Ring, length = 2f * r + 14f;
        foreach (float side in new[] { -r, r })
        {
            // The two directions lie at 0.01 and 0.02, and the spurs between them at 0.015, so no
            // two crossing surfaces share a plane.
            WorldKit.Shape("Ring Road", wild, MeshShape.Box, new Vector3(side, 0.01f, 0f), new Vector3(14f, 0.02f, length), m.road);
            WorldKit.Shape("Ring Road", wild, MeshShape.Box, new Vector3(0f, 0.02f, side), new Vector3(14f, 0.02f, length), m.road, Quat.Euler(0f, 90f, 0f));
        }
        // Spurs out to the farm, the lake and the airfield.
        WorldKit.Shape("Farm Road", wild, MeshShape.Box, new Vector3(WorldLayout.Farm.X - 45f, 0.015f, 205f), new Vector3(8f, 0.02f, 50f), m.road);
        // Only Z follows the lake. X is fixed, covering 181 to 211 once the strip is turned, so
        // moving the ring or the lake along X means editing this line too.
        WorldKit.Shape("Lake Road", wild, MeshShape.Box, new Vector3(196f, 0.015f, WorldLayout.Lake.Z), new Vector3(8f, 0.02f, 30f), m.road, Quat.Euler(0f, 90f, 0f));
        WorldKit.Shape("Airfield Road", wild, MeshShape.Box, new Vector3(150f, 0.015f, -205f), new Vector3(8f, 0.02f, 50f), m.road);
    }

    static void Home(WorldMaterials m, Transform wild)
    {
        Vector3 h = WorldLayout.Home;
        Transform home = WorldKit.Group("Home", wild).transform;
        WorldKit.Shape("Yard", home, MeshShape.Box, h + new Vector3(0f, 0.03f, -4f), new Vector3(34f, 0.04f, 30f), m.park);
        // The house's front face is at z = 1 from the home point, and the door, porch and fence
        // lie on that -Z side. The facade is asked for at 14 by 7, the wall's width and height, so
        // resize them together.
        WorldKit.Wall("House", home, h + new Vector3(0f, 3.5f, 6f), new Vector3(14f, 7f, 10f), m.Facade(2, 14f, 7f));
        // The doghouse and the lookout ask for a material of this same name and colour; change the
        // three together to keep them matching.
        WorldKit.Shape("House Roof", home, MeshShape.Box, h + new Vector3(0f, 8.6f, 6f), new Vector3(15f, 0.6f, 11f), m.Plain("home roof", Palette.Terracotta * 0.85f));
        WorldKit.Shape("Door", home, MeshShape.Box, h + new Vector3(0f, 1.4f, 0.95f), new Vector3(2f, 2.8f, 0.1f), m.wood);
        WorldKit.Shape("Porch", home, MeshShape.Box, h + new Vector3(0f, 0.1f, -1f), new Vector3(6f, 0.2f, 3f), m.wood);
        WorldKit.Shape("Doghouse", home, MeshShape.Box, h + new Vector3(-10f, 1f, 2f), new Vector3(3f, 2f, 3f), m.wood);
        WorldKit.Shape("Doghouse Roof", home, MeshShape.Cone, h + new Vector3(-10f, 2.6f, 2f), new Vector3(3.6f, 1.2f, 3.6f), m.Plain("home roof", Palette.Terracotta * 0.85f));
        // Nine pieces along the yard's front edge. Those at 0 and 4 shrink to thin posts, so the
        // fence is open from -2 to 6 with a gateway 3.8 wide between the posts.
        for (float x = -16f; x <= 16f; x += 4f)
            WorldKit.Wall("Fence", home, h + new Vector3(x, 0.6f, -19f), new Vector3(x == 0f || x == 4f ? 0.2f : 4f, 1.2f, 0.2f), m.fence);
    }

    static void Farm(WorldMaterials m, Transform wild, System.Random random)
    {
        Vector3 f = WorldLayout.Farm;
        Transform farm = WorldKit.Group("Farm", wild).transform;
        // The fields are drawn by the land, swelling between their edges.
        var barn = f + new Vector3(30f, 0f, 48f);
        // The walls end at 10 and the roof slab at 11.2. LivelyWorldBuilder stands its weather
        // vane at that height over the same spot.
        WorldKit.Wall("Barn", farm, barn + new Vector3(0f, 5f, 0f), new Vector3(18f, 10f, 12f), m.Plain("barn", Palette.Terracotta * 0.9f));
        WorldKit.Shape("Barn Roof", farm, MeshShape.Box, barn + new Vector3(0f, 10.6f, 0f), new Vector3(19f, 1.2f, 13f), m.Plain("barn roof", Palette.Umber));
        WorldKit.Shape("Barn Door", farm, MeshShape.Box, barn + new Vector3(0f, 3f, -6.05f), new Vector3(6f, 6f, 0.1f), m.fence);
        WorldKit.Wall("Silo", farm, barn + new Vector3(-14f, 7f, 0f), new Vector3(6f, 14f, 6f), m.steel);
        // The sphere is centred on the silo's top edge, so its upper half shows as a dome 1.5
        // high.
        WorldKit.Shape("Silo Top", farm, MeshShape.Sphere, barn + new Vector3(-14f, 14f, 0f), new Vector3(6f, 3f, 6f), m.steel);
        for (int i = 0; i < 6; i++)
            WorldKit.Block("Hay", farm, f + new Vector3(-40f + i * 3.2f, 0.8f, 48f), new Vector3(2.4f, 1.6f, 1.6f), m.Plain("hay", Palette.Field * 1.05f));
        float r = 55f;
        // Walks each side in eleven steps, with piece centres at -50, -40 and so on to 50. The
        // step must equal the length of a FencePiece. Whole tens are exact in a float, which the
        // equality tests below rely on; a fractional step could miss them.
        for (float a = -r; a < r; a += 10f)
        {
            // The wide gate faces the road from home; a gap in the middle and near each end of every side lets a
            // hound that comes another way in without a jump.
            float along = a + 5f;
            bool gap = along is -40f or 0f or 40f;
            // On this side the pieces at -20 and -10 are left out as well as the one at 0, which
            // joins them into one opening 30 wide, from -25 to 5.
            if (along is not (-20f or -10f) && !gap) FencePiece(m, farm, f + new Vector3(along, 0f, -r), 0f);
            // This side stands 8 further out than the others, since the barn's back wall is
            // already at 54. The side fences still end at 55.
            if (!gap) FencePiece(m, farm, f + new Vector3(along, 0f, r + 8f), 0f);
            if (!gap) FencePiece(m, farm, f + new Vector3(-r, 0f, along), 90f);
            if (!gap) FencePiece(m, farm, f + new Vector3(r, 0f, along), 90f);
        }
        // A row 3 to 7 outside the fence on the -X side, 11 apart, with a little random shift
        // across the row.
        for (int i = 0; i < 10; i++)
            CityBuilder.Tree(m, farm, Relief.OnGround(f + new Vector3(-62f + (float)random.NextDouble() * 4f, 0f, -50f + i * 11f)), 6f, m.leaves);
    }

    static void FencePiece(WorldMaterials m, Transform parent, Vector3 at, float yaw)
    {
        // Ten long to match the step in Farm. The rail hangs from 0.15 to 1.05 above the given
        // point, along X at yaw 0 and along Z at yaw 90.
        WorldKit.Wall("Fence", parent, at + new Vector3(0f, 0.6f, 0f), new Vector3(10f, 0.9f, 0.2f), m.fence, Quat.Euler(0f, yaw, 0f));
    }

    static void Jungle(WorldMaterials m, Transform wild, System.Random random)
    {
        Vector3 j = WorldLayout.Jungle;
        Transform jungle = WorldKit.Group("Jungle", wild).transform;
        // This counts tries, not trees: those that fall in a clearing are dropped and not tried
        // again, so fewer than 150 may stand.
        for (int i = 0; i < 150; i++)
        {
            // The clearings tested next are in world coordinates, a strip 28 wide round z = 0 as
            // far as x = -270 and a circle of radius 14. They do not follow the jungle if
            // WorldLayout moves it.
            var at = j + new Vector3((float)(random.NextDouble() - 0.5) * 105f, 0f, (float)(random.NextDouble() - 0.5) * 255f);
            // Clearings where the quests send the hero stay open.
            if (MathF.Abs(at.Z) < 14f && at.X > -270f || Vector3.Distance(at, new Vector3(-205f, 0f, 110f)) < 14f) continue;
            // Drawn only for a tree that is kept, so changing a clearing also changes the places
            // of the trees after it.
            float h = 7f + (float)random.NextDouble() * 9f;
            CityBuilder.Tree(m, jungle, Relief.OnGround(at), h, m.jungleLeaves);
        }
        // Ferns skip the clearing test, so they can grow in the open places too.
        for (int i = 0; i < 18; i++)
        {
            var at = j + new Vector3((float)(random.NextDouble() - 0.5) * 100f, 0.5f, (float)(random.NextDouble() - 0.5) * 250f);
            // The 0.5 is taken off before the ground lookup and added back after it. The cone is
            // 1.5 high, so its base sinks 0.25 into the ground and shows no gap on a slope.
            WorldKit.Shape("Fern", jungle, MeshShape.Cone, Relief.OnGround(at - new Vector3(0f, 0.5f, 0f)) + new Vector3(0f, 0.5f, 0f), new Vector3(2.5f, 1.5f, 2.5f), m.leaves);
        }
    }

    static void Hill(WorldMaterials m, Transform wild, System.Random random)
    {
        Vector3 c = WorldLayout.Hill;
        Transform hill = WorldKit.Group("Hill", wild).transform;
        float top = WorldLayout.HillTop;
        // The hill itself is land (see Relief): a plateau at its top, gentle slopes all round.
        for (int i = 0; i < 16; i++)
        {
            var at = Relief.OnGround(c + new Vector3((float)(random.NextDouble() - 0.5) * 60f, 0f, (float)(random.NextDouble() - 0.5) * 60f));
            // Keeps rocks 12 away from the centre of the plateau. The point already has its ground
            // height, so the distance is measured against the hill's top, not its foot.
            if (Vector3.Distance(at, c + new Vector3(0f, top, 0f)) < 12f) continue;
            float s = 1.5f + (float)random.NextDouble() * 2.5f;
            // A rock is 0.8 of s high but raised only 0.3 of s, so part stays buried: with s = 2
            // it is 1.6 high and reaches 0.2 below the ground. The burial helps hide the lower
            // edge of the 8 degree tilt.
            WorldKit.Wall("Rock", hill, at + new Vector3(0f, s * 0.3f, 0f), new Vector3(s, s * 0.8f, s * 1.2f), m.rock, Quat.Euler(0f, random.Next(90), 8f));
        }
        // The ground is read once, at the tower's middle, and the four legs use that height.
        // Reading it for each leg would leave their tops uneven under the platform.
        var tower = Relief.OnGround(c + new Vector3(-22f, 0f, -22f));
        foreach (var leg in new[] { new Vector3(-2f, 0f, -2f), new Vector3(2f, 0f, -2f), new Vector3(-2f, 0f, 2f), new Vector3(2f, 0f, 2f) })
            WorldKit.Block("Lookout Leg", hill, tower + leg + new Vector3(0f, 4f, 0f), new Vector3(0.4f, 8f, 0.4f), m.wood);
        // The legs end at 8, where the 0.4 thick platform begins.
        WorldKit.Block("Lookout", hill, tower + new Vector3(0f, 8.2f, 0f), new Vector3(5.5f, 0.4f, 5.5f), m.wood);
        WorldKit.Shape("Lookout Roof", hill, MeshShape.Cone, tower + new Vector3(0f, 10.5f, 0f), new Vector3(6.5f, 2f, 6.5f), m.Plain("home roof", Palette.Terracotta * 0.85f));
    }

    static void Lake(WorldMaterials m, Transform wild, System.Random random)
    {
        Vector3 l = WorldLayout.Lake;
        float r = WorldLayout.LakeRadius;
        Transform lake = WorldKit.Group("Lake", wild).transform;
        // The discs are stacked by height: sand up to 0.04, water up to 0.08, then the sheen from
        // 0.09. Keep that order, or the wide beach disc would cover the water. The beach reaches 8
        // beyond the shore.
        WorldKit.Shape("Beach", lake, MeshShape.Cylinder, l + new Vector3(0f, 0.02f, 0f), new Vector3(2f * r + 16f, 0.04f, 2f * r + 16f), m.sand);
        WorldKit.Shape("Lake Water", lake, MeshShape.Cylinder, l + new Vector3(0f, 0.06f, 0f), new Vector3(2f * r, 0.04f, 2f * r), m.water).AddComponent<WaterSwirl>();
        // A second, clear sheet turning the other way: the ripples cross and shimmer.
        Material sheen = m.water.Clone();
        // The tint and tiling are set on the clone and not on m.water, which the main sheet wears.
        sheen.name = "water sheen";
        sheen.color = new Color(0.8f, 0.9f, 1f, 0.35f);
        sheen.mainTextureScale = new Vector2(5f, 5f);
        // One unit less across than the water, so its rim stays 0.5 inside the shore.
        WorldKit.Shape("Lake Sheen", lake, MeshShape.Cylinder, l + new Vector3(0f, 0.1f, 0f), new Vector3(2f * r - 1f, 0.02f, 2f * r - 1f), sheen).AddComponent<WaterSwirl>().degreesPerSecond = -2.5f;
        // Runs along X from 3 outside the lake's radius to 11 inside it, so it starts over the
        // sand and ends over the water.
        WorldKit.Block("Jetty", lake, l + new Vector3(-r + 4f, 0.3f, 14f), new Vector3(14f, 0.3f, 3f), m.wood);
        for (int i = 0; i < 12; i++)
        {
            // Dividing by 12f keeps the fraction; whole-number division would give 0 for each tree
            // and put them all at one angle.
            float a = i / 12f * MathF.Tau + 0.3f;
            var at = l + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * (r + 14f + (float)random.NextDouble() * 6f);
            // Leaves the shore open on the -X side, where the jetty is. The distance has been
            // drawn by then, so a skipped tree still uses one random number.
            if (at.X < l.X - r) continue;
            CityBuilder.Tree(m, lake, at, 6f + (float)random.NextDouble() * 3f, m.leaves);
        }
        for (int i = 0; i < 10; i++)
        {
            float a = (float)random.NextDouble() * MathF.Tau;
            // Two units outside the water's edge, on the sand. With the offsets added, a reed's
            // foot is at 0.05, just above the beach's surface.
            var at = l + new Vector3(MathF.Cos(a), 0.15f, MathF.Sin(a)) * (r + 2f);
            WorldKit.Shape("Reed", lake, MeshShape.Cylinder, at + new Vector3(0f, 0.6f, 0f), new Vector3(0.6f, 1.4f, 0.6f), m.Plain("reed", Palette.Field * 0.8f));
        }
    }

    static void Airfield(WorldMaterials m, Transform wild)
    {
        Vector3 a = WorldLayout.Airfield;
        Transform field = WorldKit.Group("Airfield", wild).transform;
        // The box is 160 long in Z and turned by 90 degrees, so the runway lies along X.
        SceneObject runway = WorldKit.Shape("Runway", field, MeshShape.Box, a + new Vector3(0f, 0.03f, 0f), new Vector3(20f, 0.04f, 160f), m.runway, Quat.Euler(0f, 90f, 0f));
        runway.tag = "Airport";
        // As a trigger, the runway can report what enters it without blocking it. The tag
        // "Airport" lets other code tell it apart.
        runway.AddComponent<BoxCollider>().isTrigger = true;
        WorldKit.Wall("Hangar", field, a + new Vector3(-40f, 6f, 30f), new Vector3(30f, 12f, 20f), m.steel);
        WorldKit.Shape("Hangar Roof", field, MeshShape.Cylinder, a + new Vector3(-40f, 12f, 30f), new Vector3(20f, 30f, 8f), m.gunmetal, Quat.Euler(0f, 0f, 90f));
        // The facade's 5 by 18 repeats the wall's width and height, so change both together.
        WorldKit.Wall("Control Tower", field, a + new Vector3(10f, 9f, 30f), new Vector3(5f, 18f, 5f), m.Facade(0, 5f, 18f));
        // The cab starts at 17.5, half a unit below the tower's top, so the two meet without a
        // gap. It overhangs by 1.5 on each side.
        WorldKit.Shape("Tower Cab", field, MeshShape.Box, a + new Vector3(10f, 19f, 30f), new Vector3(8f, 3f, 8f), m.Plain("glass", Palette.Glass));
    }

    /// <summary>Low walls at the edge of the world so nobody walks off it.</summary>
    static void Border(WorldMaterials m, Transform wild)
    {
        float e = WorldLayout.Edge, length = 2f * e;
        // The four walls are centred on the edge line and run its full length, so they overlap at
        // the corners and leave no gap there.
        WorldKit.Wall("Border", wild, new Vector3(0f, 2f, e), new Vector3(length, 4f, 2f), m.rock);
        WorldKit.Wall("Border", wild, new Vector3(0f, 2f, -e), new Vector3(length, 4f, 2f), m.rock);
        WorldKit.Wall("Border", wild, new Vector3(e, 2f, 0f), new Vector3(2f, 4f, length), m.rock);
        WorldKit.Wall("Border", wild, new Vector3(-e, 2f, 0f), new Vector3(2f, 4f, length), m.rock);
        // The land rises over the low walls in the corners: an unseen wall stands above them, so nobody walks off.
        foreach ((Vector3 at, Vector3 size) in new[]
        {
            (new Vector3(0f, 0f, e), new Vector3(length, 0f, 2f)), (new Vector3(0f, 0f, -e), new Vector3(length, 0f, 2f)),
            (new Vector3(e, 0f, 0f), new Vector3(2f, 0f, length)), (new Vector3(-e, 0f, 0f), new Vector3(2f, 0f, length)),
        })
        {
            // Only a collider is added and no mesh, which is why the wall is not seen.
            var wall = new SceneObject("Edge Wall", wild) { tag = "Wall" };
            // Raised by half its height so that the collider, centred on the object, stands from 0
            // to 40.
            wall.transform.position = at + new Vector3(0f, EdgeWallHeight / 2f, 0f);
            // The table gives only each wall's footprint; the height is filled in here for all
            // four.
            wall.AddComponent<BoxCollider>().size = size with { Y = EdgeWallHeight };
        }
    }

    /// <summary>
    /// Used for both the collider's height and its lift, so changing it keeps the foot of the wall
    /// at 0.
    /// </summary>
    const float EdgeWallHeight = 40f;
}
