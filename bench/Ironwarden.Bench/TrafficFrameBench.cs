using System.Diagnostics;
using Ironwarden.Engine;
using Ironwarden.Game;
using System.Numerics;

namespace Ironwarden.Bench;

/// <summary>
/// The city's traffic in the gameplay scene "CrazyLevelScene" (quest 11: no enemy group awake, the hero standing
/// at home): the simulation cost of a whole frame with every traffic car driving its loop, and of the same frame
/// with the traffic taken away, headless at fixed 1/60 s steps; then, with a display, the frame rate at
/// 1280 x 720 from a street corner with traffic passing, the same corner with the traffic taken away, and from
/// behind a car in the traffic.
/// </summary>
static class TrafficFrameBench
{
    const int WarmUp = 300;
    const int Frames = 1200;
    const int WindowFrames = 420;
    const double SimulationGoalMs = 1.0;

    /// <summary>The crossing of the avenue and the crosstown loops, where four of the traffic's routes meet.</summary>
    static readonly Vector3 Corner = new(38.5f, 0.2f, 38.5f);

    /// <param name="only">The views to draw, by name; all when null (the simulation is then measured too).</param>
    public static void Run(string? shots, string[]? only = null)
    {
        if (only is null) Simulation();
        Rendering(shots, only);
    }

    static void Simulation()
    {
        using var world = new World(new WorldOptions { Seed = 1, Store = new MemorySettingsBackend(), InputSource = new ScriptedInput() });
        Scenes.Register(CrazyLevelScene.Name, CrazyLevelScene.Build);
        SettingsStore.SetInt("newTutorial", 1);
        SettingsStore.SetInt("Quest", 11);
        world.LoadScene(CrazyLevelScene.Name);
        for (int i = 0; i < 260; i++) world.Step(1f / 60f);
        Component.FindObjectOfType<QuestManager>()!.StartOk();
        CarAI[] traffic = Component.FindObjectsOfType<CarAI>().Where(c => c.spline is not null).ToArray();

        (double mean, double p95, long bytes) = Measure(world);
        int driving = traffic.Count(c => c.enabled && c.isRide);
        SceneObject.Find("Traffic")!.SetActive(false);
        (double without, double withoutP95, _) = Measure(world);

        Console.WriteLine($"Traffic: CrazyLevelScene at quest 11, {traffic.Length} traffic cars on their loops ({driving} driving at the end), {Frames} frames of 1/60 s after {WarmUp}");
        Console.WriteLine($"  whole frame with the traffic: mean {mean:0.000} ms ({Budget.OfFrame(mean)}), p95 {p95:0.000} ms ({Budget.OfFrame(p95)}), " +
            $"{bytes / Frames} bytes allocated a frame; goal {SimulationGoalMs:0} ms: {(mean < SimulationGoalMs ? "met" : "missed")}");
        Console.WriteLine($"  the same frame without the traffic: mean {without:0.000} ms ({Budget.OfFrame(without)}), p95 {withoutP95:0.000} ms; " +
            $"the cars' share {mean - without:0.000} ms ({Budget.OfFrame(mean - without)}), {world.log.Exceptions.Count} exceptions");
    }

    static (double mean, double p95, long bytes) Measure(World world)
    {
        var times = new double[Frames];
        long allocated = 0;
        for (int i = -WarmUp; i < Frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            world.Step(1f / 60f);
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (i < 0) continue;
            times[i] = ms;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Array.Sort(times);
        return (times.Average(), times[(int)(Frames * 0.95)], allocated);
    }

    static void Rendering(string? shots, string[]? only)
    {
        Console.WriteLine($"Traffic render: CrazyLevelScene at quest 11, 1280 x 720, {WindowFrames} frames a view, no vsync");
        if (!BenchWindow.Available()) return;
        if (shots is not null) Directory.CreateDirectory(shots);
        foreach ((string name, bool drive, bool empty) in new[] { ("corner", false, false), ("corner-empty", false, true), ("in-traffic", true, false) })
        {
            if (only is not null && Array.IndexOf(only, name) < 0) continue;
            string? shot = shots is null ? null : Path.GetFullPath(Path.Combine(shots, $"traffic-{name}.png"));
            BenchWindow.Measure($"{name,-12}", "TrafficBench " + name, () =>
            {
                CrazyLevelScene.Build();
                var bench = new SceneObject("Bench");
                bench.AddComponent<OpeningCloser>();
                TrafficStager stager = bench.AddComponent<TrafficStager>();
                stager.corner = Corner;
                stager.look = new Vector3(Corner.X, 0f, -150f);
                stager.drive = drive;
                stager.empty = empty;
            }, WindowFrames, shot, () =>
            {
                SettingsStore.SetInt("Quest", 11);
                SettingsStore.SetInt("newTutorial", 1);
            }, () => Component.FindObjectOfType<TrafficStager>()?.done == true);
            Console.WriteLine($"    {TrafficStager.carsInView} cars inside the camera's frustum at the end");
        }
    }
}
