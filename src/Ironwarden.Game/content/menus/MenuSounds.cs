using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The menus' click, on the sources the menu components play it from.</summary>
static class MenuSounds
{
    public static AudioClip Click => GameClips.Get("sfx_click");

    /// <summary>An audio source on the object with the click as its clip, as the menu components expect.</summary>
    public static AudioSource ClickSource(SceneObject obj)
    {
        AudioSource source = obj.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.clip = Click;
        return source;
    }
}
