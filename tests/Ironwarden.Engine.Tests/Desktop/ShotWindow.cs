using System.Runtime.InteropServices;
using Ironwarden.Desktop.Host;
using Ironwarden.Desktop.Input;
using Ironwarden.Desktop.Rendering;
using Ironwarden.Desktop.Settings;
using Ironwarden.Desktop.UI;
using Raylib_cs;

namespace Ironwarden.Engine.Tests.Desktop;

/// <summary>
/// A real window in this test process that feeds a world the window's mouse and keys and draws it the way
/// the game's window does: the scene, then the canvases and the Gui.
/// </summary>
sealed class ShotWindow : IDisposable
{
    /// <summary>Unique to this process, so that a search for the window finds no other.</summary>
    public static readonly string Title = $"Ironwarden HUD test {Environment.ProcessId}";

    readonly TextureCache textures;
    readonly FontCache fonts;
    readonly SceneRenderer scene;
    readonly ScreenDraw draw;
    readonly CanvasPainter canvases;
    readonly GuiPainter gui;
    readonly RenderStats stats = new();
    readonly RaylibInputPoller poller = new();
    public readonly DesktopInput input = new(new InputMapper(new BindingTable(), new HostSettings()));

    /// <summary>The share of the window's pixels the 3D view is drawn at, as the General settings choose it.</summary>
    public float renderScale = 1f;

    public ShotWindow(string? display, int width, int height)
    {
        // The window library reads the display from the native environment, which the managed one does not reach.
        if (display is not null) setenv("DISPLAY", display, 1);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("no OpenGL window could be opened on this display");
        textures = new TextureCache();
        fonts = new FontCache();
        scene = new SceneRenderer(textures);
        draw = new ScreenDraw(fonts);
        canvases = new CanvasPainter(draw, textures);
        gui = new GuiPainter(draw, textures);
        settingsPainter = new SettingsPainter(draw);
    }

    readonly SettingsPainter settingsPainter;

    /// <summary>Draws the settings screen over the world's last frame as the device state has it; what it wrote, with its boxes.</summary>
    public IReadOnlyList<DrawnText> PaintSettings(World world, SettingsScreen screen, KeyboardMouseState state, string? savePath = null)
    {
        Raylib.BeginDrawing();
        Paint(world);
        draw.BeginFrame();
        settingsPainter.Paint(screen, state);
        Rlgl.DrawRenderBatchActive();
        if (savePath is not null) Screenshots.Save(savePath);
        Raylib.EndDrawing();
        return settingsPainter.drawn;
    }

    [DllImport("libc", CharSet = CharSet.Ansi)]
    static extern int setenv(string name, string value, int overwrite);

    public bool Fits(int width, int height) =>
        Raylib.GetMonitorWidth(Raylib.GetCurrentMonitor()) >= width && Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor()) >= height;

    public void Resize(World world, int width, int height)
    {
        Raylib.SetWindowSize(width, height);
        Step(world);
    }

    /// <summary>One frame of 1/60 s: the window's input, the world, the drawing.</summary>
    public void Step(World world)
    {
        poller.Read(input.state);
        input.BeginFrame(world, cursorLocked: false);
        world.screen.width = Raylib.GetScreenWidth();
        world.screen.height = Raylib.GetScreenHeight();
        world.Step(WorldSteps.Frame);
        Raylib.BeginDrawing();
        Paint(world);
        Raylib.EndDrawing();
        textures.EndFrame();
        fonts.EndFrame();
    }

    public void Seconds(World world, float seconds)
    {
        for (float t = 0f; t < seconds; t += WorldSteps.Frame) Step(world);
    }

    /// <summary>The captions of the buttons on screen that the real font lays out on more than one line.</summary>
    public List<string> WrappedCaptions(World world)
    {
        var wrapped = new List<string>();
        foreach (UIDrawItem item in world.ui.BuildDrawList())
        {
            if (item.graphic is not Text text || text.text.Length == 0) continue;
            if (text.transform.parent?.gameObject.GetComponent<Button>() is null) continue;
            int px = Math.Max(1, (int)MathF.Round(text.fontSize * item.scale.Y));
            if (TextLayout.Lay(text.text, item.screenRect, px, text.alignment, text.wrap, t => draw.Measure(t, px, text.bold)).Count > 1)
                wrapped.Add(text.text);
        }
        return wrapped;
    }

    /// <summary>The player's text size for the HUD and the menus, 1 at 100 %.</summary>
    public float textScale
    {
        get => draw.textScale;
        set => draw.textScale = value;
    }

    /// <summary>
    /// Every canvas text and Gui label of the current frame whose letters, laid out as the painters lay them at
    /// the current text size with the real font, leave its box.
    /// </summary>
    public List<string> TextsOutsideTheirBoxes(World world)
    {
        var outside = new List<string>();
        foreach (UIDrawItem item in world.ui.BuildDrawList())
        {
            if (item.graphic is not Text text || text.text.Length == 0) continue;
            int px = Math.Max(1, (int)MathF.Round(text.fontSize * item.scale.Y));
            List<TextLine> lines = draw.LayScaled(text.text, item.screenRect, px, text.alignment, text.wrap, text.bold, out int size);
            if (!ScreenDraw.Inside(lines, item.screenRect, size)) outside.Add($"{text.gameObject.name}: '{text.text}' at {size} px in {item.screenRect}");
        }
        foreach (GuiCommand c in world.gui.Commands)
        {
            if (c.kind == GuiCommandKind.Texture || c.texture is not null || string.IsNullOrEmpty(c.text)) continue;
            Rect inner = GuiPainter.Inner(c.rect);
            List<TextLine> lines = draw.LayScaled(c.text, inner, Math.Max(1, c.fontSize), c.alignment, c.wordWrap, c.bold, out int size);
            if (!ScreenDraw.Inside(lines, inner, size)) outside.Add($"label '{c.text}' at {size} px in {inner}");
        }
        return outside;
    }

    /// <summary>Draws the current frame once more and writes it out.</summary>
    public string Save(World world, string path)
    {
        Raylib.BeginDrawing();
        Paint(world);
        Screenshots.Save(path);
        Raylib.EndDrawing();
        return path;
    }

    void Paint(World world)
    {
        stats.Clear();
        scene.Draw(world, stats, renderScale);
        draw.BeginFrame();
        Rlgl.DisableBackfaceCulling();
        canvases.Paint(world.ui.BuildDrawList());
        gui.Paint(world.gui.Commands);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        scene.Dispose();
        fonts.Dispose();
        textures.Dispose();
        Raylib.CloseWindow();
    }
}
