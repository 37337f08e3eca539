using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The background music that lives across scenes; the main menu's music switch turns it on and off.</summary>
public sealed class AudioManager : Component
{
    public static AudioManager? instance;

    public override void Start()
    {
        if (instance.Exists() && instance != this)
        {
            SceneObject.Destroy(gameObject);
            return;
        }
        instance = this;
        SceneObject.DontDestroyOnLoad(gameObject);
    }

    public void TurnmusicOn() => SetMusic(true);

    public void TurnMusicOFf() => SetMusic(false);

    void SetMusic(bool on)
    {
        if (GetComponent<AudioSource>() is { } music) music.enabled = on;
    }
}
