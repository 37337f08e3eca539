using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The game's sound resources by name, registered in each world's clip library.
/// Components play them by name ("engine", "gun", "blast"); the scene builders take them from here.
/// </summary>
public static class GameClips
{
    public const string MenuTheme = "menu theme";

    // Each recipe says how long its clip is, so the clip exists before its samples are made.
    static readonly (string name, float seconds, Func<AudioClip> make)[] recipes =
    {
        (MenuTheme, 36f, MusicThemes.Menu),
        ("Hustle", 32f, MusicThemes.Hustle),
        ("Police Siren 2", 3f, () => EffectClips.Siren("Police Siren 2")),
        ("siren", 3f, () => EffectClips.Siren("siren")),
        ("bonus", 0.7f, EffectClips.Bonus),
        ("sfx_click", 0.06f, EffectClips.Click),
        ("Idle", 1f, () => EffectClips.Engine("Idle", 0.6f)),
        ("engine", 1f, () => EffectClips.Engine("engine", 1f)),
        ("coins_sound", 0.5f, EffectClips.Coins),
        ("success", 1.6f, EffectClips.Success),
        ("failure", 1.8f, EffectClips.Failure),
        ("step", 0.12f, EffectClips.Step),
        ("bite", 0.32f, EffectClips.Bite),
        ("hit", 0.25f, EffectClips.Hit),
        ("blast", 1.2f, () => EffectClips.Boom("blast", 1.2f, 0.3f)),
        ("explosion", 1.9f, () => EffectClips.Boom("explosion", 1.9f, 1f)),
        ("web", 0.3f, EffectClips.Web),
        ("thunder", 2.8f, EffectClips.Thunder),
        ("shield", 0.8f, EffectClips.Shield),
        ("gun", 0.14f, EffectClips.Gun),
        ("missile", 1.1f, EffectClips.Missile),
    };

    // The clips are made once per run, each the first time its samples are read: a headless run makes none.
    static readonly Dictionary<string, AudioClip> made = recipes.ToDictionary(r => r.name,
        r => new AudioClip(r.name, SoundBuffer.Count(r.seconds), () => r.make().data.ToArray()));

    /// <summary>Every clip's name, in the order the sound test lists them.</summary>
    public static IEnumerable<string> Names => recipes.Select(r => r.name);

    /// <summary>The clip of that name; the name must be one of <see cref="Names"/>.</summary>
    public static AudioClip Get(string name) => made[name];

    /// <summary>Makes every clip's samples on a worker thread, so that the first play of a sound does not wait for it.</summary>
    public static Task MakeAllInBackground() => Task.Run(() =>
    {
        foreach (AudioClip clip in made.Values) _ = clip.data.Length;
    });

    /// <summary>Puts every clip in the current world's library, once per world.</summary>
    public static void EnsureRegistered()
    {
        if (ClipLibrary.Contains(MenuTheme)) return;
        foreach ((string name, AudioClip clip) in made) ClipLibrary.Register(name, clip);
    }
}
