/*
 * Builds the network people walk on, puts walkers on it and adds flocks of birds. Build creates
 * the Walkway and Crowd, then Streets and Plaza add points, links and walkable areas, and only
 * then are walkers placed, because each starts on an edge those two methods return. The walkers
 * share the one walkway and crowd. A single generator with a fixed seed serves walkers first and
 * birds last, so the layout repeats from run to run, and an extra draw shifts everything after it.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The people of the city: the walkway round every block's pavement and across the streets at the corners'
/// crossings, a loop round the plaza's fountain, the walkers on them, and the birds over the parks and the lake.
/// </summary>
static class PeopleBuilder
{
    /// <summary>
    /// Also the offset for numbering the plaza's walkers, which continue from 40 to 53, so no two
    /// walkers share a number or a seed.
    /// </summary>
    public const int StreetWalkers = 40;
    public const int PlazaWalkers = 14;

    /// <summary>How far from a block's centre people walk: between the buildings (at most 21 m) and the lamps (22.2 m).</summary>
    const float Line = 21.6f;
    const float Kerb = 0.2f;
    const float PlazaLoop = 10f;

    /// <summary>
    /// Outfits are dealt in turn by walker number, so with six of them walkers 0, 6 and 12 dress
    /// alike.
    /// </summary>
    static readonly (Color coat, Color legs, Color hair)[] Clothes =
    {
        (new(0.75f, 0.3f, 0.22f), new(0.2f, 0.25f, 0.4f), new(0.15f, 0.1f, 0.07f)),
        (new(0.25f, 0.5f, 0.55f), new(0.3f, 0.28f, 0.25f), new(0.35f, 0.22f, 0.1f)),
        (new(0.9f, 0.78f, 0.4f), new(0.18f, 0.18f, 0.2f), new(0.08f, 0.07f, 0.06f)),
        (new(0.45f, 0.55f, 0.3f), new(0.55f, 0.5f, 0.42f), new(0.6f, 0.55f, 0.5f)),
        (new(0.85f, 0.85f, 0.82f), new(0.25f, 0.3f, 0.45f), new(0.55f, 0.3f, 0.12f)),
        (new(0.55f, 0.25f, 0.45f), new(0.15f, 0.15f, 0.17f), new(0.12f, 0.1f, 0.08f)),
    };

    public static Walkway Build(SceneObject hero)
    {
        var root = new SceneObject("People");
        Walkway walkway = root.AddComponent<Walkway>();
        Crowd crowd = root.AddComponent<Crowd>();
        crowd.hero = hero.transform;
        List<(int a, int b)> sides = Streets(walkway);
        List<(int a, int b)> loop = Plaza(walkway);
        var random = new System.Random(23);
        // The list holds the sides of blocks and no crossings, so nobody starts in the middle of a
        // street.
        for (int i = 0; i < StreetWalkers; i++) Walker(root.transform, walkway, crowd, sides[random.Next(sides.Count)], random, i);
        for (int i = 0; i < PlazaWalkers; i++)
        {
            (int a, int b) edge = loop[random.Next(loop.Count)];
            // Odd walkers get their edge reversed, so people go round the loop both ways.
            Walker(root.transform, walkway, crowd, i % 2 == 0 ? edge : (edge.b, edge.a), random, StreetWalkers + i);
        }
        Birds(random);
        return walkway;
    }

    /// <summary>Four corners a block, joined along its sides and to the facing corners across each street.</summary>
    static List<(int, int)> Streets(Walkway walkway)
    {
        // Finds a point's index by its block and corner signs. The second pass needs it to join
        // corners of neighbouring blocks.
        var corner = new Dictionary<(int bx, int bz, int sx, int sz), int>();
        var sides = new List<(int, int)>();
        const float Edge = CityBuilder.Block / 2f;
        for (int bx = -2; bx <= 2; bx++)
        for (int bz = -2; bz <= 2; bz++)
        {
            var c = new Vector2(bx * CityBuilder.Pitch, bz * CityBuilder.Pitch);
            foreach (int sx in new[] { -1, 1 })
            foreach (int sz in new[] { -1, 1 })
                corner[(bx, bz, sx, sz)] = walkway.AddPoint(new Vector3(c.X + sx * Line, Kerb, c.Y + sz * Line));
            (int, int)[] ring = { (-1, -1), (1, -1), (1, 1), (-1, 1) };
            // The ring lists the corners in order round the block, so neighbours differ in one
            // sign only and each link follows a side, never a diagonal. The modulo joins the last
            // corner to the first.
            for (int i = 0; i < 4; i++)
            {
                (int sx, int sz) p = ring[i], q = ring[(i + 1) % 4];
                int a = corner[(bx, bz, p.sx, p.sz)], b = corner[(bx, bz, q.sx, q.sz)];
                walkway.Link(a, b);
                sides.Add((a, b));
            }
            // The ring of pavement between the buildings and the kerb, where people may step aside.
            float inner = 21.1f, mid = (inner + Edge) / 2f, half = (Edge - inner) / 2f;
            // An area is a centre and a half-size. If Edge were 24, this strip would be centred
            // 22.55 out with a half-depth of 1.45, reaching from 21.1 to 24. The four strips
            // overlap at the corners, so the ring has no holes.
            walkway.areas.Add((c + new Vector2(0f, mid), new Vector2(Edge, half)));
            walkway.areas.Add((c - new Vector2(0f, mid), new Vector2(Edge, half)));
            walkway.areas.Add((c + new Vector2(mid, 0f), new Vector2(half, Edge)));
            walkway.areas.Add((c - new Vector2(mid, 0f), new Vector2(half, Edge)));
        }
        // A second pass, because a link to the next block needs that block's corners to exist
        // already.
        for (int bx = -2; bx <= 2; bx++)
        for (int bz = -2; bz <= 2; bz++)
        foreach (int s in new[] { -1, 1 })
        {
            var c = new Vector2(bx * CityBuilder.Pitch, bz * CityBuilder.Pitch);
            float gap = CityBuilder.Pitch / 2f;
            // Each block links only to its neighbour on the higher side, so a street is crossed
            // once per corner pair and not twice. Blocks in the last column have no such
            // neighbour, and the lookup would fail there.
            if (bx < 2)
            {
                walkway.Link(corner[(bx, bz, 1, s)], corner[(bx + 1, bz, -1, s)], crossing: true);
                Crossing(walkway, new Vector2(c.X + gap, c.Y + s * Line), rotated: false);
            }
            if (bz < 2)
            {
                walkway.Link(corner[(bx, bz, s, 1)], corner[(bx, bz + 1, s, -1)], crossing: true);
                Crossing(walkway, new Vector2(c.X + s * Line, c.Y + gap), rotated: true);
            }
        }
        return sides;
    }

    /// <summary>Zebra stripes across a street, and the strip people cross on.</summary>
    static void Crossing(Walkway walkway, Vector2 at, bool rotated)
    {
        // Half a street plus half a metre, so the strip reaches past the street at both ends and
        // overlaps the pavement.
        const float Span = CityBuilder.Street / 2f + 0.5f;
        // Half-sizes again: the strip is 3 m wide, and rotated swaps which axis runs across the
        // street.
        walkway.areas.Add((at, rotated ? new Vector2(1.5f, Span) : new Vector2(Span, 1.5f)));
        // One striped slab a crossing: seven bars, drawn together with every other crossing.
        WorldKit.Shape("Crossing", null, MeshShape.Box, new Vector3(at.X, 0.035f, at.Y), new Vector3(11.2f, 0.02f, 2.6f), Stripes,
            Quat.Euler(0f, rotated ? 90f : 0f, 0f));
    }

    /// <summary>
    /// Shared by all crossings. The texture holds one light and one dark band, and repeating it
    /// seven times gives the seven bars.
    /// </summary>
    static readonly Material Stripes = new(Color.white) { name = "crossing", mainTexture = ZebraTexture(), mainTextureScale = new Vector2(7f, 1f) };

    static Texture ZebraTexture()
    {
        var tex = new Texture(16, 4, "zebra");
        for (int y = 0; y < 4; y++)
        for (int x = 0; x < 16; x++)
            tex.SetPixel(x, y, x < 8 ? Palette.Marking : Palette.Asphalt);
        tex.Apply();
        return tex;
    }

    /// <summary>A loop round the fountain, clear of the fountain, the stalls and the trees.</summary>
    static List<(int, int)> Plaza(Walkway walkway)
    {
        const int Points = 16;
        // Streets has already added its points, 4 for each of 25 blocks, so the loop's indices
        // begin after them. This relies on AddPoint numbering points in order.
        int first = walkway.points.Count;
        for (int i = 0; i < Points; i++)
        {
            float a = i * MathF.Tau / Points;
            walkway.AddPoint(new Vector3(MathF.Cos(a) * PlazaLoop, Kerb, MathF.Sin(a) * PlazaLoop));
        }
        var loop = new List<(int, int)>();
        for (int i = 0; i < Points; i++)
        {
            // The modulo closes the loop by linking the last point back to the first.
            walkway.Link(first + i, first + (i + 1) % Points);
            loop.Add((first + i, first + (i + 1) % Points));
        }
        foreach (int s in new[] { -1, 1 })
        {
            // Four strips from 6.5 to 12.5 m out make a square frame with an open middle for the
            // fountain. The loop of radius 10 stays inside it even on the diagonals, where its
            // points are at about 7.07 on both axes.
            walkway.areas.Add((new Vector2(0f, s * 9.5f), new Vector2(12.5f, 3f)));
            walkway.areas.Add((new Vector2(s * 9.5f, 0f), new Vector2(3f, 12.5f)));
        }
        return loop;
    }

    static void Walker(Transform parent, Walkway walkway, Crowd crowd, (int a, int b) edge, System.Random random, int n)
    {
        var person = new SceneObject("Pedestrian", parent);
        Vector3 a = walkway.points[edge.a], b = walkway.points[edge.b];
        // A distance in metres from the edge's first point. On a block's side of 43.2 m a draw of
        // 0.25 gives 10.8.
        float along = (float)random.NextDouble() * Vector3.Distance(a, b);
        // The lower limit of 0.01 prevents a division by zero if both ends of an edge coincide.
        person.transform.position = Vector3.Lerp(a, b, along / MathF.Max(Vector3.Distance(a, b), 0.01f));
        CreaturePose pose = Person(person.transform, Clothes[n % Clothes.Length]);
        float height = 0.9f + (float)random.NextDouble() * 0.2f;
        // Only the model is scaled, by 0.9 to 1.1; the person object that carries the Pedestrian
        // keeps its scale.
        pose.transform.localScale = new Vector3(height);
        ClipAnimation clips = CreatureClips.AddTo(pose.gameObject);
        pose.gameObject.AddComponent<BlobShadow>().size = new Vector2(0.7f, 0.55f);
        Pedestrian walker = person.AddComponent<Pedestrian>();
        walker.walkway = walkway;
        walker.crowd = crowd;
        walker.clips = clips;
        walker.from = edge.a;
        walker.to = edge.b;
        // Has to agree with the position set above, since both describe the same place on the
        // edge.
        walker.along = along;
        walker.seed = n * 7919 + 1;
        walker.walkSpeed = 1.1f + (float)random.NextDouble() * 0.6f;
        walker.model = pose.gameObject;
    }

    /// <summary>
    /// A passer-by of seven plain parts, few enough that dozens cost little to draw: hips and torso, a head with
    /// hair, two arms and two legs on joints the creature pose swings.
    /// </summary>
    static CreaturePose Person(Transform parent, (Color coat, Color legs, Color hair) look)
    {
        var model = new SceneObject("Model", parent);
        CreaturePose pose = model.AddComponent<CreaturePose>();
        pose.plan = BodyPlan.TwoLegged;
        Material coat = Look("coat", look.coat), legs = Look("legs", look.legs), hair = Look("hair", look.hair), skin = Look("skin", Skin);
        // The legs are 0.9 long and hang from this height, so the feet touch the ground at zero.
        // The top of the hair comes to 1.9 m before scaling.
        const float Hip = 0.9f;
        Transform body = WorldKit.Joint("Body", model.transform, new Vector3(0f, Hip, 0f));
        pose.body = body;
        WorldKit.Part("Torso", body, MeshShape.Box, new Vector3(0f, 0.34f, 0f), new Vector3(0.46f, 0.64f, 0.26f), coat);
        Transform neck = WorldKit.Joint("Neck", body, new Vector3(0f, 0.7f, 0f));
        pose.neck = neck;
        WorldKit.Part("Head", neck, MeshShape.Sphere, new Vector3(0f, 0.14f, 0f), new Vector3(0.25f, 0.29f, 0.26f), skin);
        WorldKit.Part("Hair", neck, MeshShape.Box, new Vector3(0f, 0.25f, -0.03f), new Vector3(0.26f, 0.1f, 0.26f), hair);
        // The arms hang from the body and follow it when it moves, while the legs hang from the
        // model and do not.
        pose.arms = Limbs(body, "Arm", new Vector3(0.29f, 0.64f, 0f), new Vector3(0.11f, 0.6f, 0.12f), coat);
        pose.legs = Limbs(model.transform, "Leg", new Vector3(0.11f, Hip, 0f), new Vector3(0.15f, 0.9f, 0.17f), legs);
        return pose;
    }

    static Transform[] Limbs(Transform parent, string name, Vector3 joint, Vector3 size, Material look)
    {
        var limbs = new Transform[2];
        for (int side = 0; side < 2; side++)
        {
            float x = side == 0 ? -1f : 1f;
            // Index 0 is the left limb, on negative X, and index 1 the right.
            limbs[side] = WorldKit.Joint((side == 0 ? "Left" : "Right") + name, parent, new Vector3(x * joint.X, joint.Y, joint.Z));
            // The part is lowered by half its length, so the joint is at its top and turning the
            // joint swings the limb from the shoulder or hip.
            WorldKit.Part(name, limbs[side], MeshShape.Box, new Vector3(0f, -size.Y / 2f, 0f), size, look);
        }
        return limbs;
    }

    static readonly Color Skin = new(0.78f, 0.58f, 0.44f);
    /// <summary>
    /// Static, so the materials are kept and reused if Build runs again.
    /// </summary>
    static readonly Dictionary<string, Material> looks = new();

    /// <summary>One material a colour, so the people of a colour are drawn together.</summary>
    static Material Look(string part, Color c)
    {
        // Colours are rounded to two decimals in the key, so nearly equal ones share the material
        // made first. The part's name keeps a coat and legs of one colour apart.
        string key = $"{part} {c.r:0.00} {c.g:0.00} {c.b:0.00}";
        if (!looks.TryGetValue(key, out Material? m)) looks[key] = m = new Material(c) { name = "person " + key };
        return m;
    }

    /// <summary>Flocks wheeling over the two parks and the lake.</summary>
    static void Birds(System.Random random)
    {
        // The parks are 2D points, so their Y becomes the world's Z.
        var flocks = new (Vector3 centre, int count)[]
        {
            (new Vector3(CityBuilder.Parks[0].X, 0f, CityBuilder.Parks[0].Y), 7),
            (new Vector3(CityBuilder.Parks[1].X, 0f, CityBuilder.Parks[1].Y), 7),
            (WorldLayout.Lake, 10),
        };
        // Created once before the loops, so all 24 birds share the two materials.
        Material feathers = new(new Color(0.92f, 0.92f, 0.9f)) { name = "gull" };
        Material tips = new(new Color(0.2f, 0.2f, 0.22f)) { name = "gull tips" };
        var root = new SceneObject("Birds");
        foreach ((Vector3 centre, int count) in flocks)
        for (int i = 0; i < count; i++)
        {
            var obj = new SceneObject("Bird", root.transform);
            WorldKit.Part("Body", obj.transform, MeshShape.Capsule, Vector3.Zero, new Vector3(0.16f, 0.2f, 0.16f), feathers, Quat.Euler(90f, 0f, 0f));
            var wings = new Transform[2];
            for (int side = 0; side < 2; side++)
            {
                float x = side == 0 ? -1f : 1f;
                wings[side] = WorldKit.Joint(side == 0 ? "LeftWing" : "RightWing", obj.transform, new Vector3(x * 0.06f, 0.03f, 0f));
                WorldKit.Part("Wing", wings[side], MeshShape.Box, new Vector3(x * 0.38f, 0f, 0f), new Vector3(0.72f, 0.03f, 0.22f), feathers);
                // The tip overlaps the wing by 0.02 and is slightly thicker, 0.031 against 0.03,
                // so its colour covers the wing there without flicker.
                WorldKit.Part("Tip", wings[side], MeshShape.Box, new Vector3(x * 0.8f, 0f, -0.02f), new Vector3(0.16f, 0.031f, 0.16f), tips);
            }
            Bird bird = obj.AddComponent<Bird>();
            bird.centre = centre;
            bird.wings = wings;
            bird.radius = 10f + (float)random.NextDouble() * 14f;
            bird.height = 14f + (float)random.NextDouble() * 12f;
            // The sign sets which way the bird circles, and the size is from 6 to 9.
            bird.speed = (random.Next(2) == 0 ? -1f : 1f) * (6f + (float)random.NextDouble() * 3f);
            bird.angle = (float)random.NextDouble() * MathF.Tau;
            // Uses the radius, height and angle drawn above, so it has to come after them; the
            // bird starts on its own circle.
            obj.transform.position = centre + new Vector3(MathF.Cos(bird.angle) * bird.radius, bird.height, MathF.Sin(bird.angle) * bird.radius);
        }
    }
}
