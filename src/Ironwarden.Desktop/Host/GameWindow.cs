using System.Diagnostics;
using Ironwarden.Desktop.Audio;
using Ironwarden.Desktop.Input;
using Ironwarden.Desktop.Rendering;
using Ironwarden.Desktop.Settings;
using Ironwarden.Desktop.UI;
using Ironwarden.Engine;
using Ironwarden.Game;
using Raylib_cs;

namespace Ironwarden.Desktop.Host;

/// <summary>
/// The native window and the frame loop: real-time frames of the world, drawn by the scene renderer with
/// the canvases, the Gui and the host's own screens on top; F3 stats, F10 settings, F11 fullscreen,
/// F12 screenshot. Closing the window ends the loop at once; the store has committed every write.
/// </summary>
sealed class GameWindow : IDisposable
{
    public const string Title = "Ironwarden";

    readonly string dataFolder;
    /// <summary>
    /// Holds just the window size from the last ApplyDisplay; null until the first call, which
    /// therefore counts as a size change.
    /// </summary>
    HostSettings? applied;

    /// <summary>Frame and render times of the last run; the benchmark reads them.</summary>
    public FrameTimes times { get; private set; } = new();

    /// <summary>What the last frame cost to draw.</summary>
    public RenderStats stats { get; } = new();

    GameWindow(string dataFolder) => this.dataFolder = dataFolder;

