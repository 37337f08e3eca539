/*
 * Puts a price on a flight battle twice: first as bare world steps, then as frames drawn through
 * BenchWindow. Both passes set the same quest and leave the staging to two helper components:
 * OpeningCloser dismisses the quest statement, and FlightStager, which waits for that, takes off
 * and adds the drones. Timing begins once the stager reports done or the wait for it runs out. The
 * passes share no world, so each writes its own settings ahead of its scene load.
 */
using System.Diagnostics;
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Bench;

/// <summary>
/// The flying form in "CrazyLevelScene" at quest 9: the simulation cost of one frame with the hero's flyer and
/// 8 AI flyers in the air over the full scene (headless, fixed 1/60 s steps), then, with a display, the frame
/// rate of the chase view over the city at 1280 x 720.
/// </summary>
static class FlightFrameBench
{
    const int Frames = 1200;
    const int WindowFrames = 600;
    const int Drones = 8;

    public static void Run(string? shots)
    {
        Simulation();
        Rendering(shots);
    }

    static void Simulation()
    {
        var input = new ScriptedInput();
        using var world = new World(new WorldOptions { Seed = 1, Store = new MemorySettingsBackend(), InputSource = input });
        Scenes.Register(CrazyLevelScene.Name, CrazyLevelScene.Build);
        // These go in after the world brings its own memory store and before the load, so that the
        // scene finds them when it comes up.
        SettingsStore.SetInt("newTutorial", 1);
        SettingsStore.SetInt("Quest", 9);
        world.LoadScene(CrazyLevelScene.Name);
        new SceneObject("Bench").AddComponent<OpeningCloser>().gameObject.AddComponent<FlightStager>().drones = Drones;
        // Ends once the stager has counted past frame 260, or after 900 steps (15 s of game time).
        // Its count starts only when the statement is closed, so the limit has to cover the
        // opening as well.
        for (int i = 0; i < 900 && Component.FindObjectOfType<FlightStager>()?.done != true; i++) world.Step(1f / 60f);
        // The hero's flyer must outlive the run: the drones' rounds would end it.
        QuestManager qm = Component.FindObjectOfType<QuestManager>()!;
        StatusC? hero = qm.player?.GetComponent<StatusC>();
        if (hero is not null) hero.health = 1_000_000;
        int flyers = Component.FindObjectsOfType<FlightSystem>().Length;
        int ai = Component.FindObjectsOfType<AIController>().Length;

        var times = new double[Frames];
        long allocated = 0;
        for (int i = 0; i < Frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            world.Step(1f / 60f);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Array.Sort(times);
        Console.WriteLine($"Flight: CrazyLevelScene at quest 9, {flyers} flyers in the air ({ai} under AI), {world.Objects.Count} objects, {Frames} frames of 1/60 s");
        // For 1,200 sorted times this is index 1140, leaving 59 entries above it.
        double p95 = times[(int)(Frames * 0.95)];
        Console.WriteLine($"  simulation mean {times.Average():0.000} ms ({Budget.OfFrame(times.Average())}), p95 {p95:0.000} ms ({Budget.OfFrame(p95)}), " +
            $"{allocated / Frames} bytes allocated a frame, {world.log.Exceptions.Count} exceptions");
    }

    static void Rendering(string? shots)
    {
        Console.WriteLine($"Flight render: the chase view across the city at 1280 x 720, held in a banked turn at 95 m, {WindowFrames} frames, no vsync");
        if (!BenchWindow.Available()) return;
        string? shot = shots is null ? null : Path.GetFullPath(Path.Combine(shots, "flight-chase-bench.png"));
        // Measure calls the settings lambda first, then loads this build, then polls the last
        // lambda between unmeasured runs of 60 frames.
        BenchWindow.Measure("chase view ", "FlightBench", () =>
        {
            CrazyLevelScene.Build();
            var bench = new SceneObject("Bench");
            bench.AddComponent<OpeningCloser>();
            FlightStager stager = bench.AddComponent<FlightStager>();
            stager.drones = Drones;
            stager.hold = true;
        }, WindowFrames, shot, () =>
        {
            SettingsStore.SetInt("Quest", 9);
            SettingsStore.SetInt("newTutorial", 1);
        }, () => Component.FindObjectOfType<FlightStager>()?.done == true);
    }
}
