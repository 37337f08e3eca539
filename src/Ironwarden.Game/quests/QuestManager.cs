using System.Collections;
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// Runs the career in the gameplay scene: sets each quest up, counts the targets other components
/// report, and owns the win, failure, skip, pause and info panels.
/// </summary>
public sealed class QuestManager : Component
{
    const float FirstWidgetPivot = 190.13f;
    const float WidgetStep = 87.36f;

    // Panels: scene objects that are shown and hidden.
    public SceneObject? pauseWindow;
    public SceneObject? infoBox;
    public SceneObject? infoBoxOk;
    public SceneObject? successBox;
    public SceneObject? rateBox;
    public SceneObject? skipPopUp;
    public SceneObject? noVideoPopUp;
    public SceneObject? gameOver;
    public SceneObject? questInfoPanel;
    public SceneObject? Eat;
    public Image? EatBAR;

    /// <summary>A text child and a clip animation with "GameOver_Open" and "GameOver_Close".</summary>
    public SceneObject? gameOverPanel;

    /// <summary>The target panel behind the counter widgets.</summary>
    public SceneObject? panel;

    // HUD
    public SceneObject? canvas;
    public SceneObject? CFPP;
    public Text? timerLabel;
    public Text? timerText;
    public SceneObject? tutorialPan;

    // Heroes, indexed by gameplay.count.
    public List<SceneObject?> players = new();
    public List<SceneObject?> playerList = new() { null, null, null };
    public List<SceneObject?> arrow = new();
    public SceneObject? player;

    // The quest world.
    public SceneObject? zone1enemies;
    public SceneObject? zone2enemies;
    public SceneObject? zone3enemies;
    public SceneObject? zone4enemies;
    public SceneObject? zone5enemies;
    public SceneObject? zone6enemies;
    public SceneObject? zone7enemies;
    public SceneObject? zone8enemies;
    public SceneObject? zone9enemies;
    public SceneObject? zone10enemies;
    public SceneObject? freeQuestenemies;
    public SceneObject? Enemies;
    public List<SceneObject?> randomObjects = new();

    /// <summary>The target marker, with a child named "Area".</summary>
    public SceneObject? TargetPoint;

    public SceneObject? successTargetPoint;
    public List<Transform?> points = new();
    public List<Transform?> zonePositions = new();

    /// <summary>Carries the cutscene player.</summary>
    public SceneObject? CutSceneCam;

    public SceneObject? mate;
    public SceneObject? childHorse1;
    public SceneObject? childHorse2;

    /// <summary>One counter widget per possible target, named like the target, with a text child.</summary>
    public List<SceneObject?> animals = new() { null, null, null };

    /// <summary>The seven target icons.</summary>
    public List<SceneObject?> targets = new();

    public AudioClip? successSound;
    public AudioClip? failureSound;
    public AudioClip? clickSound;

    /// <summary>Counted down by the destination chain of quest 1.</summary>
    public int destinations;

    // Run-time state.
    public int questId;
    public List<string> target = Enumerable.Repeat("", 9).ToList();
    public List<int> Amount = Enumerable.Repeat(0, 12).ToList();

    /// <summary>Other components may set a mark here between frames; each frame adds the met targets and resets it.</summary>
    public int counter;

    public bool startQuest;
    /// <summary>The countdown's length at the game's own tuning, in seconds.</summary>
    public const int Countdown = 140;

    public int timerCount = Countdown;
    public bool allowTimer;
    public bool showWindow;
    public bool death;
    public bool celebration = true;
    public bool lastQuest;
    public bool carMission;
    public float eatProgress = 1f;
    public bool allowEat = true;
    public float pivotPoint = FirstWidgetPivot;
    public bool startok = true;
    public bool tutorial = true;

    // Interstitial after a won quest, by quest number; quests 14 and 15 end without one.
    static readonly int[] admobQuests = { 1, 2, 6, 7, 11, 12 };
    static readonly int[] videoNetworkQuests = { 0, 3, 4, 5, 8, 9, 10, 13 };

