using Ironwarden.Desktop.Input;
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;
using Xunit.Abstractions;

namespace Ironwarden.Engine.Tests.Desktop;

/// <summary>
/// The game's screens in a real window of this test process: the HUD's and the menus' saved as pictures, and
/// the pause button clicked with the mouse (through xdotool, as a player's click reaches the window). One class,
/// so that its tests, which share the one window library, never run at the same time.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class ScreenWindowTests
{
    readonly DisplayForTests display;
    readonly ITestOutputHelper output;

    public ScreenWindowTests(DisplayForTests display, ITestOutputHelper output)
    {
        this.display = display;
        this.output = output;
    }

    /// <summary>The gameplay scene on a fresh store with the controls tutorial done: quest 0's opening runs.</summary>
    static World GameplayWorld(IInputSource? input)
    {
        var world = new World(new WorldOptions { Seed = 1, InputSource = input });
        world.MakeCurrent();
        // The keys the host binds, as the HUD names them for a player.
        new BindingTable().ApplyTo(world.input.buttons);
        GameScenes.RegisterAll();
        SettingsStore.SetInt("newTutorial", 1);
        world.LoadScene(CrazyLevelScene.Name);
        return world;
    }

    static QuestManager Qm() => Component.FindObjectOfType<QuestManager>()!;

    [WindowFact]
    public void The_HUD_and_menu_screens_are_drawn_and_saved()
    {
        display.Start();
        using var folder = new TempFolder();
        string dir = Environment.GetEnvironmentVariable("IRONWARDEN_SCREENSHOTS") ?? folder.File("shots");
        using var window = new ShotWindow(display.display, 1280, 720);
        // The pictures are staged by calls; the window's own input stays out of them.
        using World world = GameplayWorld(null);
        var saved = new List<string>();
        var wrapped = new List<string>();
        void Shot(string name)
        {
            saved.Add(window.Save(world, Path.Combine(dir, name)));
            wrapped.AddRange(window.WrappedCaptions(world).Select(c => $"{name}: {c}"));
        }

        window.Seconds(world, 6.5f);
        Shot("quest0-info-box.png");

        Qm().StartOk();
        window.Seconds(world, 2f);
        Shot("quest-running.png");
        if (window.Fits(1920, 1080))
        {
            window.Resize(world, 1920, 1080);
            window.Seconds(world, 0.5f);
            Shot("quest-running-1080.png");
            window.Resize(world, 1280, 720);
        }

        CanvasScript hud = Component.FindObjectOfType<CanvasScript>()!;
        hud.showEat();
        hud.Eatbar();
        window.Seconds(world, 0.2f);
        Shot("eat-prompt.png");
        hud.hideEat();

        Qm().PauseMenu();
        window.Seconds(world, 0.3f);
        Shot("pause.png");
        Qm().Resume();

        Qm().OpenInfoPanel();
        window.Seconds(world, 0.3f);
        Shot("quest-info.png");
        Qm().CloseInfoPanel();

        // Every target met: the win sequence runs to the success panel.
        for (int i = 0; i < Qm().Amount.Count; i++) Qm().Amount[i] = 0;
        window.Seconds(world, 9f);
        Shot("success.png");

        Time.timeScale = 1f;
        world.LoadScene(CrazyLevelScene.Name);
        window.Seconds(world, 6.5f);
        Qm().StartOk();
        hud = Component.FindObjectOfType<CanvasScript>()!;
        window.Seconds(world, 1f);
        Qm().timerCount = 2;
        Qm().allowTimer = true;
        window.Seconds(world, 3.2f);
        Shot("time-up.png");
        window.Seconds(world, 3f);
        Shot("time-up-dialog.png");
        hud.closeDialog();

        window.Seconds(world, 4.5f);
        Qm().StartOk();
        window.Seconds(world, 1f);
        Qm().GameOver();
        window.Seconds(world, 3.5f);
        Shot("game-over.png");

        Time.timeScale = 1f;
        SettingsStore.DeleteKey("newTutorial");
        world.LoadScene(CrazyLevelScene.Name);
        window.Seconds(world, 4.5f);
        Shot("controls-tutorial.png");
        Assert.Empty(world.log.Exceptions);

        // One window for both: the window library does not take many openings in one process well.
        SaveMenuScreens(window, dir, saved);
        PowerScreens.Save(window, dir, saved);

        foreach (string s in saved) output.WriteLine(s);
        Assert.Empty(wrapped);
        Assert.All(saved, s => Assert.True(new FileInfo(s).Length > 10_000, $"{s} is nearly empty"));
    }

    [WindowFact]
    public void At_150_percent_text_every_HUD_and_menu_text_stays_inside_its_box()
    {
        display.Start();
        using var folder = new TempFolder();
        string dir = Environment.GetEnvironmentVariable("IRONWARDEN_SCREENSHOTS") ?? folder.File("shots");
        using var window = new ShotWindow(display.display, 1280, 720) { textScale = 1.5f };
        var outside = new List<string>();
        void Look(World w, string screen) => outside.AddRange(window.TextsOutsideTheirBoxes(w).Select(t => $"{screen}: {t}"));

        using (World world = GameplayWorld(null))
        {
            window.Seconds(world, 6.5f);
            Look(world, "quest 0's statement");
            Qm().StartOk();
            window.Seconds(world, 2f);
            Look(world, "quest running");
            window.Save(world, Path.Combine(dir, "hud-150.png"));
            Component.FindObjectOfType<CanvasScript>()!.showEat();
            window.Seconds(world, 0.2f);
            Look(world, "eat prompt");
            Component.FindObjectOfType<CanvasScript>()!.hideEat();
            Qm().PauseMenu();
            window.Seconds(world, 0.3f);
            Look(world, "pause");
            Qm().Resume();
            for (int i = 0; i < Qm().Amount.Count; i++) Qm().Amount[i] = 0;
            window.Seconds(world, 9f);
            Look(world, "success");
            Assert.Empty(world.log.Exceptions);
        }

        using (var world = new World(new WorldOptions { Seed = 1 }))
        {
            world.MakeCurrent();
            new BindingTable().ApplyTo(world.input.buttons);
            GameScenes.RegisterAll();
            void Press(string root, string path) =>
                world.Objects.Last(o => o.Exists() && o.transform.parent is null && o.name == root).transform.Find(path)!.gameObject.GetComponent<Button>()!.onClick.Invoke();
            world.LoadScene("MainMenu");
            window.Seconds(world, 9.5f);
            Look(world, "main menu");
            Press("MainCanvas", "Panel/Play");
            window.Seconds(world, 0.3f);
            Look(world, "difficulty");
            window.Save(world, Path.Combine(dir, "difficulty-150.png"));
            world.LoadScene("MainMenu");
            window.Seconds(world, 9.5f);
            Press("MainCanvas", "Panel/Modes");
            window.Seconds(world, 0.5f);
            Look(world, "modes");
            Press("ModeScreen", "Panel/Back");
            Press("MainCanvas", "Panel/Quests");
            window.Seconds(world, 0.5f);
            Look(world, "quest select");
            world.LoadScene("InAppPurchase");
            window.Seconds(world, 1f);
            Look(world, "wardrobe");
            Assert.Empty(world.log.Exceptions);
        }
        foreach (string t in outside.Distinct()) output.WriteLine(t);
        Assert.Empty(outside.Distinct());
    }

    /// <summary>The menus' screens, in a world of their own, drawn in the same window.</summary>
    static void SaveMenuScreens(ShotWindow window, string dir, List<string> saved)
    {
        using var world = new World(new WorldOptions { Seed = 1 });
        world.MakeCurrent();
        new BindingTable().ApplyTo(world.input.buttons);
        GameScenes.RegisterAll();
        void Shot(string name) => saved.Add(window.Save(world, Path.Combine(dir, name)));
        void Press(string root, string path)
        {
            SceneObject owner = world.Objects.Last(o => o.Exists() && o.transform.parent is null && o.name == root);
            owner.transform.Find(path)!.gameObject.GetComponent<Button>()!.onClick.Invoke();
        }

        world.LoadScene("MainMenu");
        // The logo bar fills in 5 s and the menu shows 4 s later.
        window.Seconds(world, 9.5f);
        Shot("main-menu.png");
        Press("MainCanvas", "Panel/Modes");
        window.Seconds(world, 0.5f);
        Shot("mode-screen.png");
        Press("ModeScreen", "Panel/Back");
        Press("MainCanvas", "Panel/Quests");
        window.Seconds(world, 0.5f);
        Shot("quest-select.png");
        Press("QuestSelect", "Panel/Back");
        Press("DailyReward", "DailyButton");
        window.Seconds(world, 0.5f);
        Shot("daily-reward.png");

        world.LoadScene("HeroSelect");
        window.Seconds(world, 2f);
        Shot("selection.png");

        // Taken before the bar is full: the gameplay scene follows within a few frames.
        world.LoadScene("Loading");
        window.Step(world);
        Shot("loading.png");

        // Back from quest 0 won: the wardrobe with the unlock notice of the next quest.
        world.LoadScene("InAppPurchase");
        window.Seconds(world, 0.5f);
        ChangeGadgetsUnlock.instance!.UnlockedObjects(5, 1);
        window.Seconds(world, 1f);
        Shot("wardrobe-unlock.png");

        Assert.Empty(world.log.Exceptions);
    }

    [WindowFact]
    public void At_half_the_render_scale_the_view_is_drawn_softer_and_the_HUD_as_sharp()
    {
        display.Start();
        using var folder = new TempFolder();
        using var window = new ShotWindow(display.display, 1280, 720);
        using World world = GameplayWorld(null);
        window.Seconds(world, 6.5f);
        Qm().StartOk();
        window.Seconds(world, 2f);
        Raylib_cs.Image whole = Raylib_cs.Raylib.LoadImage(window.Save(world, folder.File("whole.png")));
        window.renderScale = 0.5f;
        Raylib_cs.Image half = Raylib_cs.Raylib.LoadImage(window.Save(world, folder.File("half.png")));
        try
        {
            // The pause button's face, drawn over the view, against a patch of the view in the middle of the window.
            Rect pause = Qm().canvas!.transform.Find("Pause")!.gameObject.GetComponent<UIRect>()!.screenRect;
            var face = new Rect(pause.center.X - 4f, pause.center.Y - 4f, 8f, 8f);
            var view = new Rect(440f, 300f, 400f, 200f);
            Assert.Equal(1f, Same(whole, half, face));
            Assert.True(Sharpness(half, view) < 0.8f * Sharpness(whole, view),
                $"the view is as sharp at half scale: {Sharpness(half, view):0.0} against {Sharpness(whole, view):0.0}");
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(whole);
            Raylib_cs.Raylib.UnloadImage(half);
        }
        Assert.Empty(world.log.Exceptions);
    }

    /// <summary>The share of the pixels of <paramref name="area"/> that are the same in both pictures.</summary>
    static float Same(Raylib_cs.Image a, Raylib_cs.Image b, Rect area)
    {
        int same = 0, all = 0;
        for (int y = (int)area.y; y < (int)area.yMax; y++)
            for (int x = (int)area.x; x < (int)area.xMax; x++, all++)
                if (Raylib_cs.Raylib.GetImageColor(a, x, y).Equals(Raylib_cs.Raylib.GetImageColor(b, x, y))) same++;
        return (float)same / all;
    }

    /// <summary>The mean brightness step between neighbouring pixels of <paramref name="area"/>: edges and detail.</summary>
    static float Sharpness(Raylib_cs.Image image, Rect area)
    {
        float sum = 0f;
        int steps = 0;
        for (int y = (int)area.y; y < (int)area.yMax; y++)
            for (int x = (int)area.x; x < (int)area.xMax - 1; x++, steps++)
            {
                Raylib_cs.Color p = Raylib_cs.Raylib.GetImageColor(image, x, y), q = Raylib_cs.Raylib.GetImageColor(image, x + 1, y);
                sum += MathF.Abs(p.R + p.G + p.B - q.R - q.G - q.B) / 3f;
            }
        return sum / steps;
    }

    [WindowFact]
    public void A_mouse_click_on_the_pause_button_stops_the_game_and_one_on_resume_goes_on()
    {
        display.Start();
        if (Xdotool.Find() is not { } xdotool)
        {
            output.WriteLine(Xdotool.Missing);
            return;
        }
        using var window = new ShotWindow(display.display, 1280, 720);
        using World world = GameplayWorld(window.input);
        window.Seconds(world, 6.5f);
        Qm().StartOk();
        window.Seconds(world, 1f);
        Assert.Equal(1f, Time.timeScale);

        Rect pause = Qm().canvas!.transform.Find("Pause")!.gameObject.GetComponent<UIRect>()!.screenRect;
        Click(xdotool, window, world, pause.center);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(Qm().pauseWindow!.activeSelf);

        Rect resume = Qm().pauseWindow!.transform.Find("Card/Resume")!.gameObject.GetComponent<UIRect>()!.screenRect;
        Click(xdotool, window, world, resume.center);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(Qm().pauseWindow!.activeSelf);
        Assert.Empty(world.log.Exceptions);
    }

    /// <summary>Presses and releases the left button over a point of the window (pixels from its top-left), a few frames apart.</summary>
    void Click(string xdotool, ShotWindow window, World world, Vector2 at)
    {
        // Raised first: on a shared display another program's window may lie over this one.
        Xdotool.Run(xdotool, display.display, $"search --sync --name \"{ShotWindow.Title}\" windowraise %1 mousemove --window %1 {(int)at.X} {(int)at.Y}");
        window.Seconds(world, 0.1f);
        Xdotool.Run(xdotool, display.display, "mousedown 1");
        window.Seconds(world, 0.1f);
        Xdotool.Run(xdotool, display.display, "mouseup 1");
        window.Seconds(world, 0.1f);
    }
}
