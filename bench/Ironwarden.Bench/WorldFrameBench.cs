using System.Diagnostics;
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Bench;

/// <summary>
/// The gameplay scene "CrazyLevelScene": the simulation cost of one frame with every enemy zone awake and the
/// hero running about (headless, fixed 1/60 s steps), then, with a display, the frame rate at 1280 x 720 from
/// the hero's camera in the city, at the farm, the lake, a fight, the jungle, the city from the hill and the map's edge. With --shots DIR each
/// view's last frame is saved, with close views of the hound and of each creature kind besides.
/// </summary>
static class WorldFrameBench
{
    const int WarmUp = 300;
    const int Frames = 1200;
    const int WindowFrames = 420;
    const int FirstFrames = 60;
    const double LoadBudgetMs = 300;

    /// <summary>
    /// A view: the quest whose start sets the scene, and optionally where the hero then stands and what it faces,
    /// a turn in place to show the hound from the side or front, and enemy groups woken for a fight.
    /// </summary>
    sealed record View(string name, int quest, Vector3? place = null, Vector3? look = null, float turn = 0f, bool measured = true,
        float? zoom = null, bool night = false, bool snow = false, float trot = 0f, params Func<QuestManager, SceneObject?>[] wake);

    static readonly View[] Views =
    {
        new("city", 1),
        new("city-night", 1, night: true),
        new("plaza", 1, new(-4f, 0f, -20f), new(0f, 0f, 10f)),
        new("plaza-night", 1, new(-4f, 0f, -20f), new(0f, 0f, 10f), night: true),
        new("farm-snow", 0, snow: true),
        new("farm", 0),
        new("lake", 4),
        new("fight", 0, new(238f, 0f, 200f), new(240f, 0f, 225f), wake: new Func<QuestManager, SceneObject?>[] { q => q.zone1enemies, q => q.freeQuestenemies }),
        new("jungle", 2, new(-205f, 0f, -20f), new(-240f, 0f, -30f)),
        new("hill", 3, new(0f, 0f, -232f), new(0f, 0f, 0f)),
        new("horizon", 1, new(-60f, 0f, 280f), new(-60f, 0f, 400f)),
        new("footprints", 0, new(228f, 0f, 175f), new(228f, 0f, 200f), measured: false, zoom: 6f, trot: 2.5f),
        new("hound-back", 0, new(228f, 0f, 175f), new(228f, 0f, 200f), measured: false, zoom: 3.5f),
        new("hound-side", 0, new(228f, 0f, 175f), new(228f, 0f, 200f), 90f, false, 3.5f),
        new("hound-front", 0, new(228f, 0f, 175f), new(228f, 0f, 200f), 180f, false, 3.5f),
        new("bear", 2, new(-222f, 0f, 2f), new(-235f, 0f, 0f), measured: false),
        new("thug", 3, new(0f, 0f, -237f), new(0f, 0f, -250f), measured: false),
        new("croc", 4, new(196f, 0f, -24f), new(207f, 0f, -30f), measured: false),
        new("robber", 6, new(-77f, 0f, 118f), new(-90f, 0f, 120f), measured: false),
        new("panther", 7, new(-192f, 0f, 112f), new(-205f, 0f, 110f), measured: false),
        new("wolf", 0, new(236f, 0f, 228f), new(245f, 0f, 238f), measured: false),
    };

    /// <param name="only">The views to draw, by name; all when null (the simulation is then measured too).</param>
    public static void Run(string? shots, string[]? only = null)
    {
        if (only is null) Simulation();
        Rendering(shots, only);
    }