    // Gadgets unlocked on reaching a quest number: the family key and value, and the pop-up's notice.
    static readonly Dictionary<int, (string key, int value, int Number, int LevelNumber)> unlocks = new()
    {
        [0] = ("ClothesObjects", 1, 3, 0),
        [1] = ("WeaponsObjects", 1, 5, 1),
        [2] = ("PlayerTypeObjects", 1, 0, 2),
        [3] = ("WeaponsObjects", 2, 6, 3),
        [5] = ("HeadObjects", 1, 1, 4),
        [6] = ("ClothesObjects", 2, 4, 5),
        [7] = ("WeaponsObjects", 3, 7, 6),
        [8] = ("HeadObjects", 2, 2, 7),
        [9] = ("WeaponsObjects", 4, 8, 8),
    };

    // Target icons shown for quests 0 to 9.
    static readonly int[][] questIcons = { [0], [1], [2], [3], [4], [2, 3], [0], [4], [3], [1] };

    BannerService? banner;
    CanvasScript? canvasScript;
    QuestProgress? questProgress;
    PlayerInputControllerC? playerController;

    Quests? quests => GetComponent<Quests>();
    CLProgress? clProgress => GetComponent<CLProgress>();
    dogsactive? dogs => GetComponent<dogsactive>();
    Tranformation? forms => GetComponent<Tranformation>();
    bool flying => forms?.flying == true;
    HeroState? heroState;
    HeroState state => heroState ??= HeroState.On(gameObject);

    /// <summary>The hero state lives beside the quest manager from the start, so a scene taken down still finds it.</summary>
    public override void Awake() => heroState = HeroState.On(gameObject);
    SceneObject? Hero => players.At(gameplay.count);
    SceneObject? HeroArrow => arrow.At(gameplay.count);
    string statement => quests?.quest ?? "";

    SceneObject?[] ZoneGroups => new[]
    {
        zone1enemies, zone2enemies, zone3enemies, zone4enemies, zone5enemies,
        zone6enemies, zone7enemies, zone8enemies, zone9enemies, zone10enemies,
    };

    public override void Start()
    {
        banner = FindObjectOfType<BannerService>();
        Screen.orientation = ScreenOrientation.LandscapeLeft;
        celebration = false;
        death = false;
        mate?.SetActive(false);
        TargetPoint?.SetActive(false);
        CutSceneCam?.SetActive(false);
        canvasScript = FindObjectOfType<CanvasScript>();
        questProgress = FindObjectOfType<QuestProgress>();
        playerController = FindObjectOfType<PlayerInputControllerC>();
        zone1enemies?.SetActive(false);
        zone2enemies?.SetActive(false);
        lastQuest = false;
        gameOver?.SetActive(false);
        tutorial = SettingsStore.GetInt("Tutorial") == 1;
        getQuest(SettingsStore.GetInt("Quest"));
    }

    public void getQuest(int questId)
    {
        if (SettingsStore.GetInt("FreeMode") == 1) questId = 10;
        this.questId = questId;
        bool ok = quests?.setQuest(questId) == true;

        disableEnemies();
        activatingEnemies(questId);
        settingPositions(questId);
        TargetPoint?.SetActive(true);
        // The quests whose car must reach the garage: once in it, the car's arrow leads there.
        carMission = questId is 1 or 6;

        // Every quest with targets in one place marks it, also those that leave the hero where it stands.
        if (questId != 10)
        {
            Transform? point = points.At(questId);
            if (TargetPoint is not null && point is not null) TargetPoint.transform.position = point.position;
        }
        else
        {
            TargetPoint?.SetActive(false);
        }
        if (questId is >= 0 and <= 10) StartRoutine(waitForCutScene(4f));

        if (ok)
        {
            startQuest = true;
            target = quests!.targets;
            Amount = quests.Amount;
            showTargets();
            questSetUp?.Invoke();
            return;
        }
        SetText(gameOverPanel, "Game Completed !");
        PlayClip("GameOver_Open");
        StartRoutine(GameComplete());
    }

    /// <summary>Raised each time a quest is set up, on a fresh start and on a restart after a time-up alike.</summary>
    public event Action? questSetUp;

    public void setQuestID(int questId) => getQuest(questId);