    /// <summary>Opens a hidden window (shown once the settings are applied); null when no OpenGL window could be made.</summary>
    public static GameWindow? Open(string dataFolder)
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        // raylib's own F12 capture lands in the folder the window opened in: make that the data folder, not the player's.
        // A folder not made yet (the save, opening beside the window, makes it) leaves the capture where it was: it is deleted anyway.
        string before = Directory.GetCurrentDirectory();
        if (Directory.Exists(dataFolder)) Directory.SetCurrentDirectory(dataFolder);
        try
        {
            Raylib.InitWindow(1280, 720, Title);
        }
        finally
        {
            Directory.SetCurrentDirectory(before);
        }
        if (!Raylib.IsWindowReady()) return null;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib_cs.Image icon = GameIcon.Make();
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
        Raylib.SetWindowMinSize(640, 360);
        return new GameWindow(dataFolder);
    }

    public int Run(World world, LaunchOptions options, DesktopInput input, HostSettings settings, BindingTable bindings, RunRecording? recording = null, string? crashNotice = null, CareerBot? bot = null)
    {
        ApplyDisplay(settings);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        times = new FrameTimes();

        var poller = new RaylibInputPoller();
        var cursor = new CursorControl(new RaylibCursorWindow());
        var previous = new KeyboardMouseState();
        using var textures = new TextureCache();
        using var fonts = new FontCache();
        SceneRenderer? made = MakeRenderer(textures, world);
        if (made is null) return 1;
        using SceneRenderer scene = made;
        using var audio = AudioOutput.Open(world.log.Add);
        var draw = new ScreenDraw(fonts);
        var canvases = new CanvasPainter(draw, textures);
        var gui = new GuiPainter(draw, textures);
        var overlay = new StatsOverlay(draw);
        var corner = new MenuCorner(draw) { crashNotice = crashNotice };
        var notice = new NoticeLine(draw);
        (string text, double until)? said = null;
        int bugReportKey = BindingTable.IndexOf("BugReport");
        var settingsScreen = new SettingsScreen(settings, bindings, () =>
        {
            world.store.Batch(() =>
            {
                settings.Save(world.store);
                bindings.Save(world.store);
            });
            bindings.ApplyTo(world.input.buttons);
            ApplyDisplay(settings);
        });
        var settingsPainter = new SettingsPainter(draw);
        var clock = Stopwatch.StartNew();
        double lastFrame = 0;
        int frames = 0;
        bool screenshotFailed = false;

        while (!Raylib.WindowShouldClose() && !world.quitRequested && (options.Frames is not { } n || frames < n))
        {
            double frameStart = clock.Elapsed.TotalMilliseconds;
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            float realDelta = (float)((frameStart - lastFrame) / 1000.0);
            if (frames == 0) realDelta = HeadlessRunner.FrameTime;
            lastFrame = frameStart;

            input.state.CopyTo(previous);
            poller.Read(input.state);
            input.BeginFrame(world, cursor.isLocked);

            if (Raylib.IsKeyPressed(KeyboardKey.F3)) overlay.visible = !overlay.visible;
            if (Raylib.IsKeyPressed(KeyboardKey.F11))
            {
                settings.fullscreen = !settings.fullscreen;
                world.store.Batch(() => settings.Save(world.store));
                ApplyDisplay(settings);
            }
            bool f10 = Raylib.IsKeyPressed(KeyboardKey.F10);
            if (settingsScreen.isOpen)
            {
                if (f10) settingsScreen.Close();
                else settingsScreen.Update(input.state, previous);
                if (!settingsScreen.isOpen) world.screen.settingsScreenOpen = false;
            }
            else if (f10 || world.screen.settingsScreenOpen)
            {
                settingsScreen.Open();
                world.screen.settingsScreenOpen = true;
            }
            input.blocked = settingsScreen.isOpen;

            if (recording is null)
            {
                world.screen.width = input.state.screenWidth;
                world.screen.height = input.state.screenHeight;
                world.Step(realDelta);
            }
            else if (recording.replay is null)
                recording.Step(world, new ReplayFrame(realDelta, input.state.screenWidth, input.state.screenHeight, world.screen.settingsScreenOpen));
            else if (recording.NextReplayed(world.log, out ReplayFrame frame))
            {
                (int width, int height) = WindowFor(frame);
                if (width != input.state.screenWidth || height != input.state.screenHeight) Raylib.SetWindowSize(width, height);
                recording.Step(world, frame);
            }
            else break;
            if (KeepSettingsThroughReset(world.store, settings, bindings) && frames > 0)
                world.log.Add("The game deleted every saved key; the desktop settings and key bindings were written back");
            audio.Update(world, settings);
            cursor.Apply(world.input.cursorLockState, world.input.cursorVisible, settingsScreen.isOpen || input.pointerWanted);

            double renderStart = clock.Elapsed.TotalMilliseconds;
            stats.Clear();
            Raylib.BeginDrawing();
            scene.Draw(world, stats, settings.renderScale / 100f);
            double sceneEnd = clock.Elapsed.TotalMilliseconds;
            draw.BeginFrame();
            draw.textScale = settings.textSize / 100f;
            Rlgl.DisableBackfaceCulling();
            stats.widgets = canvases.Paint(world.ui.BuildDrawList());
            gui.Paint(world.gui.Commands);
            if (bot is not null) BotPointer.Paint(bot, world.screen.height);
            if (!settingsScreen.isOpen) corner.Paint(world);
            if (settingsScreen.isOpen) settingsPainter.Paint(settingsScreen, input.state);
            overlay.Paint(times, stats, world, settingsScreen.isOpen ? settingsScreen.PanelRect(input.state) : null);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
            stats.drawCalls += draw.textureSwitches;

            bool last = options.Frames is { } total && frames == total - 1;
            if (last && options.Screenshot is { } shot && !Screenshots.Save(shot)) screenshotFailed = true;
            if (Raylib.IsKeyPressed(KeyboardKey.F12)) Screenshots.Save(Screenshots.NextPath(dataFolder));
            if (!settingsScreen.isOpen && bindings.IsHeld(bugReportKey, input.state) && !bindings.IsHeld(bugReportKey, previous))
                said = (WriteBugReport(world, recording), clock.Elapsed.TotalSeconds + NoticeSeconds);
            if (said is { } s && s.until > clock.Elapsed.TotalSeconds)
                notice.Paint(s.text, new System.Numerics.Vector2(8f, 8f), world.screen.width - 16f, fromBottom: false);
            double presentStart = clock.Elapsed.TotalMilliseconds;
            Raylib.EndDrawing();
            double presentEnd = clock.Elapsed.TotalMilliseconds;
            Screenshots.DropBuiltInCapture();

            textures.EndFrame();
            fonts.EndFrame();
            double end = clock.Elapsed.TotalMilliseconds;
            times.AddParts(sceneEnd - renderStart, presentEnd - presentStart);
            times.Add(end - frameStart, end - renderStart, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore);
            frames++;
        }

        Report(world, frames, times, stats);
        return world.log.Exceptions.Count > 0 || screenshotFailed ? 1 : 0;
    }

    const double NoticeSeconds = 6;

    /// <summary>The bug-report key's bundle, with the screen as it is now; the line that says where it went, or why not.</summary>
    string WriteBugReport(World world, RunRecording? recording)
    {
        string line;
        try
        {
            string path = BugReport.Write(dataFolder, Path.Combine(dataFolder, LogFileSink.FileName), recording?.replay is null ? recording?.path : null,
                Screenshots.Capture(), world.store, DateTime.Now);
            line = $"Bug report saved (nothing is sent): {path}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            line = $"The bug report could not be saved in {Path.Combine(dataFolder, BugReport.FolderName)}: {e.Message}";
        }
        world.log.Add(line);
        return line;
    }

    /// <summary>
    /// The recorded window's size as far as the screen holds it. A recording made on a larger screen still
    /// replays: the world steps at the recorded size, only the view is smaller.
    /// </summary>
    static (int width, int height) WindowFor(ReplayFrame frame)
    {
        int monitor = Raylib.GetCurrentMonitor();
        // No monitor reported: a size any driver can make a framebuffer of.
        int maxWidth = Raylib.GetMonitorWidth(monitor) is > 0 and var w ? w : 4096;
        int maxHeight = Raylib.GetMonitorHeight(monitor) is > 0 and var h ? h : 4096;
        return (Math.Min(frame.Width, maxWidth), Math.Min(frame.Height, maxHeight));
    }

    /// <summary>
    /// Turns an InvalidOperationException from the renderer into a message and null; other
    /// exceptions pass through.
    /// </summary>
    static SceneRenderer? MakeRenderer(TextureCache textures, World world)
    {
        try
        {
            return new SceneRenderer(textures);
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"Ironwarden: {e.Message}. It needs OpenGL 3.3; on Linux, Mesa's software renderer will do.");
            world.log.Add(e.Message);
            return null;
        }
    }

    /// <summary>
    /// The player's display, sound and key settings are not progress: the save file keeps them through
    /// the game's reset, and a store that lacks them (a first start, a file edited by hand) gets them
    /// written from memory, as one step.
    /// </summary>
    /// <returns>Whether they had to be written.</returns>
    public static bool KeepSettingsThroughReset(ISettingsBackend store, HostSettings settings, BindingTable bindings)
    {
        // The marker stands for the whole set: while it exists, a single missing binding is not
        // written back.
        if (store.HasKey(HostSettings.SavedMarker)) return false;
        store.Batch(() =>
        {
            settings.Save(store);
            bindings.Save(store);
        });
        return true;
    }

    void ApplyDisplay(HostSettings s)
    {
        // The call is a toggle, so it runs only when the window's actual mode differs from the
        // setting.
        if (s.fullscreen != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
        // Compares settings with settings, not with the window, so a window dragged to another
        // size keeps it when, say, only vsync changes.
        bool sizeChanged = applied is null || applied.windowWidth != s.windowWidth || applied.windowHeight != s.windowHeight;
        if (!s.fullscreen && sizeChanged) Raylib.SetWindowSize(s.windowWidth, s.windowHeight);
        if (s.vsync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        Raylib.SetTargetFPS(s.frameCap);
        // A copy, because the settings object is changed in place; a kept reference would equal
        // itself and hide later size changes.
        applied = new HostSettings { windowWidth = s.windowWidth, windowHeight = s.windowHeight };
    }

    static void Report(World world, int frames, FrameTimes times, RenderStats stats)
    {
        (double frameMean, double frameP95) = times.Frame;
        (double renderMean, double renderP95) = times.Render;
        // The frame count includes warm-up but the means do not, so a run of 10 frames or fewer
        // prints zero times, and the FPS guard avoids dividing by them. A mean of 20 ms prints 50
        // FPS. Draw calls and meshes are the last frame's.
        string line = $"Ran {frames} frames of '{Scenes.ActiveName}' in a {world.screen.width} x {world.screen.height} window; " +
            $"frame mean {frameMean:0.00} ms, p95 {frameP95:0.00} ms ({(frameMean > 0 ? 1000.0 / frameMean : 0):0} FPS); " +
            $"render mean {renderMean:0.00} ms, p95 {renderP95:0.00} ms; {stats.drawCalls} draw calls, {stats.instances} meshes, " +
            $"{world.Objects.Count} objects, {world.log.Exceptions.Count} exceptions logged.";
        Console.WriteLine(line);
        world.log.Add(line);
    }

    public void Dispose() => Raylib.CloseWindow();
}
