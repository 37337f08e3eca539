using System.Diagnostics;
using Ironwarden.Desktop;
using Ironwarden.Desktop.Host;
using Ironwarden.Desktop.Input;
using Ironwarden.Desktop.Settings;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Bench;

/// <summary>
/// Frame time of the engine demo in the real 1280 x 720 window, without vsync or a frame cap: 500 and then
/// 2,000 boxes with 200 capsules strolling, so the draw calls can be compared across box counts. Needs a
/// display (under Xvfb it measures Mesa's software renderer).
/// </summary>
static class RenderFrameBench
{
    const int Frames = 600;
    const int Capsules = 200;
    static readonly int[] BoxCounts = { 500, 2000 };

    public static void Run()
    {
        Console.WriteLine($"Render: engine demo at 1280 x 720, {Capsules} moving capsules, {Frames} frames, no vsync");
        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
        {
            Console.WriteLine("  skipped: " + DisplayCheck.Message);
            return;
        }
        RaylibLog.Start();
        string data = Path.Combine(Path.GetTempPath(), "ironwarden-bench");
        Directory.CreateDirectory(data);
        // One window for every run: raylib is not made to open a second one in the same process.
        using GameWindow? window = GameWindow.Open(data);
        if (window is null)
        {
            Console.WriteLine("  skipped: no OpenGL 3.3 window could be opened");
            return;
        }
        foreach (int boxes in BoxCounts) Measure(window, boxes);
    }

    static void Measure(GameWindow window, int boxes)
    {
        string scene = $"RenderBench{boxes}";
        var settings = new HostSettings { vsync = false, frameCap = 0 };
        var bindings = new BindingTable();
        var input = new DesktopInput(new InputMapper(bindings, settings));
        using var world = new World(new WorldOptions { Seed = 1, Store = new MemorySettingsBackend(), InputSource = input });
        Scenes.Register(scene, () => EngineDemoScene.Build(boxes, Capsules));
        world.LoadScene(scene);
        TimeSpan cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
        window.Run(world, new LaunchOptions { Scene = scene, Frames = Frames }, input, settings, bindings);
        // Processor time over all threads (Mesa shades on several): steadier than FPS on a busy machine.
        double cpuPerFrame = (Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalMilliseconds / Frames;

        (double frameMean, double frameP95) = window.times.Frame;
        (double renderMean, _) = window.times.Render;
        Console.WriteLine($"  {boxes,5} boxes: {1000.0 / frameMean,6:0} FPS, frame mean {frameMean:0.00} ms, p95 {frameP95:0.00} ms, " +
            $"render {renderMean:0.00} ms, CPU {cpuPerFrame:0.0} ms, {window.stats.drawCalls} draw calls, {window.stats.instances} meshes drawn of {world.rendering.meshes.Count}");
    }
}