    IEnumerator waitForCutScene(float sceneTime)
    {
        if (flying) forms!.freeze();
        if (Hero is not null) Hero.tag = "Nothing";
        HoldHero(true);
        // Free roam has no target point; the set-up has hidden it and the opening must not bring it back.
        bool pointShown = TargetPoint?.activeSelf == true;
        TargetPoint?.SetActive(false);
        CutSceneCam?.GetComponent<CutsceneManager>()?.StartCutscene(questId, sceneTime);
        hideGUI(HeroHold.Opening);
        dogs?.cams?.SetActive(false);

        yield return Wait.Seconds(sceneTime);

        if (pointShown) TargetPoint?.SetActive(true);
        if (SettingsStore.HasKey("newTutorial"))
        {
            showInfoBox(statement, questId);
        }
        else
        {
            // The fly-over is over: the controls are taught on the hero itself, in sight and free to move; the
            // tutorial shows them one by one.
            dogs?.cams?.SetActive(true);
            HoldHero(false);
            state.Lift(HeroHold.Opening);
            tutorialPan?.SetActive(true);
        }
        if (flying) forms!.unFreeze();
        AfterCutScene();
    }

    void AfterCutScene()
    {
        if (questId == 4) randomObjects.At(0)?.SetActive(false);
    }

    void showInfoBox(string statement, int quest)
    {
        banner?.RequestBanner();
        // The time-up notice has been read through the opening; the statement takes its place rather than sit under it.
        if (canvasScript?.StartAgain == true) canvasScript.closeDialog();
        // The statement holds the hero until its OK, after the controls tutorial too.
        hideGUI(HeroHold.Opening);
        infoBox?.SetActive(true);
        SetText(infoBox, statement);
        StartRoutine(showOk());
    }

    IEnumerator showOk()
    {
        infoBoxOk?.SetActive(false);
        yield return Wait.Seconds(2f);
        infoBoxOk?.SetActive(true);
    }

    public void StartOk()
    {
        banner?.HideBanner();
        showGUI(HeroHold.Opening);
        infoBox?.SetActive(false);
        SceneObject? hero = playerList.At(gameplay.count);
        if (hero is not null) hero.tag = "Player";
        HoldHero(false);
        Time.timeScale = 1f;
        AdService.instance.ShowSplash();
    }

    /// <summary>The opening holds the walker still until its statement is closed.</summary>
    void HoldHero(bool held)
    {
        StatusC? status = Hero?.GetComponent<StatusC>();
        if (status is not null) status.freeze = held;
    }

    public void InfoAfterTutorial() => showInfoBox(statement, questId);

    public override void Update()
    {
        startok = true;
        bool shortcut = DevShortcuts.Pressed(DevShortcuts.WinQuest);
        if (shortcut) counter = 0;
        if (Input.GetKeyDown(KeyCode.Escape) && !AdService.instance.holdsScreen) PauseMenu();
        if (!startQuest) return;

        foreach (int left in Amount)
            if (left == 0) counter++;

        if (allowTimer)
        {
            if (timerCount < 1)
            {
                allowTimer = false;
                GetComponent<CollectionQuest>()?.removeOnTimeUp();
                timerLabel?.gameObject.SetActive(false);
                TimeUp();
                timerCount = Countdown;
            }
            else
            {
                StartRoutine(timer());
                if (timerText is not null) timerText.text = timerCount.ToString();
                allowTimer = false;
            }
        }

        if (shortcut)
        {
            startQuest = true;
            counter = target.Count;
        }

        if (counter == target.Count)
        {
            startQuest = false;
            questSuccessfull();
            if (admobQuests.Contains(questId) || videoNetworkQuests.Contains(questId))
                StartRoutine(AdvertiseAfterWin(questId));
            if (questId == 8) timerLabel?.gameObject.SetActive(false);
            if (questId is 8 or 9) allowTimer = false;
        }
        counter = 0;
    }

    IEnumerator timer()
    {
        timerCount--;
        yield return Wait.Seconds(1f);
        allowTimer = true;
    }

