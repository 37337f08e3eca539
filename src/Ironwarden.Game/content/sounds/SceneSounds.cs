using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The sound a scene builder sets up: the clip library, the music across scenes, and the hero's own sounds.</summary>
static class SceneSounds
{
    /// <summary>The music player; the first one of a run wins and starts the theme of the scene it is in.</summary>
    public static void Music()
    {
        GameClips.EnsureRegistered();
        var music = new SceneObject("Music");
        AudioSource source = music.AddComponent<AudioSource>();
        source.clip = GameClips.Get(GameClips.MenuTheme);
        source.loop = true;
        source.playOnAwake = false;
        source.category = AudioCategory.Music;
        // The theme goes on while a panel pauses the listener.
        source.ignoreListenerPause = true;
        AudioManager manager = music.AddComponent<AudioManager>();
        manager.menuTheme = source.clip;
        manager.playTheme = GameClips.Get("Hustle");
    }

    public static void Gameplay(QuestManager qm, SceneObject hero, string eatClip)
    {
        Music();
        qm.successSound = GameClips.Get("success");
        qm.failureSound = GameClips.Get("failure");
        qm.clickSound = GameClips.Get("sfx_click");

        AudioSource voice = hero.GetComponent<AudioSource>() ?? hero.AddComponent<AudioSource>();
        voice.playOnAwake = false;
        voice.spatialBlend = 1f;
        HeroSounds sounds = hero.AddComponent<HeroSounds>();
        sounds.step = GameClips.Get("step");
        sounds.bite = GameClips.Get("bite");
        sounds.eatClip = eatClip;
        sounds.clips = hero.GetComponent<PlayerInputControllerC>()?.mainModel?.GetComponent<ClipAnimation>();
    }
}
