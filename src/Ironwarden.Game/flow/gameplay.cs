/*
 * Lets the player step through four models while the camera glides to the stop of the current one.
 * nextteam and backteam move the index and call Present, which sets buttons, price and lights from
 * ownership; bikeselect then either grants the model or opens the not-enough canvas. Ownership and
 * balance are kept in SettingsStore under "car1" to "car3" and "TotalScore", and the fields here
 * are copies of them. Start has to run first, because it fills those copies, finds the canvases
 * and measures the camera's journey.
 */
using System.Collections;
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The hero and vehicle selection screen. A model's price is the coin balance needed to take it; taking
/// it costs nothing. The choice reaches the gameplay scene through the static fields.
/// </summary>
public sealed class gameplay : Component
{
    /// <summary>The chosen hero or vehicle, 0 to 3; the gameplay scene indexes its hero lists with it.</summary>
    public static int count;

    /// <summary>Which failure panel comes next: 0 the game-over panel, 1 the offer to skip the quest.</summary>
    public static int skipCounter;

    /// <summary>
    /// Static, so the choice made in PlayCrazyLevel is still there after the scene load that
    /// follows it.
    /// </summary>
    public static string weapon = "Hammer";

    public List<SceneObject> bikes = new();
    public List<SceneObject> lights = new();
    public List<string> playerSelectAnimName = new();
    public List<AudioClip?> selectedSound = new();
    public Transform? cam;
    public Transform? pos1;
    public Transform? pos2;
    public Transform? pos3;
    public Transform? pos4;
    public SceneObject? prices;
    public SceneObject? ScorePanel;
    public SceneObject? MainPanel;
    public SceneObject? toolSelection;
    public Text? score;
    public Text? carprice;
    public SceneObject? buycar;
    public SceneObject? maincanvas;
    public SceneObject? notEnoughscr;
    public SceneObject? notavail;
    public SceneObject? buy;
    public SceneObject? play;
    public AudioClip? sound_touch;
    public float speed = 0.1f;
    public float startTime;
    public float journeyLength;
    /// <summary>
    /// Copies of the stored ownership flags, where 1 means owned. Present decides from these and
    /// not from the store, so a write to the store has to refresh them, as SetOwned does.
    /// </summary>
    public int purchasedcar1;
    public int purchasedcar2;
    public int purchasedcar3;
    public int scorecount;
    /// <summary>
    /// The index on show, which moves in step with count and stays within 0 to 3.
    /// </summary>
    public int p;
    /// <summary>
    /// The index shown just before p, kept so that Present knows which light to turn off.
    /// </summary>
    public int q;
    public AudioSource? audio;
    public AudioClip? defaultClip;

    /// <summary>Coins needed for each model; model 0 is free.</summary>
    public int[] modelPrices = { 0, 2000, 4000, 7000 };

    Button? buyButton;
    /// <summary>
    /// The canvases are hidden by disabling the Canvas component, which leaves their scene objects
    /// active. A missing one stays null and SetEnabled skips it.
    /// </summary>
    Canvas? buycarCanvas;
    Canvas? notEnoughCanvas;
    Canvas? notavailCanvas;
    Canvas? mainCanvas;

    public override void Start()
    {
        // Measured once, from the camera's starting place to the second stop, and used as the pace
        // for the moves to all four stops.
        if (cam is not null && pos2 is not null) journeyLength = Vector3.Distance(cam.position, pos2.position);
        startTime = Time.time;
        Time.timeScale = 1f;
        skipCounter = 0;
        count = 0;
        audio = GetComponent<AudioSource>();
        if (audio is not null)
        {
            audio.volume = 1f;
            // Remembered so that waitSeconds can put the scene's own clip back and loop it.
            defaultClip = audio.clip;
        }
        buyButton = buy?.GetComponent<Button>();
        buycarCanvas = buycar?.GetComponent<Canvas>();
        notEnoughCanvas = notEnoughscr?.GetComponent<Canvas>();
        notavailCanvas = notavail?.GetComponent<Canvas>();
        mainCanvas = maincanvas?.GetComponent<Canvas>();
        SetEnabled(buycarCanvas, false);
        SetEnabled(notEnoughCanvas, false);
        SetEnabled(notavailCanvas, false);
        scorecount = SettingsStore.GetInt("TotalScore");
        purchasedcar1 = SettingsStore.GetInt("car1");
        purchasedcar2 = SettingsStore.GetInt("car2");
        purchasedcar3 = SettingsStore.GetInt("car3");
        ShowBalance();
        if (bikes.Count > 0) bikes[0].SetActive(true);
        if (carprice is not null) carprice.text = PriceText(0);
        buy?.SetActive(false);
        prices?.SetActive(true);
    }