    IEnumerator AdvertiseAfterWin(int quest)
    {
        yield return Wait.Seconds(1.5f);
        Allads? ads = Allads.instance.Exists() ? Allads.instance : null;
        if (admobQuests.Contains(quest)) ads?.AdmobInt();
        else ads?.VideoNetworkAd();
    }

    // Counting reports.

    public void targetKilled(SceneObject? deadtarget)
    {
        if (deadtarget is not null) Count(deadtarget.name);
    }

    public void reached(string targetName) => Count(targetName);

    public void consumed(string targetName) => Count(targetName);

    void Count(string name)
    {
        for (int i = 0; i < target.Count && i < Amount.Count; i++)
        {
            if (target[i] != name || Amount[i] <= 0) continue;
            Amount[i]--;
            SceneObject? widget = animals.FirstOrDefault(w => w is not null && w.name == name);
            SetText(widget, Amount[i].ToString());
        }
    }

    void showTargets()
    {
        foreach (SceneObject? widget in animals)
        {
            if (widget is null) continue;
            for (int j = 0; j < target.Count && j < Amount.Count; j++)
            {
                if (target[j] != widget.name) continue;
                widget.SetActive(true);
                UIRect? rect = widget.GetComponent<UIRect>();
                if (rect is not null) rect.anchoredPosition = new Vector2(rect.anchoredPosition.X, pivotPoint - WidgetStep);
                pivotPoint -= WidgetStep;
                SetText(widget, Amount[j].ToString());
            }
        }
        setPanel(pivotPoint);
    }

    /// <summary>Makes room on the target panel for a fourth and a fifth counter.</summary>
    public void setPanel(float pivot)
    {
        UIRect? rect = panel?.GetComponent<UIRect>();
        if (rect is null) return;
        float grow = pivot == -206.67f ? 125f : pivot == -294.03f ? 150f : 0f;
        if (grow == 0f) return;
        rect.sizeDelta += new Vector2(0f, grow);
        rect.anchoredPosition -= new Vector2(0f, 25f);
    }

    /// <summary>Lowers the widget cursor by one row and returns the new place.</summary>
    public Vector3 setPivot(float X)
    {
        pivotPoint -= WidgetStep;
        return new Vector3(X, pivotPoint, 0f);
    }

    // The quest world of each quest.

    public void disableEnemies()
    {
        foreach (SceneObject? group in ZoneGroups) group?.SetActive(false);
        freeQuestenemies?.SetActive(false);
        TargetPoint?.transform.Find("Area")?.gameObject.SetActive(true);
        HeroArrow?.SetActive(false);
        successTargetPoint?.SetActive(false);
        celebration = true;
        carMission = false;
    }

    public void activatingEnemies(int quest)
    {
        if (quest is >= 0 and <= 9) ZoneGroups[quest]?.SetActive(true);
        else if (quest == 10) freeQuestenemies?.SetActive(true);
        if (quest == 0) Enemies = zone1enemies;
    }

    public void settingPositions(int quest)
    {
        HeroArrow?.SetActive(true);
        SceneObject? hero = Hero;
        if (quest is >= 0 and <= 9)
        {
            Transform? start = zonePositions.At(quest);
            if (hero is not null && start is not null) hero.transform.SetPositionAndRotation(start.position, start.rotation);
            // These quests are found without a guide.
            if (quest is 3 or 8 or 9) HeroArrow?.SetActive(false);
        }
        else if (quest > 10 && hero is not null && points.At(quest) is { } point)
        {
            // Left where it stands, the hero at least turns towards its quest.
            Vector3 way = Vec.Flat(point.position - hero.transform.position);
            if (way.LengthSquared() > 1f) hero.transform.rotation = Quat.LookRotation(way);
        }
        else if (quest == 10)
        {
            disableArrow();
            lastQuest = true;
            Transform? start = zonePositions.At(5);
            if (hero is not null && start is not null) hero.transform.position = start.position;
        }
    }

    public void setArrowDirection(Transform pos) => HeroArrow?.GetComponent<arrow>()?.setTarget(pos);

    public void disableArrow()
    {
        TargetPoint?.SetActive(false);
        HeroArrow?.SetActive(false);
    }

