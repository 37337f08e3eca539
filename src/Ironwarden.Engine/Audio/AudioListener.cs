namespace Ironwarden.Engine;

/// <summary>
/// The ears of the scene, usually on the main camera: spatial sources are heard from here. The statics are
/// the current world's master volume and pause switch (a paused listener holds every source that does not
/// ignore the pause).
/// </summary>
public sealed class AudioListener : Component
{
    public static float volume
    {
        get => World.Current.audio.volume;
        set => World.Current.audio.volume = Mathf.Clamp01(value);
    }

    public static bool pause
    {
        get => World.Current.audio.paused;
        set => World.Current.audio.paused = value;
    }

    public override void OnEnable() => gameObject.world.audio.listeners.Add(this);
    public override void OnDisable() => gameObject.world.audio.listeners.Remove(this);
}
