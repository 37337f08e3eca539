/*
 * Assembles the main menu scene in code and wires it to the mainmenu component, which holds the
 * references the menu needs later. Build lays out the backdrop and the main canvas, then makes
 * each sub-screen as a canvas of its own before the buttons whose click handlers capture it.
 * Opening and closing only switch a screen's active state, so nothing is rebuilt while the menu is
 * up. Sorting orders decide what covers what: main canvas 0, mode, quest and extras screens 30,
 * the free-mode notice 32, difficulty and reset 50, exit 60, logo 100.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// "MainMenu": the hound on its pedestal behind a column of actions, the mode screen, the quest-select
/// screen, the extras, the daily reward, the time reward, the exit and reset confirmations, and the logo overlay of
/// the first visit in a run.
/// </summary>
static class MainMenuBuilder
{
    /// <summary>
    /// Fills two rows of eight tiles in the 290-unit container of QuestSelect. A tile with index 16
    /// would start a third row at -290, right on the container's lower edge.
    /// </summary>
    const int QuestCount = 16;
    /// <summary>
    /// Each entry takes 54 units plus a gap of 10, so the seventh starts at -384 and ends at -438,
    /// just inside the column's height of 440. An eighth entry needs a taller column.
    /// </summary>
    static readonly Vector2 ColumnButton = new(340f, 54f);

    public static void Build()
    {
        Camera camera = MenuBackdrop.Build(new Vector3(0.8f, 2.1f, 6.5f), new Vector3(-0.4f, 1.1f, 0f));
        // The showcase circles with this camera, so the backdrop has to build it first.
        MenuShowcase.Build(camera.gameObject);
        PersistentObjects.Build();
        // The showcase asks for the house banner as the menu opens.
        new SceneObject("Banner").AddComponent<BannerService>();

        SceneObject main = MenuStyle.Screen("MainCanvas");
        var menuObj = new SceneObject("Menu");
        mainmenu menu = menuObj.AddComponent<mainmenu>();
        menu.sound_touch = MenuSounds.Click;
        // The click source sits on the same object as the mainmenu component and does not play on
        // awake, so opening the menu stays silent.
        MenuSounds.ClickSource(menuObj);

        MenuStyle.Label(main, "Title", "IRONWARDEN", 64, UIAnchor.TopLeft, new Vector2(64f, -40f), new Vector2(640f, 80f), TextAnchor.MiddleLeft, MenuStyle.Amber);
        MenuStyle.Label(main, "Tagline", "The city has one guardian.", 22, UIAnchor.TopLeft, new Vector2(68f, -118f), new Vector2(600f, 32f),
            TextAnchor.MiddleLeft, MenuStyle.Cream);

        // These four come back hidden. They must exist before the column below, because its click
        // handlers capture them.
        SceneObject modes = ModeScreen(menu);
        SceneObject quests = QuestSelect();
        SceneObject reset = ResetConfirmation(menu);
        SceneObject difficulty = DifficultyChoice(menu);

        var column = new SceneObject("Panel", main.transform);
        column.AddComponent<UIRect>().Place(UIAnchor.Left, new Vector2(64f, -40f), new Vector2(ColumnButton.X, 440f));
        menu.panel = column;
        // ColumnEntry captures this running offset and lowers it by 64 on each call (0, -64, -128
        // and so on), so the order of the calls is the order on screen.
        float y = 0f;
        Button ColumnEntry(string name, string label, Action click, ButtonLook look = ButtonLook.Secondary)
        {
            Button b = MenuStyle.Button(column, name, label, UIAnchor.Top, new Vector2(0f, y), ColumnButton, click, look);
            y -= ColumnButton.Y + 10f;
            return b;
        }
        // The menu's default: Return or the pad's confirm plays.
        // A new save first chooses its difficulty.
        ColumnEntry("Play", "PLAY", () =>
        {
            // With no difficulty chosen yet, the dialog opens instead, and picking a level there
            // stores it and starts the story route itself.
            if (Difficulty.Chosen) StoryRoute.Play(menu);
            else Open(menu, difficulty);
        }, ButtonLook.Primary).gameObject.AddComponent<FocusOnShow>();
        ColumnEntry("Modes", "MODES", () => Open(menu, modes));
        ColumnEntry("Quests", "QUEST SELECT", () => Open(menu, quests));
        ColumnEntry("Heroes", "HEROES", () =>
        {
            menu.Play_ButtonClickSound();
            Scenes.Load(HeroSelectBuilder.Scene);
        });
        ColumnEntry("Story", "STORY", () =>
        {
            menu.Play_ButtonClickSound();
            Scenes.Load(StoryBuilder.Name);
        });
        ColumnEntry("Settings", "SETTINGS", () =>
        {
            menu.Play_ButtonClickSound();
            // Settings are opened by raising a flag, not by activating a screen built here, so
            // they have no entry in subScreens.
            Screen.settingsScreenOpen = true;
        });
        ColumnEntry("Exit", "EXIT", menu.Exiitscreen, ButtonLook.Danger);

        // The handler ignores the switch's new value and leaves the change to BGmusicOnOff. That
        // is why the initial state below is set without notifying: otherwise showing the current
        // state would also run the handler.
        menu.BGsound = MenuStyle.Switch(main, "Music", "MUSIC", UIAnchor.BottomLeft, new Vector2(64f, 40f), new Vector2(170f, 50f), _ => menu.BGmusicOnOff());
        // The switch shows the music as the player left it in this run.
        if (AudioManager.instance.Exists() && AudioManager.instance!.GetComponent<AudioSource>() is { } music)
            menu.BGsound.SetIsOnWithoutNotify(music.enabled);
        // Starts at 246, which is 12 units right of the music switch (64 + 170); widening the
        // switch means moving this button too.
        MenuStyle.Button(main, "Reset", "RESET PROGRESS", UIAnchor.BottomLeft, new Vector2(246f, 40f), new Vector2(220f, 50f), () => Open(menu, reset), ButtonLook.Light);
        OutreachBuilder.MainMenu(main, menu);
        AirBattleEntry.Build(main, menu);
        SceneObject extras = ExtrasScreen.Build(main, menu);

        Image spinner = MenuStyle.Picture(main, "Spinner", MenuTextures.Disc, UIAnchor.BottomRight, new Vector2(-60f, 60f), new Vector2(56f, 56f));
        spinner.type = ImageType.Filled;
        spinner.fillAmount = 0.75f;
        spinner.color = MenuStyle.Amber;
        // Hidden from the start; the menu component gets the image by reference, so it can show it
        // without a search.
        spinner.gameObject.SetActive(false);
        menu.progressbar = spinner;

        // Unlike the other dialogs, this one is returned still active, and the menu component
        // holds it in a field of its own instead of in subScreens.
        menu.exitscreen = ExitConfirmation(menu);
        // The path relies on two names: "Panel" from MenuStyle.Dialog and "Stay" from
        // ExitConfirmation. If either is renamed, stayButton quietly becomes null.
        menu.stayButton = menu.exitscreen.transform.Find("Panel/Stay")?.gameObject.GetComponent<Button>();
        // The free-mode notice comes before the mode screen it covers. It is read from the Modes
        // component, where ModeScreen stored it.
        menu.subScreens = new() { modes.GetComponent<Modes>()?.CnvFreeMode, reset, difficulty, quests, modes, extras };
        DailyRewardBuilder.Build();
        LogoOverlay(main);
    }

    /// <summary>
    /// Click sound and activation in one step, for the buttons that only bring up a screen built
    /// here.
    /// </summary>
    static void Open(mainmenu menu, SceneObject screen)
    {
        menu.Play_ButtonClickSound();
        screen.SetActive(true);
    }

    /// <summary>
    /// The button hides the screen and keeps it, so it can be opened again. With a null menu the
    /// click sound is skipped, which lets QuestSelect use it without a mainmenu reference.
    /// </summary>
    static Button Close(mainmenu? menu, SceneObject panel, SceneObject screen, string label = "BACK") =>
        MenuStyle.Button(panel, "Back", label, UIAnchor.BottomRight, new Vector2(-24f, 24f), new Vector2(170f, 50f), () =>
        {
            menu?.Play_ButtonClickSound();
            screen.SetActive(false);
        }, ButtonLook.Light);

    /// <summary>Career or free mode; a lock covers the free mode until the career has passed quest 8.</summary>
    static SceneObject ModeScreen(mainmenu menu)
    {
        SceneObject screen = MenuStyle.Dialog("ModeScreen", 30, new Vector2(760f, 420f), "CHOOSE A MODE", out SceneObject panel);
        Modes modes = screen.AddComponent<Modes>();
        screen.AddComponent<watchvideo>();

        MenuStyle.Button(panel, "Career", "CAREER", UIAnchor.Left, new Vector2(40f, 30f), new Vector2(320f, 150f), () =>
        {
            menu.Play_ButtonClickSound();
            modes.playCareerMode();
        }, ButtonLook.Primary).gameObject.AddComponent<FocusOnShow>();
        MenuStyle.Label(panel, "CareerText", "Quest after quest through the city.", 18, UIAnchor.Left, new Vector2(40f, -80f),
            new Vector2(320f, 50f), TextAnchor.UpperCenter, MenuStyle.Muted);
        Button free = MenuStyle.Button(panel, "FreeMode", "FREE MODE", UIAnchor.Right, new Vector2(-40f, 30f), new Vector2(320f, 150f), () =>
        {
            menu.Play_ButtonClickSound();
            modes.playFreeMode();
        });
        MenuStyle.Label(panel, "FreeText", "Roam and hunt as you like.", 18, UIAnchor.Right, new Vector2(-40f, -80f),
            new Vector2(320f, 50f), TextAnchor.UpperCenter, MenuStyle.Muted);

        // The notice is a root canvas, not a child of the mode screen, so hiding one does not hide
        // the other. Order 32 puts it above the mode screen's 30.
        SceneObject notice = MenuStyle.Dialog("FreeModeLocked", 32, new Vector2(560f, 260f), "FREE MODE IS LOCKED", out SceneObject noticePanel);
        // Quests count from 0, so the first nine are quests 0 to 8.
        MenuStyle.Label(noticePanel, "Text", "Finish the first nine quests of the career to roam the city freely.", 22, UIAnchor.Center,
            new Vector2(0f, 10f), new Vector2(480f, 90f), TextAnchor.MiddleCenter);
        MenuStyle.Button(noticePanel, "Ok", "OK", UIAnchor.Bottom, new Vector2(0f, 24f), new Vector2(170f, 50f), modes.hideCnvFreeMode, ButtonLook.Primary)
            .gameObject.AddComponent<FocusOnShow>();
        notice.SetActive(false);
        modes.CnvFreeMode = notice;

        // A child of the free-mode button with the same size, so it covers the whole face. Its
        // click explains the lock instead of starting the mode.
        Button lockButton = MenuStyle.Tile(free.gameObject, "Lock", "LOCKED", MenuTextures.Lock, Color.white, UIAnchor.Center, Vector2.Zero,
            new Vector2(320f, 150f), () =>
            {
                menu.Play_ButtonClickSound();
                modes.showCnvFreeMode();
            });
        // While the lock object is active the button beneath is not interactable; deactivating the
        // lock makes it usable again. Show or hide the lock, and leave the button's own flag to
        // LockCover.
        lockButton.gameObject.AddComponent<LockCover>().covered = free;
        modes.lockImage = lockButton.gameObject;

        OutreachBuilder.WatchVideo(panel, modes);
        Close(menu, panel, screen);
        // Hidden only after all widgets are in place; the MODES entry activates it.
        screen.SetActive(false);
        return screen;
    }

    /// <summary>One tile per quest, in quest order; the quest reached and those before it can be replayed.</summary>
    static SceneObject QuestSelect()
    {
        SceneObject screen = MenuStyle.Dialog("QuestSelect", 30, new Vector2(900f, 480f), "QUEST SELECT", out SceneObject panel);
        CLManager manager = screen.AddComponent<CLManager>();
        manager.clickS = MenuSounds.Click;
        // The source goes on the screen object itself, next to the CLManager that plays the click.
        MenuSounds.ClickSource(screen);
        manager.lockImage = Sprite.Create(MenuTextures.Lock);

        var container = new SceneObject("Quests", panel.transform);
        container.AddComponent<UIRect>().Place(UIAnchor.Top, new Vector2(0f, -76f), new Vector2(840f, 290f));
        manager.container = container;
        List<AllQuests> catalogue = QuestCatalogue.Build();
        for (int i = 0; i < QuestCount; i++)
        {
            // A for loop has one variable for all its rounds, so handlers capturing i would all
            // see 16 after the loop. The copy gives each tile its own number.
            int quest = i;
            // Column is i % 8 and row is i / 8. Quest 11 lands in column 3, row 1, at (322, -150).
            // The last column ends at 830 of the container's 840 units.
            var at = new Vector2(10f + (i % 8) * 104f, -10f - (i / 8) * 140f);
            // Numbered as the quests are, from 0, with the name under the number.
            Button tile = MenuStyle.Tile(container, "Quest" + i, i.ToString(), MenuTextures.QuestTile, Color.white, UIAnchor.TopLeft, at,
                new Vector2(92f, 120f), () =>
                {
                    manager.ClickSounddd();
                    manager.setLevel(quest);
                });
            // Moves the number up to make room for the name, which spans 6 to 28 units from the
            // bottom. "Caption" is the child name MenuStyle.Tile gives; a rename there makes this
            // line throw.
            tile.transform.Find("Caption")!.gameObject.GetComponent<UIRect>()!.Place(UIAnchor.Bottom, new Vector2(0f, 28f), new Vector2(84f, 30f));
            // A quest missing from the catalogue gets an empty name, and its tile keeps its
            // number.
            MenuStyle.Label(tile.gameObject, "Name", catalogue.At(i)?.name ?? "", 15, UIAnchor.Bottom, new Vector2(0f, 6f), new Vector2(88f, 22f),
                TextAnchor.MiddleCenter);
            if (i == 0) tile.gameObject.AddComponent<FocusOnShow>();
            // One icon is added per tile in the same round, so an index in levelIcons is also the
            // quest number.
            manager.levelIcons.Add(Sprite.Create(MenuTextures.QuestTile));
        }
        Close(null, panel, screen);
        screen.SetActive(false);
        return screen;
    }

    static SceneObject ExitConfirmation(mainmenu menu)
    {
        SceneObject screen = MenuStyle.Dialog("ExitScreen", 60, new Vector2(560f, 250f), "LEAVE IRONWARDEN?", out SceneObject panel);
        MenuStyle.Label(panel, "Text", "The city will wait for you.", 22, UIAnchor.Center, new Vector2(0f, 14f), new Vector2(480f, 50f),
            TextAnchor.MiddleCenter);
        // STAY carries no FocusOnShow, unlike the default buttons of the other dialogs; Build
        // hands the button to the menu component as stayButton.
        MenuStyle.Button(panel, "Stay", "STAY", UIAnchor.BottomLeft, new Vector2(40f, 28f), new Vector2(210f, 56f), menu.noexit, ButtonLook.Primary);
        MenuStyle.Button(panel, "Quit", "EXIT", UIAnchor.BottomRight, new Vector2(-40f, 28f), new Vector2(210f, 56f), menu.Exit, ButtonLook.Danger);
        return screen;
    }

    /// <summary>A reset wipes every saved key, so it asks first.</summary>
    /// <summary>Easy, Normal (focused: the game's own tuning) or Hard; Escape goes back to the menu without choosing.</summary>
    static SceneObject DifficultyChoice(mainmenu menu)
    {
        SceneObject screen = MenuStyle.Dialog("Difficulty", 50, new Vector2(720f, 300f), "CHOOSE THE DIFFICULTY", out SceneObject panel);
        MenuStyle.Label(panel, "Text", "Easy: half the damage, longer countdowns. Hard: double the damage, shorter countdowns. The settings screen changes it later.",
            20, UIAnchor.Center, new Vector2(0f, 24f), new Vector2(640f, 90f), TextAnchor.MiddleCenter);
        (string name, DifficultyLevel level, ButtonLook look)[] choices =
        {
            ("Easy", DifficultyLevel.Easy, ButtonLook.Secondary), ("Normal", DifficultyLevel.Normal, ButtonLook.Primary), ("Hard", DifficultyLevel.Hard, ButtonLook.Danger),
        };
        for (int i = 0; i < choices.Length; i++)
        {
            // Declared inside the loop body, so each button's handler keeps its own level.
            DifficultyLevel level = choices[i].level;
            // The offsets are -220, 0 and 220. Buttons 200 wide leave gaps of 20 and reach 320
            // from the centre, within the panel's half width of 360. A fourth choice would not fit
            // this formula.
            Button b = MenuStyle.Button(panel, choices[i].name, choices[i].name.ToUpperInvariant(), UIAnchor.Bottom, new Vector2((i - 1) * 220f, 28f), new Vector2(200f, 56f), () =>
            {
                // The level is stored before the route starts, so play begins with the chosen
                // difficulty, and PLAY skips this dialog once Difficulty.Chosen is true.
                Difficulty.Set(level);
                screen.SetActive(false);
                StoryRoute.Play(menu);
            }, choices[i].look);
            if (level == DifficultyLevel.Normal) b.gameObject.AddComponent<FocusOnShow>();
        }
        screen.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Only the RESET button wipes anything. KEEP has the focus, so pressing Return at once just
    /// closes the dialog.
    /// </summary>
    static SceneObject ResetConfirmation(mainmenu menu)
    {
        SceneObject screen = MenuStyle.Dialog("ResetConfirmation", 50, new Vector2(600f, 270f), "RESET ALL PROGRESS?", out SceneObject panel);
        MenuStyle.Label(panel, "Text", "Coins, quests, heroes, gadgets and rewards start again from nothing.", 22, UIAnchor.Center,
            new Vector2(0f, 16f), new Vector2(520f, 80f), TextAnchor.MiddleCenter);
        MenuStyle.Button(panel, "Keep", "KEEP", UIAnchor.BottomLeft, new Vector2(40f, 28f), new Vector2(220f, 56f), () =>
        {
            menu.Play_ButtonClickSound();
            screen.SetActive(false);
        }, ButtonLook.Primary).gameObject.AddComponent<FocusOnShow>();
        MenuStyle.Button(panel, "Confirm", "RESET", UIAnchor.BottomRight, new Vector2(-40f, 28f), new Vector2(220f, 56f), () =>
        {
            menu.Play_ButtonClickSound();
            menu.Reset();
            // Loading the scene anew after the wipe replaces the menu assembled from the old save,
            // such as the hound's chosen head, armour and fur.
            Scenes.Load("MainMenu");
        }, ButtonLook.Danger);
        screen.SetActive(false);
        return screen;
    }

    /// <summary>The first visit of a run: the name over a dark screen while a bar fills, then the menu.</summary>
    static void LogoOverlay(SceneObject main)
    {
        SceneObject screen = MenuStyle.Screen("LogoOverlay", 100);
        // PanelDeep has an alpha of 0.96, which would let the menu shimmer through, so it is
        // raised to 1. The zero size does not matter, as Stretch then fills the screen.
        SceneObject shade = MenuStyle.Box(screen, "Backdrop", UIAnchor.Center, Vector2.Zero, Vector2.Zero, MenuStyle.PanelDeep.WithAlpha(1f));
        shade.GetComponent<UIRect>()!.Stretch();
        MenuStyle.Label(screen, "Logo", "IRONWARDEN", 96, UIAnchor.Center, new Vector2(0f, 60f), new Vector2(1000f, 120f), TextAnchor.MiddleCenter, MenuStyle.Amber);
        MenuStyle.Label(screen, "Studio", "an armoured hound against the city's worst", 24, UIAnchor.Center, new Vector2(0f, -10f),
            new Vector2(900f, 40f), TextAnchor.MiddleCenter, MenuStyle.Cream);
        Image fill = MenuStyle.Bar(screen, "LoadBar", UIAnchor.Bottom, new Vector2(0f, 110f), new Vector2(560f, 22f));
        LogoPresetation logo = screen.AddComponent<LogoPresetation>();
        logo.mainCanvas = main;
        // Bar returns the inner fill, so its parent is the dark track. Passing the track lets the
        // whole bar be hidden at once, while the fill alone shows the progress.
        logo.loadobj = fill.transform.parent!.gameObject;
        logo.loadingBarFiller = fill;
    }
}