    public void showTarget(int quest)
    {
        foreach (SceneObject? icon in targets) icon?.SetActive(false);
        if (quest < 0 || quest >= questIcons.Length) return;
        foreach (int i in questIcons[quest]) targets.At(i)?.SetActive(true);
    }

    // Winning and going on.

    void questSuccessfull()
    {
        StartRoutine(QuestSuccessRoutine());
        disableArrow();
    }

    IEnumerator QuestSuccessRoutine()
    {
        float delay = 5f;
        if (flying)
        {
            forms!.RotCamSwitch();
            delay = 1f;
        }
        yield return Wait.Seconds(2f);
        questProgress?.EnableRotateCamera();
        PlaySound(successSound, 0.8f);
        dogs?.MainModel?.GetComponent<Animator>()?.Play("success");
        hideGUI(HeroHold.Win);
        yield return Wait.Seconds(delay);
        questProgress?.DisableRotateCamera();
        yield return Wait.Seconds(1f);
        showSuccessBox();
    }

    void showSuccessBox()
    {
        storeWin();
        hideGUI(HeroHold.Win);
        if (questId is 2 or 10)
        {
            rateBox?.SetActive(true);
        }
        else
        {
            banner?.RequestBanner();
            successBox?.SetActive(true);
        }
        // The game runs on at a thousandth of its speed behind the panel.
        Time.timeScale = 0.001f;
    }

    public void hideSuccessStartNext()
    {
        banner?.HideBanner();
        Time.timeScale = 1f;
        successBox?.SetActive(false);
        rateBox?.SetActive(false);
        questProgression();
    }

    public void RateUs()
    {
        rateBox?.SetActive(false);
        questProgression();
        Time.timeScale = 1f;
    }

    public void startNext() => questProgression();

    void questProgression()
    {
        foreach (SceneObject? widget in animals)
        {
            if (widget is null) continue;
            widget.SetActive(false);
            SetText(widget, "");
        }
        pivotPoint = FirstWidgetPivot;
        storeWin();
        questId++;
        if (questProgress is not null) questProgress.goToArea = true;
        UnlockObjects();
        Scenes.Load("InAppPurchase");
    }

    bool winStored;

    /// <summary>
    /// What the success panel announces (the next quest, the coins, the unlock) is kept, as one step,
    /// the moment the panel shows, whichever button the player then takes.
    /// </summary>
    void storeWin()
    {
        if (winStored) return;
        winStored = true;
        SettingsStore.Batch(() =>
        {
            clProgress?.updateLevel("Quest", questId);
            // A replayed quest hands the career back to the furthest quest reached, and takes no gadget back.
            SettingsStore.SetInt("Quest", CLProgress.CareerQuest(questId + 1));
            SettingsStore.SetInt("TotalScore", SettingsStore.GetInt("TotalScore") + 1000);
            if (unlocks.TryGetValue(questId + 1, out var unlock)) StoreUnlock(unlock.key, unlock.value);
        });
    }

    /// <summary>A replayed early quest must not take back the later gadgets of its family.</summary>
    static void StoreUnlock(string key, int value) => SettingsStore.SetInt(key, Math.Max(value, SettingsStore.GetInt(key)));

    /// <summary>Stores the gadget family unlocked at the current quest number and announces it.</summary>
    public void UnlockObjects()
    {
        if (!unlocks.TryGetValue(questId, out var unlock)) return;
        StoreUnlock(unlock.key, unlock.value);
        if (ChangeGadgetsUnlock.instance.Exists()) ChangeGadgetsUnlock.instance!.UnlockedObjects(unlock.Number, unlock.LevelNumber);
    }

    public void homeAfterSuccess() => SettingsStore.SetInt("Quest", questId + 1);

    // Failure.

    public void GameOver()
    {
        death = true;
        PlaySound(failureSound, 1f);
        Invoke(showGameOver, 3f);
    }

