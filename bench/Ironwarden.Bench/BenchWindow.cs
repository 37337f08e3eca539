using System.Diagnostics;
using Ironwarden.Desktop;
using Ironwarden.Desktop.Host;
using Ironwarden.Desktop.Input;
using Ironwarden.Desktop.Settings;
using Ironwarden.Engine;

namespace Ironwarden.Bench;

/// <summary>Runs scenes in the real 1280 x 720 window without vsync or a frame cap and prints what their frames cost.</summary>
static class BenchWindow
{
    /// <summary>One window for every run: raylib is not made to open a second one in the same process.</summary>
    static GameWindow? window;
    static bool opened;

    /// <summary>False (with the reason printed) when there is no display to draw on.</summary>
    public static bool Available()
    {
        if (!DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
        {
            Console.WriteLine("  skipped: " + DisplayCheck.Message);
            return false;
        }
        RaylibLog.Start();
        return true;
    }

    /// <summary>
    /// Builds <paramref name="build"/> as the scene <paramref name="scene"/> in a fresh world (after
    /// <paramref name="prepare"/> has set its store), runs <paramref name="frames"/> frames and prints one line.
    /// </summary>
    /// <param name="ready">When given, frames run unmeasured until it is true (at most a minute), so that what is
    /// measured does not depend on how fast the opening went by.</param>
    public static void Measure(string label, string scene, Action build, int frames, string? screenshot = null, Action? prepare = null, Func<bool>? ready = null)
    {
        GameWindow? window = Window();
        if (window is null)
        {
            Console.WriteLine("  skipped: no OpenGL 3.3 window could be opened");
            return;
        }
        var settings = new HostSettings { vsync = false, frameCap = 0 };
        var bindings = new BindingTable();
        var input = new DesktopInput(new InputMapper(bindings, settings));
        using var world = new World(new WorldOptions { Seed = 1, Store = new MemorySettingsBackend(), InputSource = input });
        bindings.ApplyTo(world.input.buttons);
        prepare?.Invoke();
        Scenes.Register(scene, build);
        world.LoadScene(scene);
        for (int i = 0; ready is not null && !ready() && i < 60; i++)
            window.Run(world, new LaunchOptions { Scene = scene, Frames = 60 }, input, settings, bindings);
        TimeSpan cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
        window.Run(world, new LaunchOptions { Scene = scene, Frames = frames, Screenshot = screenshot }, input, settings, bindings);

        // Processor time over all threads (Mesa shades on several): steadier than FPS on a busy machine.
        double cpuPerFrame = (Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalMilliseconds / frames;
        (double frameMean, double frameP95) = window.times.Frame;
        (double renderMean, _) = window.times.Render;
        Console.WriteLine($"  {label}: {1000.0 / frameMean,6:0} FPS, frame mean {frameMean:0.00} ms ({Budget.OfFrame(frameMean)}), p95 {frameP95:0.00} ms, " +
            $"render {renderMean:0.00} ms (3D {window.times.SceneMean:0.00}, swap {window.times.PresentMean:0.00}), CPU {cpuPerFrame:0.0} ms, {window.times.BytesPerFrame} bytes allocated a frame, {window.stats.drawCalls} draw calls, {window.stats.vertices / 1000}k vertices, {window.stats.instances} meshes drawn of {world.rendering.meshes.Count}" +
            (screenshot is null ? "" : $", saved {screenshot}"));
    }

    static GameWindow? Window()
    {
        if (opened) return window;
        opened = true;
        string data = Path.Combine(Path.GetTempPath(), "ironwarden-bench");
        Directory.CreateDirectory(data);
        return window = GameWindow.Open(data);
    }

    /// <summary>Closes the window, if a run opened one.</summary>
    public static void Close() => window?.Dispose();
}
