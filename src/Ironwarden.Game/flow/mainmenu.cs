using System.Collections;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The main menu: play, the exit confirmation on the back key, the reset, the music switch and the time reward's canvas.</summary>
public sealed class mainmenu : Component
{
    public SceneObject? exitscreen;
    public Image? progressbar;
    public SceneObject? panel;
    public AudioClip? sound_touch;
    public bool startProgress;
    public AudioSource? audio;
    public AudioClip? defaultClip;
    public Toggle? BGsound;

    /// <summary>The menu's own screens over its column, topmost first: Escape closes the first one open.</summary>
    public List<SceneObject?> subScreens = new();

    /// <summary>The exit question's default answer, focused when it opens.</summary>
    public Selectable? stayButton;

    Canvas? exitCanvas;

    public override void Start()
    {
        BGmusicOnOff();
        Time.timeScale = 1f;
        audio = GetComponent<AudioSource>();
        if (audio is not null)
        {
            audio.volume = 1f;
            defaultClip = audio.clip;
        }
        Screen.orientation = ScreenOrientation.LandscapeLeft;
        exitCanvas = exitscreen?.GetComponent<Canvas>();
        if (exitCanvas is not null) exitCanvas.enabled = false;
        if (!SettingsStore.HasKey("Tutorial")) SettingsStore.SetInt("Tutorial", 1);
    }

    public override void Update()
    {
        // A press, not a hold: the Escape that left the hero selection or the wardrobe is still down on arrival.
        // An advertisement's card takes its own Escape.
        if (Input.GetKeyDown(KeyCode.Escape) && !AdService.instance.holdsScreen) Back();
        if (startProgress && progressbar is not null) progressbar.transform.Rotate(new System.Numerics.Vector3(0f, 0f, -75f * Time.deltaTime));
    }

    public void Play_ButtonClickSound() => audio?.PlayOneShot(sound_touch, 1f);

    public void PlayLevel()
    {
        Play_ButtonClickSound();
        panel?.SetActive(false);
        if (progressbar is not null)
        {
            progressbar.gameObject.SetActive(true);
            startProgress = true;
        }
        Scenes.Load("InAppPurchase");
    }

    /// <summary>Escape: cancels the exit question, else closes the screen on top, else asks whether to leave.</summary>
    public void Back()
    {
        if (exitCanvas is { enabled: true })
        {
            noexit();
            return;
        }
        SceneObject? open = subScreens.FirstOrDefault(screen => screen is { activeSelf: true });
        if (open is null)
        {
            Exiitscreen();
            return;
        }
        Play_ButtonClickSound();
        open.SetActive(false);
    }

    public void Exiitscreen()
    {
        Play_ButtonClickSound();
        if (exitCanvas is not null) exitCanvas.enabled = true;
        World.Current.ui.SetSelected(stayButton);
        if (Allads.instance.Exists()) Allads.instance!.VideoNetworkAd();
    }

    public void noexit()
    {
        Play_ButtonClickSound();
        if (exitCanvas is not null) exitCanvas.enabled = false;
    }

    public void Exit()
    {
        Play_ButtonClickSound();
        World.Current.platform.Quit();
    }

    public void Reset() => SavedState.Reset();

    public void BGmusicOnOff()
    {
        if (BGsound is null || !AudioManager.instance.Exists()) return;
        if (BGsound.isOn) AudioManager.instance!.TurnmusicOn();
        else AudioManager.instance!.TurnMusicOFf();
    }

    public void showTR()
    {
        if (timeR.instance.Exists()) timeR.instance!.ShowTimeRewardCanvas();
    }

    public void hideTR()
    {
        if (timeR.instance.Exists()) timeR.instance!.HideTimeReward();
    }

    // The scene binds the real rate, more-games and social actions to the same controls.
    public void Rateus() => Play_ButtonClickSound();
    public void more() => Play_ButtonClickSound();
    public void fb() => Play_ButtonClickSound();
    public void twitter() => Play_ButtonClickSound();

    public IEnumerator waitSeconds()
    {
        yield return Wait.Seconds(0.1f);
        if (audio is null) yield break;
        audio.clip = defaultClip;
        audio.loop = true;
        audio.Play();
    }
}