    public override void Update()
    {
        if (Input.GetKey(KeyCode.Escape)) Scenes.Load("MainMenu");
        Transform? stop = StopFor(count);
        if (cam is null || stop is null) return;
        // A camera already at the first stop has no journey: it is there.
        float f = journeyLength > 0f ? Mathf.Clamp01((Time.time - startTime) * speed / journeyLength) : 1f;
        // Moves the camera by the fraction f of the distance still left, so it eases in. f grows
        // with the time since Start: with speed 0.1 and a journey of 10, after 20 s it is 20 * 0.1
        // / 10 = 0.2, and from 100 s on it is 1, which puts the camera on the stop in a single
        // frame.
        cam.position += f * (stop.position - cam.position);
    }

    public void nextteam()
    {
        PlayClick(0.7f);
        // The click is heard even at the last model, but the index stops at 3, the last one with a
        // stop, a price and an ownership flag.
        if (p >= 3) return;
        // q has to take the old index before p changes, or Present would turn off the light it has
        // just turned on.
        q = p;
        p++;
        count++;
        DebugLog.Write("Count : " + count);
        Present();
    }

    public void backteam()
    {
        PlayClick(0.7f);
        if (p <= 0) return;
        q = p;
        p--;
        count--;
        DebugLog.Write("Count : " + count);
        Present();
    }

    public void bikeselect()
    {
        PlayClick(0.7f);
        int n = count;
        if (n == 0)
        {
            buy?.SetActive(false);
            play?.SetActive(true);
            return;
        }
        if (n < 1 || n > 3) return;
        // The balance is compared and not reduced. With 4500 coins, model 2 at 4000 is granted,
        // while model 3 at 7000 opens the not-enough canvas.
        if (scorecount >= PriceOf(n))
        {
            ifVideoWatched();
            ScorePanel?.SetActive(false);
        }
        else
        {
            SetEnabled(notEnoughCanvas, true);
            SetEnabled(mainCanvas, false);
        }
    }

    /// <summary>
    /// Grants the current model without looking at the price, so a caller has to settle that first,
    /// as bikeselect does. The store reads and writes of takeModel run inside one batch.
    /// </summary>
    public void ifVideoWatched() => SettingsStore.Batch(takeModel);

    void takeModel()
    {
        scorecount = SettingsStore.GetInt("TotalScore");
        purchasedcar1 = SettingsStore.GetInt("car1");
        SetEnabled(buycarCanvas, false);
        int n = count;
        // Model 0 has no ownership flag to write; for it only the canvases and the price panel
        // change.
        if (n >= 1 && n <= 3)
        {
            SetOwned(n, 1);
            scorecount = SettingsStore.GetInt("TotalScore");
            ShowBalance();
            buy?.SetActive(false);
            play?.SetActive(true);
        }
        SetEnabled(notEnoughCanvas, false);
        SetEnabled(mainCanvas, true);
        prices?.SetActive(false);
    }

    public void ifVideoNotWatched()
    {
        scorecount = SettingsStore.GetInt("TotalScore");
        purchasedcar1 = SettingsStore.GetInt("car1");
        SetEnabled(buycarCanvas, false);
        int n = count;
        if (n >= 1 && n <= 3)
        {
            SetOwned(n, 0);
            ShowBalance();
            buy?.SetActive(false);
            play?.SetActive(true);
        }
        SetEnabled(notEnoughCanvas, false);
        SetEnabled(mainCanvas, true);
    }

    public void ChangeScore(int type)
    {
        // Type 1 adds 1000 coins and any other value takes 1000 away. The sum starts from the
        // stored total, not from scorecount, so changes made elsewhere are kept.
        int total = SettingsStore.GetInt("TotalScore") + (type == 1 ? 1000 : -1000);
        SettingsStore.SetInt("TotalScore", total);
        scorecount = total;
        ShowBalance();
    }

