/*
 * Builds the scene the gameplay tests run in and gives them handles to its objects. The
 * constructor registers the builder and loads the scene; the builder wires hero, enemies, places
 * and panels into the quest manager and copies the references into the fixture's fields. Tests
 * then change the catalogue or the settings, step frames, and press keys or buttons. A reload runs
 * the builder again and points the fields at new objects, so read them from the fixture after a
 * reload instead of keeping old references. Disposing turns logged exceptions into a test failure.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>
/// A small gameplay scene: the game manager with the quest manager and its neighbours, a hero tagged
/// "Player", wolves in the first zone and a bear in the third, the panels as plain scene objects with
/// their buttons bound, a HUD, the ad component and the unlock pop-up. It is registered as
/// "CrazyLevelScene", so a reload builds it again; the scenes it leads to are empty stand-ins.
/// Nothing runs until the first step, so a test sets the store and the catalogue first.
/// </summary>
sealed class GameFixture : IDisposable
{
    /// <summary>
    /// The length of one step in seconds; Seconds converts its waits to whole frames with it.
    /// </summary>
    public const float Frame = 1f / 60f;

    public readonly ScriptedInput input = new();
    readonly bool realHud;
    /// <summary>
    /// Set when the fixture is made with realHud; null with plain panels.
    /// </summary>
    public HudObjects? hudObjects;
    public readonly World world;

    /// <summary>
    /// The fields from here on are filled by the builder, not by the constructor itself, hence the
    /// null! values.
    /// </summary>
    public QuestManager qm = null!;
    public Quests quests = null!;
    public SceneObject hero = null!;
    public StatusC heroStatus = null!;
    public List<StatusC> wolves = new();
    public StatusC bear = null!;
    public SceneObject successBox = null!, rateBox = null!, gameOver = null!, skipPopUp = null!, noVideoPopUp = null!;
    public SceneObject infoBox = null!, pauseWindow = null!, tutorialPan = null!, hud = null!, controls = null!, joystick = null!;
    public SceneObject gameOverPanel = null!, dialogBox = null!, targetPoint = null!, heroArrow = null!;
    public Text timerText = null!;
    public readonly List<Transform> zonePositions = new();
    public readonly List<Transform> points = new();

    /// <summary>The catalogue the next build gives the quest manager: quest n asks for one "Wolf" unless a test says otherwise.</summary>
    public readonly List<AllQuests> catalogue = Enumerable.Range(0, 16).Select(_ => Quest(("Wolf", 1))).ToList();

    /// <summary>With <paramref name="realHud"/> the scene gets the game's own HUD content instead of plain panels.</summary>
    public GameFixture(bool realHud = false)
    {
        // Has to be set before the scene is built, because the builder chooses the kind of panels
        // by it.
        this.realHud = realHud;
        world = GameplayWorld.Create(input);
        // Registered before the load that asks for it by name, and found again under that name
        // when the game reloads the scene.
        Scenes.Register("CrazyLevelScene", Build);
        world.LoadScene("CrazyLevelScene");
    }

    /// <summary>
    /// Makes a catalogue entry from pairs of name and amount: ("Bear", 2), ("Wolf", 3) gives the
    /// statement "Test quest: Bear x 2, Wolf x 3" and two targets in that order.
    /// </summary>
    public static AllQuests Quest(params (string target, int amount)[] targets) => new()
    {
        statement = "Test quest: " + string.Join(", ", targets.Select(t => $"{t.target} x {t.amount}")),
        targets = targets.Select(t => new Kill { target = t.target, amount = t.amount }).ToList(),
    };

    public IReadOnlyList<string> Log => world.log.Lines;

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) world.Step(Frame);
    }

    /// <summary>Frames of 1/60 s of wall-clock time until <paramref name="seconds"/> have passed.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Frame - 1e-3f));

    /// <summary>
    /// The step belongs to the tap: the game reads the key during that frame.
    /// </summary>
    public void Press(KeyCode key)
    {
        input.Tap(key);
        Frames(1);
    }

    /// <summary>Clicks the button of that name on the panel or anywhere inside it.</summary>
    public static void Click(SceneObject panel, string button) =>
        panel.GetComponentsInChildren<Button>(true).First(b => b.name == button).onClick.Invoke();

    /// <summary>Plays the opening of the stored quest and closes its info box: the quest is under way.</summary>
    public void StartPlaying()
    {
        SettingsStore.SetInt("newTutorial", 1);
        // 246 frames, long enough for the opening to finish and the info box to come up.
        Seconds(4.1f);
        // Click also finds buttons on hidden panels, so it would go through with the box still
        // closed; the wait above has to be long enough.
        Click(infoBox, "Ok");
        Frames(1);
    }

    /// <summary>
    /// Finds the widget by the target's name and reads its text even while it is hidden. A name
    /// without a widget throws.
    /// </summary>
    public string WidgetText(string targetName) =>
        qm.animals.First(w => w!.name == targetName)!.GetComponentInChildren<Text>(true)!.text;

    void Build()
    {
        var manager = new SceneObject("GameManager");
        qm = manager.AddComponent<QuestManager>();
        quests = manager.AddComponent<Quests>();
        // Hands over the list itself, not a copy, so an entry a test replaces afterwards is the
        // one the quests see.
        quests.allQuests = catalogue;
        manager.AddComponent<CLProgress>();
        manager.AddComponent<CollectionQuest>();
        manager.AddComponent<Tranformation>();
        manager.AddComponent<watchvideo>();
        manager.AddComponent<AudioSource>();
        // A clip of zero samples: there is something to play, but it is silent.
        qm.successSound = new AudioClip("success", new float[Synth.SampleRate]);
        dogsactive dogs = manager.AddComponent<dogsactive>();

        hero = new SceneObject("Hero") { tag = "Player" };
        heroStatus = hero.AddComponent<StatusC>();
        // The body left behind at death is an empty object, as the template adds nothing to it.
        heroStatus.deathBody = new Template("HeroBody", _ => { });
        hero.AddComponent<PlayerInputControllerC>();
        var model = new SceneObject("Model", hero.transform);
        model.AddComponent<Animator>();
        qm.players = new() { hero };
        // Three slots with the hero in the first and the others empty.
        qm.playerList = new() { hero, null, null };
        heroArrow = new SceneObject("HeroArrow");
        heroArrow.AddComponent<arrow>();
        qm.arrow = new() { heroArrow };
        qm.player = hero;
        dogs.germanshepherds = hero;
        dogs.MainModel = model;
        joystick = new SceneObject("Joystick");
        dogs.joysticks = joystick;
        dogs.cams = new SceneObject("HeroCameras");

        // Enemies are named after the targets they count for, so a kill in this zone counts for
        // "Wolf" and one in the third for "Bear". The other zones are empty groups, which leaves
        // the manager no missing zone.
        qm.zone1enemies = Group("Zone1", "Wolf", "Wolf");
        // Replaces the list of an earlier build, so after a reload it holds the new wolves.
        wolves = qm.zone1enemies.GetComponentsInChildren<StatusC>(true);
        qm.zone2enemies = Group("Zone2");
        qm.zone3enemies = Group("Zone3", "Bear");
        bear = qm.zone3enemies.GetComponentInChildren<StatusC>(true)!;
        qm.zone4enemies = Group("Zone4");
        qm.zone5enemies = Group("Zone5");
        qm.zone6enemies = Group("Zone6");
        qm.zone7enemies = Group("Zone7");
        qm.zone8enemies = Group("Zone8");
        qm.zone9enemies = Group("Zone9");
        qm.zone10enemies = Group("Zone10");
        qm.freeQuestenemies = Group("FreeRoam");
        // These two lists are filled by adding, so without clearing them a reload would leave the
        // old scene's places at the front, under the same indexes.
        zonePositions.Clear();
        points.Clear();
        // Places for quests 0 to 10, each different, so a test can tell by position or heading
        // which one was used. Start 3, for example, is at (30, 0, 5) turned by 90 degrees, and
        // point 3 at (30, 0, 50).
        for (int i = 0; i < 11; i++)
        {
            var start = new SceneObject($"Start{i}");
            start.transform.SetPositionAndRotation(new Vector3(10f * i, 0f, 5f), Quat.Euler(0f, 30f * i, 0f));
            zonePositions.Add(start.transform);
            var point = new SceneObject($"Point{i}");
            point.transform.position = new Vector3(10f * i, 0f, 50f);
            points.Add(point.transform);
        }
        // ToList gives the manager lists of its own, so clearing the fixture's lists at a reload
        // does not empty them.
        qm.zonePositions = zonePositions.Cast<Transform?>().ToList();
        qm.points = points.Cast<Transform?>().ToList();
        targetPoint = new SceneObject("TargetPoint");
        new SceneObject("Area", targetPoint.transform);
        qm.TargetPoint = targetPoint;
        qm.successTargetPoint = new SceneObject("SuccessTargetPoint");
        qm.CutSceneCam = new SceneObject("CutSceneCam");
        // Has no shots in its list; a test that needs a flight adds them.
        qm.CutSceneCam.AddComponent<CutsceneManager>();

        // Comes after the manager and the hero are set up, because both kinds of panels bind to
        // them.
        if (realHud) UseHudContent();
        else PlainPanels();

        var celebration = new SceneObject("Celebration");
        QuestProgress progress = celebration.AddComponent<QuestProgress>();
        progress.player = hero;
        progress.rotatePoint = hero.transform;
        progress.rotationCam = new SceneObject("RotationCam", celebration.transform);
        // Starts switched off, so that it does not compete with the hero's cameras before a
        // celebration.
        progress.rotationCam.SetActive(false);

        new SceneObject("Banner").AddComponent<BannerService>();
        new SceneObject("Ads").AddComponent<Allads>();
        var popUp = new SceneObject("UnlockPopUp");
        ChangeGadgetsUnlock unlock = popUp.AddComponent<ChangeGadgetsUnlock>();
        unlock.MainCanvas = new SceneObject("UnlockCanvas", popUp.transform);
        unlock.MainCanvas.AddComponent<Canvas>();
        // Nine notices, all hidden at first, so a visible one must have been shown by the unlock
        // code.
        unlock.UnlockedObjects_Images = Enumerable.Range(0, 9).Select(i => Hidden(unlock.MainCanvas, $"Notice{i}")).ToList();
        unlock.UnlockedText = Hidden(unlock.MainCanvas, "UnlockedText");
    }

    void PlainPanels()
    {
        var panels = new SceneObject("Panels");
        panels.AddComponent<Canvas>();
        // Each pair gives a button's name and the manager's method it calls; tests press it by
        // that name through Click. The bound methods belong to this build's manager.
        infoBox = Panel(panels, "InfoBox", ("Ok", qm.StartOk));
        qm.infoBox = infoBox;
        // Works because Panel makes its buttons direct children under the given names.
        qm.infoBoxOk = infoBox.transform.Find("Ok")!.gameObject;
        successBox = qm.successBox = Panel(panels, "SuccessBox", ("Next", qm.hideSuccessStartNext), ("Home", qm.Home));
        rateBox = qm.rateBox = Panel(panels, "RateBox", ("Rate", qm.RateUs));
        gameOver = qm.gameOver = Panel(panels, "GameOver", ("Revive", qm.Revive), ("Restart", qm.Restart), ("Home", qm.Home));
        skipPopUp = qm.skipPopUp = Panel(panels, "SkipPopUp", ("Skip", qm.Skip));
        noVideoPopUp = qm.noVideoPopUp = Panel(panels, "NoVideoPopUp", ("Ok", qm.OkayNoVideo));
        pauseWindow = qm.pauseWindow = Panel(panels, "PauseWindow", ("Resume", qm.Resume));
        qm.questInfoPanel = Panel(panels, "QuestInfoPanel", ("Close", qm.CloseInfoPanel));
        qm.Eat = Panel(panels, "Eat");
        qm.EatBAR = new SceneObject("EatBar", qm.Eat.transform).AddComponent<Image>();
        tutorialPan = qm.tutorialPan = Panel(panels, "TutorialPanel", ("Done", qm.InfoAfterTutorial));
        gameOverPanel = qm.gameOverPanel = Panel(panels, "GameOverPanel");
        ClipAnimation clips = gameOverPanel.AddComponent<ClipAnimation>();
        // Both clips last 1 s and hold their last pose, so a finished panel stays as it ended.
        clips.AddClip("GameOver_Open", 1f, WrapMode.ClampForever);
        clips.AddClip("GameOver_Close", 1f, WrapMode.ClampForever);
        qm.panel = new SceneObject("TargetPanel", panels.transform);
        qm.panel.AddComponent<UIRect>();
        // The names have to match the quests' target names, and the order sets the rows on the
        // panel: Wolf comes above Bear whatever the order of the targets.
        qm.animals = new() { Widget(qm.panel, "Wolf"), Widget(qm.panel, "Bear"), Widget(qm.panel, "Meat") };
        qm.targets = Enumerable.Range(0, 7).Select(i => (SceneObject?)new SceneObject($"Icon{i}", qm.panel.transform)).ToList();

        hud = new SceneObject("HUD");
        hud.AddComponent<Canvas>();
        CanvasScript canvasScript = hud.AddComponent<CanvasScript>();
        dialogBox = new SceneObject("DialogBox", hud.transform);
        new SceneObject("Message", dialogBox.transform).AddComponent<Text>();
        // Hidden until a message is shown; its text is there from the start, so the script finds
        // it.
        dialogBox.SetActive(false);
        canvasScript.DialogBox = dialogBox.AddComponent<Image>();
        qm.canvas = hud;
        controls = qm.CFPP = new SceneObject("ControlPanel");
        qm.timerLabel = new SceneObject("TimerLabel", hud.transform).AddComponent<Text>();
        timerText = qm.timerText = new SceneObject("TimerText", hud.transform).AddComponent<Text>();
    }

    void UseHudContent()
    {
        // Build fills the manager's own references. The lines below copy them into the fixture, so
        // tests use the same fields with either kind of HUD.
        hudObjects = HudContent.Build(qm, hero);
        infoBox = qm.infoBox!;
        successBox = qm.successBox!;
        rateBox = qm.rateBox!;
        gameOver = qm.gameOver!;
        skipPopUp = qm.skipPopUp!;
        noVideoPopUp = qm.noVideoPopUp!;
        pauseWindow = qm.pauseWindow!;
        tutorialPan = qm.tutorialPan!;
        gameOverPanel = qm.gameOverPanel!;
        hud = qm.canvas!;
        controls = qm.CFPP!;
        // The dialog box is held by the canvas script and not by the manager, so it is taken from
        // the returned objects.
        dialogBox = hudObjects.canvasScript.DialogBox!.gameObject;
        timerText = qm.timerText!;
    }

    static SceneObject Group(string name, params string[] enemies)
    {
        var group = new SceneObject(name);
        foreach (string enemy in enemies)
        {
            // The tag marks the object as an enemy, the name says which target its death counts
            // for.
            var obj = new SceneObject(enemy, group.transform) { tag = "Enemy" };
            obj.AddComponent<StatusC>();
            obj.AddComponent<MinimapIcon>();
        }
        return group;
    }

    static SceneObject Panel(SceneObject parent, string name, params (string button, Action click)[] buttons)
    {
        var panel = new SceneObject(name, parent.transform);
        new SceneObject("Text", panel.transform).AddComponent<Text>();
        foreach ((string button, Action click) in buttons)
            new SceneObject(button, panel.transform).AddComponent<Button>().onClick.AddListener(click);
        // Panels start hidden, so one found active was opened by the game.
        panel.SetActive(false);
        return panel;
    }

    static SceneObject Widget(SceneObject parent, string name)
    {
        var widget = new SceneObject(name, parent.transform);
        widget.AddComponent<UIRect>();
        // The text that WidgetText reads; it is the widget's one text, so a search of its children
        // is enough.
        new SceneObject("Count", widget.transform).AddComponent<Text>();
        widget.SetActive(false);
        return widget;
    }

    static SceneObject? Hidden(SceneObject parent, string name)
    {
        var obj = new SceneObject(name, parent.transform);
        obj.SetActive(false);
        return obj;
    }

    public void Dispose()
    {
        // Copied before the world is disposed of and checked after it, so the world is released
        // even when the check fails. Exceptions in a frame go to the log, and this is where they
        // fail the test.
        Exception[] errors = world.log.Exceptions.ToArray();
        world.Dispose();
        Assert.Empty(errors);
    }
}
