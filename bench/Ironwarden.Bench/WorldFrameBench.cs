using System.Diagnostics;
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Bench;

/// <summary>
/// The gameplay scene "CrazyLevelScene": the simulation cost of one frame with every enemy zone awake and the
/// hero running about (headless, fixed 1/60 s steps), then, with a display, the frame rate at 1280 x 720 from
/// the hero's camera in the city, at the farm and at the lake. With --shots DIR each view's last frame is saved.
/// </summary>
static class WorldFrameBench
{
    const int WarmUp = 300;
    const int Frames = 1200;
    const int WindowFrames = 420;

    /// <summary>The quest whose start puts the hero's camera on each view.</summary>
    static readonly (string view, int quest)[] Views = { ("city", 1), ("farm", 0), ("lake", 4) };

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
        SettingsStore.SetInt("newTutorial", 1);
        world.LoadScene(CrazyLevelScene.Name);
        for (int i = 0; i < 260; i++) world.Step(1f / 60f);
        QuestManager qm = Component.FindObjectOfType<QuestManager>()!;
        qm.StartOk();
        foreach (SceneObject? zone in new[] { qm.zone1enemies, qm.zone2enemies, qm.zone3enemies, qm.zone4enemies, qm.zone5enemies,
            qm.zone6enemies, qm.zone7enemies, qm.zone8enemies, qm.zone9enemies, qm.zone10enemies, qm.freeQuestenemies })
            zone?.SetActive(true);
        int fighters = Component.FindObjectsOfType<StatusC>().Length;

        var times = new double[Frames];
        long allocated = 0;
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
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Array.Sort(times);
        Console.WriteLine($"World: CrazyLevelScene, every zone awake, {world.Objects.Count} objects, {fighters} fighters, {Frames} frames of 1/60 s");
        Console.WriteLine($"  simulation mean {times.Average():0.000} ms, p95 {times[(int)(Frames * 0.95)]:0.000} ms, " +
            $"{allocated / Frames} bytes allocated a frame, {world.log.Exceptions.Count} exceptions");
    }

    static void Rendering(string? shots)
    {
        Console.WriteLine($"World render: CrazyLevelScene at 1280 x 720 from the hero's camera, {WindowFrames} frames a view, no vsync");
        if (!BenchWindow.Available()) return;
        if (shots is not null) Directory.CreateDirectory(shots);
        foreach ((string view, int quest) in Views)
        {
            string? shot = shots is null ? null : Path.GetFullPath(Path.Combine(shots, $"world-{view}.png"));
            BenchWindow.Measure($"{view,-5}", "WorldBench " + view, () =>
            {
                CrazyLevelScene.Build();
                new SceneObject("Bench").AddComponent<OpeningCloser>();
            }, WindowFrames, shot, () =>
            {
                SettingsStore.SetInt("Quest", quest);
                SettingsStore.SetInt("newTutorial", 1);
            }, () => Component.FindObjectOfType<OpeningCloser>()?.done == true);
        }
    }
}