    public void Play_ButtonClickSound() => PlayClick(0.7f);

    public void watchVideo() => PlayClick(0.7f);

    public void buyflycar()
    {
        SetEnabled(notEnoughCanvas, true);
        SetEnabled(mainCanvas, false);
    }

    public void OK()
    {
        PlayClick(0.7f);
        SetEnabled(notEnoughCanvas, false);
        SetEnabled(mainCanvas, true);
    }

    public void OKfalsi()
    {
        SetEnabled(notavailCanvas, false);
        SetEnabled(mainCanvas, true);
    }

    public void playlevel()
    {
        PlayClick(0.7f);
        StartRoutine(delayPlay());
    }

    /// <summary>
    /// The tool selection opens half a second after the main panel has gone.
    /// </summary>
    IEnumerator delayPlay()
    {
        MainPanel?.SetActive(false);
        yield return Wait.Seconds(0.5f);
        toolSelection?.SetActive(true);
    }

    public void PlayCrazyLevel(string tool)
    {
        weapon = tool;
        Scenes.Load("CrazyLevelScene");
        Time.timeScale = 1f;
    }

    public void playAnimAndSound()
    {
        // The lists are filled separately and may be shorter than the number of models, so each
        // index is checked before use.
        if (count < bikes.Count && count < playerSelectAnimName.Count)
            bikes[count].GetComponent<Animator>()?.Play(playerSelectAnimName[count]);
        if (count < selectedSound.Count && selectedSound[count] is { } clip) audio?.PlayOneShot(clip, 1f);
    }

    public IEnumerator waitSeconds()
    {
        yield return Wait.Seconds(0.1f);
        if (audio is null) yield break;
        audio.clip = defaultClip;
        audio.loop = true;
        audio.Play();
    }

    /// <summary>
    /// Expects p, q and count to be updated already. Stepping from model 0 to 1 gives p = 1 and q =
    /// 0: model 1 and its light come on and light 0 goes off. Model 0 counts as owned, so it offers
    /// play and never a price.
    /// </summary>
    void Present()
    {
        int n = count;
        if (n == 0 || OwnedFlag(n) == 1)
        {
            prices?.SetActive(false);
            buy?.SetActive(false);
            play?.SetActive(true);
            ScorePanel?.SetActive(false);
        }
        else
        {
            prices?.SetActive(true);
            if (carprice is not null) carprice.text = PriceText(n);
            buy?.SetActive(true);
            play?.SetActive(false);
            ScorePanel?.SetActive(true);
        }
        if (p < bikes.Count) bikes[p].SetActive(true);
        if (p < lights.Count) lights[p].SetActive(true);
        if (q < lights.Count) lights[q].SetActive(false);
    }

    Transform? StopFor(int model) => model switch
    {
        0 => pos1,
        1 => pos2,
        2 => pos3,
        3 => pos4,
        _ => null,
    };

    int OwnedFlag(int model) => model switch
    {
        1 => purchasedcar1,
        2 => purchasedcar2,
        3 => purchasedcar3,
        _ => 0,
    };

    /// <summary>
    /// Reads the flag back after writing, so the field holds what the store returns. Any model
    /// other than 1 or 2 lands in purchasedcar3, so callers check for 1 to 3 first.
    /// </summary>
    void SetOwned(int model, int value)
    {
        string key = "car" + model;
        SettingsStore.SetInt(key, value);
        int stored = SettingsStore.GetInt(key);
        if (model == 1) purchasedcar1 = stored;
        else if (model == 2) purchasedcar2 = stored;
        else purchasedcar3 = stored;
    }

    /// <summary>
    /// A model beyond the end of the table gets the highest possible price, so it is never taken
    /// for a free one.
    /// </summary>
    int PriceOf(int model) => model < modelPrices.Length ? modelPrices[model] : int.MaxValue;

    string PriceText(int model) => PriceOf(model) == 0 ? "FREE" : PriceOf(model).ToString();

    void ShowBalance()
    {
        if (score is not null) score.text = scorecount.ToString();
    }

    void PlayClick(float volume) => audio?.PlayOneShot(sound_touch, volume);

    static void SetEnabled(Canvas? canvas, bool value)
    {
        if (canvas is not null) canvas.enabled = value;
    }
}