    static void Simulation()
    {
        var input = new ScriptedInput();
        using var world = new World(new WorldOptions { Seed = 1, Store = new MemorySettingsBackend(), InputSource = input });
        Scenes.Register(CrazyLevelScene.Name, CrazyLevelScene.Build);
        SettingsStore.SetInt("newTutorial", 1);
        TimeSpan jitBefore = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
        long loadStart = Stopwatch.GetTimestamp();
        world.LoadScene(CrazyLevelScene.Name);
        world.Step(1f / 60f);
        double loadMs = Stopwatch.GetElapsedTime(loadStart).TotalMilliseconds;
        double jitMs = (System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - jitBefore).TotalMilliseconds;
        var first = new double[FirstFrames];
        for (int i = 0; i < 260; i++)
        {
            long start = Stopwatch.GetTimestamp();
            world.Step(1f / 60f);
            if (i < FirstFrames) first[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        QuestManager qm = Component.FindObjectOfType<QuestManager>()!;
        qm.StartOk();
        foreach (SceneObject? zone in new[] { qm.zone1enemies, qm.zone2enemies, qm.zone3enemies, qm.zone4enemies, qm.zone5enemies,
            qm.zone6enemies, qm.zone7enemies, qm.zone8enemies, qm.zone9enemies, qm.zone10enemies, qm.freeQuestenemies })
            zone?.SetActive(true);
        int fighters = Component.FindObjectsOfType<StatusC>().Length;

        var times = new double[Frames];
        long allocated = 0;
        int emptyFrames = 0;
        for (int i = -WarmUp; i < Frames; i++)
        {
            // The hero runs in a wide circle so that triggers, the camera and the pose all work.
            float a = i * 0.01f;
            input.SetJoystick("Move_Turn_Joystick1", new Vector2(MathF.Cos(a), MathF.Sin(a)));
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            world.Step(1f / 60f);
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (i < 0) continue;
            times[i] = ms;
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            allocated += bytes;
            if (bytes == 0) emptyFrames++;
        }
        Array.Sort(times);

        int objects = world.Objects.Count;
        // The same load again, its code compiled by now: what the scene itself costs to build.
        long againStart = Stopwatch.GetTimestamp();
        world.LoadScene(CrazyLevelScene.Name);
        world.Step(1f / 60f);
        double againMs = Stopwatch.GetElapsedTime(againStart).TotalMilliseconds;

        Console.WriteLine($"World: CrazyLevelScene, every zone awake, {objects} objects, {fighters} fighters, {Frames} frames of 1/60 s");
        Console.WriteLine($"  load (build and first frame) {loadMs:0} ms, {loadMs / LoadBudgetMs:0.00} of the {LoadBudgetMs:0} ms budget; " +
            $"{jitMs:0} ms of it compiling code on first use; loaded again in the same process {againMs:0} ms ({againMs / LoadBudgetMs:0.00})");
        Console.WriteLine($"  first {FirstFrames} frames after the load: mean {first.Average():0.000} ms, {Budget.OfFrame(first.Average())}");
        Console.WriteLine($"  steady, after {WarmUp} frames awake: mean {times.Average():0.000} ms ({Budget.OfFrame(times.Average())}), " +
            $"p95 {times[(int)(Frames * 0.95)]:0.000} ms ({Budget.OfFrame(times[(int)(Frames * 0.95)])}), " +
            $"{allocated / Frames} bytes allocated a frame, {world.log.Exceptions.Count} exceptions");
        Console.WriteLine($"  {emptyFrames} of the {Frames} frames allocated nothing; the others spawned (footprints, effects, shots) or started a routine");
    }

    static void Rendering(string? shots, string[]? only)
    {
        Console.WriteLine($"World render: CrazyLevelScene at 1280 x 720 from the hero's camera, {WindowFrames} frames a view, no vsync");
        if (!BenchWindow.Available()) return;
        if (shots is not null) Directory.CreateDirectory(shots);
        foreach (View view in Views)
        {
            // Views kept only for their picture are left out unless pictures are asked for.
            if (!view.measured && shots is null || only is not null && Array.IndexOf(only, view.name) < 0) continue;
            string? shot = shots is null ? null : Path.GetFullPath(Path.Combine(shots, $"world-{view.name}.png"));
            BenchWindow.Measure($"{view.name,-11}", "WorldBench " + view.name, () =>
            {
                CrazyLevelScene.Build();
                var bench = new SceneObject("Bench");
                bench.AddComponent<OpeningCloser>();
                ViewStager stager = bench.AddComponent<ViewStager>();
                stager.place = view.place;
                stager.yaw = view.place is { } from && view.look is { } to ? MathF.Atan2(to.X - from.X, to.Z - from.Z) * 180f / MathF.PI : 0f;
                stager.turn = view.turn;
                stager.wake = view.wake;
                stager.zoom = view.zoom;
                stager.night = view.night;
                stager.snow = view.snow;
                stager.trot = view.trot;
            }, view.measured ? WindowFrames : 90, shot, () =>
            {
                SettingsStore.SetInt("Quest", view.quest);
                SettingsStore.SetInt("newTutorial", 1);
            }, () => Component.FindObjectOfType<ViewStager>()?.done == true);
        }
    }
}
