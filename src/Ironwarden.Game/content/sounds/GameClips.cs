using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The game's sound resources by name, made once per run and registered in each world's clip library.
/// Components play them by name ("engine", "gun", "blast"); the scene builders take them from here.
/// </summary>
public static class GameClips
{
    public const string MenuTheme = "menu theme";

    static readonly (string name, Func<AudioClip> make)[] recipes =
    {
        (MenuTheme, MusicThemes.Menu),
        ("Hustle", MusicThemes.Hustle),
        ("Police Siren 2", () => EffectClips.Siren("Police Siren 2")),
        ("siren", () => EffectClips.Siren("siren")),
        ("bonus", EffectClips.Bonus),
        ("sfx_click", EffectClips.Click),
        ("Idle", () => EffectClips.Engine("Idle", 0.6f)),
        ("engine", () => EffectClips.Engine("engine", 1f)),
        ("coins_sound", EffectClips.Coins),
        ("success", EffectClips.Success),
        ("failure", EffectClips.Failure),
        ("step", EffectClips.Step),
        ("bite", EffectClips.Bite),
        ("hit", EffectClips.Hit),
        ("blast", () => EffectClips.Boom("blast", 1.2f, 0.3f)),
        ("explosion", () => EffectClips.Boom("explosion", 1.9f, 1f)),
        ("web", EffectClips.Web),
        ("thunder", EffectClips.Thunder),
        ("shield", EffectClips.Shield),
        ("gun", EffectClips.Gun),
        ("missile", EffectClips.Missile),
    };

    static readonly Lazy<Dictionary<string, AudioClip>> made = new(() => recipes.ToDictionary(r => r.name, r => r.make()));

    /// <summary>Every clip's name, in the order the sound test lists them.</summary>
    public static IEnumerable<string> Names => recipes.Select(r => r.name);

    /// <summary>The clip of that name; the name must be one of <see cref="Names"/>.</summary>
    public static AudioClip Get(string name) => made.Value[name];

    /// <summary>Puts every clip in the current world's library, once per world.</summary>
    public static void EnsureRegistered()
    {
        if (ClipLibrary.Contains(MenuTheme)) return;
        foreach ((string name, AudioClip clip) in made.Value) ClipLibrary.Register(name, clip);
    }
}
