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
        if (!BenchWindow.Available()) return;
        foreach (int boxes in BoxCounts)
            BenchWindow.Measure($"{boxes,5} boxes", $"RenderBench{boxes}", () => EngineDemoScene.Build(boxes, Capsules), Frames);
    }
}
