/*
 * Builds a synthetic city, lets it run for a while, then times single world steps and prints the
 * spread. Run places buildings, zones and walkers from one seeded random sequence, so changing the
 * order of those calls, or the draws inside them, changes the layout and makes results
 * incomparable with earlier ones. Buildings stand at block centres and everything else starts on
 * the street lines between blocks, both worked out from the same grid centred on the origin.
 * Walkers and zones keep their own counters, which Run adds up at the end as a sign that
 * collisions and triggers took place.
 */
using System.Diagnostics;
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Bench;

/// <summary>
/// Cost of one world frame in a city: a ground slab and 4,999 buildings (5,000 static boxes),
/// 300 characters walking the streets every frame and 50 trigger volumes at the crossings.
/// Reports frame times and the bytes allocated per frame once the scene has settled.
/// </summary>
static class PhysicsFrameBench
{
    const int StaticBoxes = 5000;
    const int Walkers = 300;
    const int Zones = 50;
    const float BlockPitch = 16f;
    const float BuildingSide = 10f;
    const float Frame = 1f / 60f;
    const int WarmUpFrames = 900;
    const int MeasuredFrames = 600;

    public static void Run()
    {
        using var world = new World(new WorldOptions { Seed = 1 });
        var random = new Random(1);
        // The smallest square grid that holds every building: the root of 4,999 is about 70.7, so
        // 71 blocks a side, and half is 71 * 16 / 2 = 568 m.
        int blocks = (int)MathF.Ceiling(MathF.Sqrt(StaticBoxes - 1));
        float half = blocks * BlockPitch / 2f;
        BuildCity(random, blocks, half);
        ZoneCounter[] zones = PlaceZones(random, blocks, half);
        StreetWalker[] walkers = PlaceWalkers(random, blocks, half);

        for (int i = 0; i < WarmUpFrames; i++) world.Step(Frame);

        // Allocated before the baseline is read, so the array does not count towards the bytes per
        // frame.
        var times = new double[MeasuredFrames];
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        int gcBefore = GC.CollectionCount(0);
        for (int i = 0; i < MeasuredFrames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            world.Step(Frame);
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        // Both counters are read before the sort and the printing, whose own allocations would
        // otherwise be included.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        int collections = GC.CollectionCount(0) - gcBefore;

        Array.Sort(times);
        double mean = 0;
        foreach (double t in times) mean += t;
        mean /= times.Length;
        // These totals run from the first warm-up step, unlike the times and bytes, which cover
        // the measured frames alone.
        int enters = 0, hits = 0;
        foreach (ZoneCounter z in zones) enters += z.enters;
        foreach (StreetWalker w in walkers) hits += w.hits;

        Console.WriteLine($"physics frame: {StaticBoxes} static boxes, {Walkers} walking controllers, {Zones} trigger volumes, {MeasuredFrames} frames after {WarmUpFrames} warm-up");
        // On 600 sorted times the median is index 300, the upper of the two middle values, and p95
        // is index 570.
        Console.WriteLine($"  frame ms: mean {mean:F3}  median {times[times.Length / 2]:F3}  p95 {times[(int)(times.Length * 0.95)]:F3}  max {times[^1]:F3}");
        Console.WriteLine($"  allocated per frame: {allocated / (double)MeasuredFrames:F1} bytes ({collections} gen-0 collections)");
        Console.WriteLine($"  trigger enters {enters}, controller hits {hits}, exceptions {world.log.Exceptions.Count}");
    }

    /// <summary>A ground slab and a building on every block, streets of 6 m between them.</summary>
    static void BuildCity(Random random, int blocks, float half)
    {
        var ground = new SceneObject("Ground");
        // The slab is 1 m thick, so its top lies at y = 0, the level the buildings stand on. It
        // reaches 20 m past the grid on each side.
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(2f * half + 40f, 1f, 2f * half + 40f);
        int building = Layers.NameToLayer("Building");
        for (int i = 0; i < StaticBoxes - 1; i++)
        {
            float height = 6f + (float)random.NextDouble() * 40f;
            var obj = new SceneObject("Building");
            obj.layer = building;
            // The index fills the grid row by row along X: building 75 is column 4 of row 1, at X
            // = -496 and Z = -544. The last row is only partly filled. Half the height as Y puts
            // the base on the ground.
            obj.transform.position = new Vector3(BlockCentre(i % blocks, half), height / 2f, BlockCentre(i / blocks, half));
            obj.AddComponent<BoxCollider>().size = new Vector3(BuildingSide, height, BuildingSide);
        }
    }

    static ZoneCounter[] PlaceZones(Random random, int blocks, float half)
    {
        var zones = new ZoneCounter[Zones];
        for (int i = 0; i < Zones; i++)
        {
            var obj = new SceneObject("Zone");
            // Indices 1 to 70 choose inner street lines, leaving out the city's outer edges. Draws
            // are independent, so two zones may share a crossing. The 4 m box fits inside the 6 m
            // street and spans y = 0 to 3.
            obj.transform.position = new Vector3(Street(random.Next(1, blocks), half), 1.5f, Street(random.Next(1, blocks), half));
            var box = obj.AddComponent<BoxCollider>();
            box.size = new Vector3(4f, 3f, 4f);
            box.isTrigger = true;
            zones[i] = obj.AddComponent<ZoneCounter>();
        }
        return zones;
    }

    static StreetWalker[] PlaceWalkers(Random random, int blocks, float half)
    {
        var walkers = new StreetWalker[Walkers];
        for (int i = 0; i < Walkers; i++)
        {
            var obj = new SceneObject("Walker");
            obj.transform.position = new Vector3(Street(random.Next(1, blocks), half), 0.1f, Street(random.Next(1, blocks), half));
            obj.AddComponent<CharacterController>().center = new Vector3(0f, 1f, 0f);
            StreetWalker w = walkers[i] = obj.AddComponent<StreetWalker>();
            float angle = (float)random.NextDouble() * MathF.Tau;
            w.heading = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            // Turns walkers back 2 m inside the grid's edge, at 566 m from the centre on either
            // axis, well before the slab ends.
            w.limit = half - 2f;
        }
        return walkers;
    }

    /// <summary>
    /// Centre of a block on one axis: index 0 gives 8 - 568 = -560 and index 70 gives 560, so the
    /// grid is symmetric about the origin.
    /// </summary>
    static float BlockCentre(int index, float half) => (index + 0.5f) * BlockPitch - half;

    /// <summary>
    /// The border between blocks index - 1 and index, which is the middle of a street: index 1
    /// gives -552, midway between the centres at -560 and -544.
    /// </summary>
    static float Street(int index, float half) => index * BlockPitch - half;

    /// <summary>Walks at 5 m/s with gravity and turns a quarter when a wall stops it or the city ends.</summary>
    sealed class StreetWalker : Component
    {
        public Vector3 heading;
        public float limit;
        public int hits;
        float fall;
        CharacterController? controller;

        public override void Start() => controller = GetComponent<CharacterController>();

        public override void Update()
        {
            if (controller is null) return;
            // On the ground a steady 1 m/s downward keeps the controller pressed to the floor
            // without speed building up; in the air gravity adds to the last fall speed.
            fall = controller.isGrounded ? -1f : fall - 9.81f * Time.deltaTime;
            CollisionFlags flags = controller.Move((heading * 5f + new Vector3(0f, fall, 0f)) * Time.deltaTime);
            Vector3 p = transform.position;
            // Checked after the move, and leaving the city wins over hitting a wall: the walker
            // then heads for the centre. The vector normalised there cannot be zero, since one
            // axis is beyond the limit. Otherwise a side hit turns the heading a quarter, from (1,
            // 0, 0) to (0, 0, 1), and keeps its length.
            if ((flags & CollisionFlags.Sides) != 0 || MathF.Abs(p.X) > limit || MathF.Abs(p.Z) > limit)
                heading = MathF.Abs(p.X) > limit || MathF.Abs(p.Z) > limit ? Vector3.Normalize(-p with { Y = 0f }) : new Vector3(-heading.Z, 0f, heading.X);
        }

        public override void OnControllerColliderHit(ControllerColliderHit hit) => hits++;
    }

    sealed class ZoneCounter : Component
    {
        public int enters;

        public override void OnTriggerEnter(Collider other) => enters++;
        public override void OnTriggerExit(Collider other) { }
    }
}
