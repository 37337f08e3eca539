using System.Numerics;
using Ironwarden.Desktop.Rendering;
using Ironwarden.Desktop.Settings;
using Ironwarden.Desktop.UI;
using Ironwarden.Engine;

namespace Ironwarden.Desktop.Host;

/// <summary>The F3 readout in the top-right corner (where game panels seldom sit): frame time, draw calls and what the scene holds.</summary>
sealed class StatsOverlay
{
    readonly ScreenDraw draw;

    public StatsOverlay(ScreenDraw draw) => this.draw = draw;

    public bool visible;

    public void Paint(FrameTimes times, RenderStats stats, World world)
    {
        if (!visible) return;
        double ms = Math.Max(times.lastFrameMs, 0.001);
        string[] lines =
        {
            $"{ms:0.0} ms  ({1000.0 / ms:0} FPS)   render {times.lastRenderMs:0.0} ms",
            $"{stats.previousDrawCalls} draw calls   {stats.instances} meshes   {stats.cameras} cameras   {stats.widgets} widgets",
            $"{world.Objects.Count} objects   scene {Scenes.ActiveName}   {world.screen.width} × {world.screen.height}",
        };
        const int size = 15;
        float width = lines.Max(l => draw.Measure(l, size, false)) + 20f;
        float left = world.screen.width - width - 8f;
        draw.RoundedRectangle(new Engine.Rect(left, 8f, width, lines.Length * 20f + 12f), 6f, new Raylib_cs.Color(10, 18, 20, 200));
        for (int i = 0; i < lines.Length; i++)
            draw.Text(lines[i], new Vector2(left + 10f, 14f + i * 20f), size, i == 0, i == 0 ? Palette.Amber : Palette.Text);
    }
}