    void showGameOver()
    {
        // What the hero was doing ends first (a slow-motion attack gives its time back); then the game slows behind the panel.
        hideGUI(HeroHold.GameOver);
        Time.timeScale = 0.001f;
        if (gameplay.skipCounter == 0)
        {
            banner?.RequestBanner();
            gameOver?.SetActive(true);
            gameplay.skipCounter = 1;
        }
        else
        {
            skipPopUp?.SetActive(true);
            gameplay.skipCounter = 0;
        }
    }

    /// <summary>
    /// The hero comes back on its feet whatever form it fell in: out of a wrecked flyer onto the ground under it,
    /// out of a car beside it, or a fallen walker back on the last safe ground.
    /// </summary>
    public void Revive()
    {
        SceneObject? hero = playerList.At(gameplay.count);
        bool onFoot = state.form == HeroForm.Walking;
        state.BackToWalking();
        if (onFoot) hero?.GetComponent<SafeGround>()?.Return();
        hero?.GetComponent<StatusC>()?.Revive();
        // The minimap stands still while the hero is down; the revived hero is followed again.
        death = false;
        gameOver?.SetActive(false);
        // The game-over panel hid the controls; a revived hero needs them back.
        showGUI(HeroHold.GameOver);
    }

    public void Restart()
    {
        banner?.HideBanner();
        SettingsStore.SetString("Scene", "MainScene");
        SceneObject.Destroy(playerList.At(gameplay.count));
        Scenes.Load("Loading");
        AdService.instance.ShowSplash();
    }

    public void Home()
    {
        banner?.HideBanner();
        if (ChangeGadgetsUnlock.instance.Exists()) SceneObject.Destroy(ChangeGadgetsUnlock.instance!.MainCanvas);
        // After a stored win, home keeps it.
        SettingsStore.SetInt("Quest", winStored ? CLProgress.CareerQuest(questId + 1) : questId);
        SceneObject.Destroy(player);
        Scenes.Load("MainMenu");
    }

    void TimeUp()
    {
        SetText(gameOverPanel, "TIME UP !");
        PlayClip("GameOver_Open");
        StartRoutine(TimeUpRoutine());
    }

    IEnumerator TimeUpRoutine()
    {
        yield return Wait.Seconds(NoticeTime.AtLeast(2f, "TIME UP !"));
        PlayClip("GameOver_Close");
        yield return Wait.Seconds(1f);
        canvasScript?.TimeUpStartAgain();
        pivotPoint = FirstWidgetPivot;
        getQuest(questId);
    }

    // Skipping a quest by a rewarded video.

    public void Skip() => GetComponent<watchvideo>()?.watchVideo();

    public void skipVideoWatched()
    {
        skipPopUp?.SetActive(false);
        SettingsStore.Batch(() =>
        {
            clProgress?.updateLevel("Quest", questId);
            SettingsStore.SetInt("Quest", CLProgress.CareerQuest(questId + 1));
        });
        Time.timeScale = 1f;
        gameplay.skipCounter = 0;
        Scenes.Load("CrazyLevelScene");
    }

    public void skipVideoNotWatched()
    {
        skipPopUp?.SetActive(false);
        noVideoPopUp?.SetActive(true);
    }

    public void OkayNoVideo()
    {
        noVideoPopUp?.SetActive(false);
        gameOver?.SetActive(true);
    }

    // Pause.

    public void PauseMenu()
    {
        if (showWindow || Time.timeScale == 0f)
        {
            showWindow = false;
            Time.timeScale = 1f;
            showGUI(HeroHold.Pause);
            banner?.HideBanner();
            pauseWindow?.SetActive(false);
            return;
        }
        hideGUI(HeroHold.Pause);
        Time.timeScale = 0f;
        showWindow = true;
        Cursor.lockState = CursorLockMode.None;
        banner?.RequestBanner();
        pauseWindow?.SetActive(true);
    }

    public void Resume()
    {
        banner?.HideBanner();
        showGUI(HeroHold.Pause);
        showWindow = false;
        Time.timeScale = 1f;
        pauseWindow?.SetActive(false);
    }

    IEnumerator GameComplete()
    {
        yield return Wait.Seconds(3f);
        panel?.SetActive(false);
        SetText(gameOverPanel, "FROM NOW, ROBOT RULES !");
        yield return Wait.Seconds(NoticeTime.AtLeast(2f, "FROM NOW, ROBOT RULES !"));
        PlayClip("GameOver_Close");
        yield return Wait.Seconds(2f);
    }

