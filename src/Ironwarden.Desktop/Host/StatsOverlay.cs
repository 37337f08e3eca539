using System.Numerics;
using Ironwarden.Desktop.Rendering;
using Ironwarden.Desktop.Settings;
using Ironwarden.Desktop.UI;
using Ironwarden.Engine;

namespace Ironwarden.Desktop.Host;

/// <summary>
/// The F3 readout: frame time, draw calls and what the scene holds. It sits in the first of a few spots
/// round the screen's edge that covers nothing the player can click, nor the settings panel.
/// </summary>
sealed class StatsOverlay
{
    const int Size = 15;
    const float Margin = 8f;

    readonly ScreenDraw draw;

    public StatsOverlay(ScreenDraw draw) => this.draw = draw;

    public bool visible;

    public void Paint(FrameTimes times, RenderStats stats, World world, Engine.Rect? avoid)
    {
        if (!visible) return;
        double ms = Math.Max(times.lastFrameMs, 0.001);
        string[] lines =
        {
            $"{ms:0.0} ms  ({1000.0 / ms:0} FPS)   render {times.lastRenderMs:0.0} ms",
            $"{stats.previousDrawCalls} draw calls   {stats.instances} meshes   {stats.cameras} cameras   {stats.widgets} widgets",
            $"{world.Objects.Count} objects   scene {Scenes.ActiveName}   {world.screen.width} × {world.screen.height}",
        };
        // Three wide lines where there is room, else a narrow column of their parts (beside the settings panel).
        string[] narrow = lines.SelectMany(l => l.Split("   ")).ToArray();
        (string[] shown, Engine.Rect box) = Place(lines, world, avoid) ?? Place(narrow, world, avoid)
            ?? (lines, new Engine.Rect(Margin, Margin, SizeOf(lines).X, SizeOf(lines).Y));
        draw.RoundedRectangle(box, 6f, new Raylib_cs.Color(10, 18, 20, 200));
        for (int i = 0; i < shown.Length; i++)
            draw.Text(shown[i], new Vector2(box.x + 10f, box.y + 6f + i * 20f), Size, i == 0, i == 0 ? Palette.Amber : Palette.Text);
    }

    Vector2 SizeOf(string[] lines) => new(lines.Max(l => draw.Measure(l, Size, false)) + 20f, lines.Length * 20f + 12f);

    (string[], Engine.Rect)? Place(string[] lines, World world, Engine.Rect? avoid) =>
        Spot(SizeOf(lines), world, avoid) is { } box ? (lines, box) : null;

    /// <summary>The first free spot, in pixels from the top-left: top centre, bottom centre, the sides, then the corners; null when none is.</summary>
    public static Engine.Rect? Spot(Vector2 size, World world, Engine.Rect? avoid)
    {
        float w = world.screen.width, h = world.screen.height;
        float centreX = (w - size.X) / 2f, middleY = (h - size.Y) / 2f, right = w - size.X - Margin, bottom = h - size.Y - Margin;
        Vector2[] spots =
        {
            new(centreX, Margin), new(centreX, bottom), new(Margin, middleY), new(right, middleY),
            new(Margin, bottom), new(right, bottom), new(Margin, Margin), new(right, Margin),
        };
        foreach (Vector2 at in spots)
        {
            var box = new Engine.Rect(at.X, at.Y, size.X, size.Y);
            if (!Covers(box, world, avoid)) return box;
        }
        return null;
    }

    /// <summary>Whether the box lies over the settings panel or over a widget or Gui control that takes clicks.</summary>
    static bool Covers(Engine.Rect box, World world, Engine.Rect? avoid)
    {
        if (avoid is { } a && box.x < a.x + a.width && a.x < box.x + box.width && box.y < a.y + a.height && a.y < box.y + box.height) return true;
        const float step = 12f;
        for (float y = box.y; y <= box.y + box.height; y += step)
        for (float x = box.x; x <= box.x + box.width; x += step)
            if (world.ui.IsOverUI(new Vector2(x, world.screen.height - y))) return true;
        return false;
    }
}
