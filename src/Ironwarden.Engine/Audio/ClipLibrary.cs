namespace Ironwarden.Engine;

/// <summary>The current world's clips by name ("bonus", "sfx_click", "Hustle").</summary>
public static class ClipLibrary
{
    static ClipRegistry R => World.Current.audio.clips;

    public static void Register(string name, AudioClip clip) => R.Register(name, clip);
    public static bool Contains(string name) => R.Contains(name);

    /// <summary>The clip, or null; an unknown name is logged once as "Unable to load clip: NAME".</summary>
    public static AudioClip? Load(string name) => R.Load(name);
}
