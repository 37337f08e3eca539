using System.Diagnostics;
using Ironwarden.Engine;

namespace Ironwarden.Bench;

/// <summary>
/// What a frame costs the engine for the objects that sleep: 200 awake objects with per-frame components, then the
/// same with 20,000 switched-off objects beside them (as a city's zones, pickups and effects wait), each with the
/// same components. The frame should cost what the awake ones cost, however many sleep.
/// </summary>
static class DormantSceneBench
{
    const int Awake = 200;
    const int Dormant = 20000;
    const int WarmUp = 120;
    const int Frames = 1200;

    public static void Run()
    {
        // A few rounds first: the frame loop reaches its final compiled form only after some time.
        for (int i = 0; i < 3; i++)
        {
            Measure(0);
            Measure(Dormant);
        }
        (double awakeOnly, long bytes) = Measure(0);
        (double withDormant, long dormantBytes) = Measure(Dormant);
        Console.WriteLine($"Dormant objects: {Awake} awake objects with Update, FixedUpdate and LateUpdate components, {Frames} frames after {WarmUp}");
        Console.WriteLine($"  alone: mean {awakeOnly:0.000} ms ({Budget.OfFrame(awakeOnly)}), {bytes / Frames} bytes a frame");
        Console.WriteLine($"  beside {Dormant:N0} switched-off objects with the same components: mean {withDormant:0.000} ms ({Budget.OfFrame(withDormant)}), " +
            $"{dormantBytes / Frames} bytes a frame; the sleepers' share {withDormant - awakeOnly:0.000} ms ({Budget.OfFrame(withDormant - awakeOnly)})");
    }

    static (double mean, long bytes) Measure(int dormant)
    {
        using var world = new World(new WorldOptions { Seed = 1 });
        for (int i = 0; i < Awake; i++) Build($"Awake {i}");
        var sleepers = new SceneObject("Sleepers");
        for (int i = 0; i < dormant; i++)
        {
            SceneObject o = Build($"Sleeper {i}");
            // Half sleep themselves, half under a switched-off parent.
            if (i % 2 == 0) o.SetActive(false);
            else o.transform.SetParent(sleepers.transform, false);
        }
        sleepers.SetActive(false);
        for (int i = 0; i < WarmUp; i++) world.Step(1f / 60f);
        // The last scene's garbage is not this one's cost.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long before = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < Frames; i++) world.Step(1f / 60f);
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds / Frames;
        return (ms, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    static SceneObject Build(string name)
    {
        var o = new SceneObject(name);
        o.AddComponent<Ticker>();
        o.AddComponent<Spinner>();
        return o;
    }

    sealed class Ticker : Component
    {
        public int ticks;
        public override void Update() => ticks++;
        public override void FixedUpdate() => ticks++;
    }

    sealed class Spinner : Component
    {
        public override void LateUpdate() => transform.Rotate(Vec.up, 1f, Space.World);
    }
}
