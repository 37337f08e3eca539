using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The background music that lives across scenes: the menu theme in the menus, the play theme in the city,
/// cross-faded when a scene loads. The main menu's music switch turns it on and off.
/// </summary>
public sealed class AudioManager : Component
{
    public static AudioManager? instance;

    public AudioClip? menuTheme;
    public AudioClip? playTheme;
    /// <summary>Seconds of each half of a cross-fade.</summary>
    public float fadeSeconds = 0.8f;
    /// <summary>The source's volume while a theme plays.</summary>
    public float level = 0.5f;

    AudioSource? music;
    AudioClip? next;
    bool fadingOut;

    public override void Start()
    {
        if (instance.Exists() && instance != this)
        {
            SceneObject.Destroy(gameObject);
            return;
        }
        instance = this;
        SceneObject.DontDestroyOnLoad(gameObject);
        music = GetComponent<AudioSource>();
        Scenes.sceneLoaded += OnSceneLoaded;
        if (music is null) return;
        music.clip = ThemeFor(Scenes.ActiveName) ?? music.clip;
        music.volume = level;
        if (music.enabled) music.Play();
    }

    public override void OnDestroy()
    {
        if (instance != this) return;
        Scenes.sceneLoaded -= OnSceneLoaded;
        instance = null;
    }

    public void TurnmusicOn() => SetMusic(true);

    public void TurnMusicOFf() => SetMusic(false);

    void SetMusic(bool on)
    {
        if (GetComponent<AudioSource>() is not { } source) return;
        source.enabled = on;
        if (on) source.Play();
    }

    AudioClip? ThemeFor(string scene) => scene == CrazyLevelScene.Name ? playTheme : menuTheme;

    void OnSceneLoaded(string scene)
    {
        AudioClip? theme = ThemeFor(scene);
        if (music is null || theme is null || theme == (next ?? music.clip)) return;
        next = theme;
        fadingOut = true;
    }

    public override void Update()
    {
        if (music is null || next is null) return;
        // Real time: scenes load behind panels that have all but stopped the game.
        float step = Time.unscaledDeltaTime * level / Math.Max(0.01f, fadeSeconds);
        if (fadingOut)
        {
            music.volume = Math.Max(0f, music.volume - step);
            if (music.volume > 0f && music.enabled) return;
            fadingOut = false;
            music.clip = next;
            if (music.enabled) music.Play();
            return;
        }
        music.volume = Math.Min(level, music.volume + step);
        if (music.volume >= level) next = null;
    }
}