    // The eat prompt.

    public void showEat()
    {
        playerController = FindObjectOfType<PlayerInputControllerC>();
        if (playerController is not null) playerController.eats = true;
        Eat?.SetActive(true);
    }

    public void hideEat() => Eat?.SetActive(false);

    /// <summary>One bite: a full bar allows four, the fifth closes the prompt and refills the bar.</summary>
    public bool Eatbar()
    {
        if (eatProgress > 0.2f)
        {
            // Bites are fifths of the bar; rounding keeps float steps from leaving room for a fifth bite.
            eatProgress = MathF.Round(eatProgress - 0.2f, 2);
            if (EatBAR is not null) EatBAR.fillAmount = eatProgress;
            allowEat = true;
            return true;
        }
        Eat?.SetActive(false);
        eatProgress = 1f;
        allowEat = false;
        return false;
    }

    // The HUD.

    /// <summary>Hides the HUD and the controls while <paramref name="why"/> holds the hero.</summary>
    public void hideGUI(HeroHold why = HeroHold.Panel) => state.Hold(why);

    /// <summary>Lets go of that hold: the HUD and the controls of the hero's form come back once nothing else holds it.</summary>
    public void showGUI(HeroHold why = HeroHold.Panel) => state.Release(why);

    public void OpenInfoPanel()
    {
        banner?.RequestBanner();
        hideGUI();
        questInfoPanel?.SetActive(true);
        SetText(questInfoPanel, statement);
    }

    public void CloseInfoPanel()
    {
        banner?.HideBanner();
        showGUI();
        questInfoPanel?.SetActive(false);
    }

    // Small actions.

    public void enableChild1() => ShowChild(childHorse1);

    public void enableChild2() => ShowChild(childHorse2);

    static void ShowChild(SceneObject? child)
    {
        if (child is null) return;
        child.SetActive(true);
        CompanionAiC? ai = child.GetComponent<CompanionAiC>();
        if (ai is not null) ai.following = true;
    }

    public void Hit()
    {
        AttackTriggerC? attack = Hero?.GetComponent<AttackTriggerC>();
        if (attack is not null) attack.hitRequest = true;
    }

    public void Jump() => Hero?.GetComponent<AttackTriggerC>()?.Jump();

    public void startFuriousAttack() => Hero?.GetComponent<FuriousAttack>()?.showTargets();

    public void ClickSoundd() => PlaySound(clickSound, 1f);

    /// <summary>The quest's finishing camera: slow motion around the hero, then play goes on.</summary>
    public IEnumerator finishInAction()
    {
        startQuest = false;
        SceneObject? actionCamera = Hero?.transform.Find("ActionCamera")?.gameObject;
        actionCamera?.SetActive(true);
        dogs?.cams?.SetActive(false);
        Time.timeScale = 0.4f;
        hideGUI(HeroHold.FinishCamera);
        yield return Wait.Seconds(2f);
        showGUI(HeroHold.FinishCamera);
        Time.timeScale = 1f;
        actionCamera?.SetActive(false);
        startQuest = true;
    }

    public IEnumerator WaitForGameOver()
    {
        yield return Wait.Seconds(4f);
        PlayClip("GameOver_Close");
        yield return Wait.Seconds(1f);
        Scenes.Load("MainScene");
    }

    // Queries.

    public int getQuestID() => questId;
    public bool questStarted() => startQuest;
    public List<string> getTargets() => target;
    public List<int> getTargetsAmount() => Amount;

    void PlaySound(AudioClip? clip, float volume)
    {
        if (clip is not null) GetComponent<AudioSource>()?.PlayOneShot(clip, volume);
    }

    void PlayClip(string clip) => gameOverPanel?.GetComponent<ClipAnimation>()?.Play(clip);

    static void SetText(SceneObject? owner, string text)
    {
        Text? t = owner?.GetComponentInChildren<Text>(true);
        if (t is not null) t.text = text;
    }
}
