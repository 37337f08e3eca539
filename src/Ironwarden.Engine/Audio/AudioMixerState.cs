namespace Ironwarden.Engine;

/// <summary>
/// One world's sound: its clips by name, the enabled sources and listeners, the master volume and pause.
/// The host calls <see cref="CollectVoices"/> every frame and mixes what it lists.
/// </summary>
public sealed class AudioMixerState
{
    int lastVoiceId;

    public readonly ClipRegistry clips = new();
    public readonly LiveSet<AudioSource> sources = new();
    public readonly LiveSet<AudioListener> listeners = new();
    public float volume = 1f;
    public bool paused;

    /// <summary>The listener to hear spatial sounds from: the first one enabled.</summary>
    public AudioListener? listener
    {
        get
        {
            AudioListener? first = null;
            foreach (AudioListener l in listeners)
                if (first is null || listeners.SerialOf(l) < listeners.SerialOf(first)) first = l;
            return first;
        }
    }

    /// <summary>Clears <paramref name="into"/> and fills it with every sound playing (or held by a pause) now.</summary>
    public void CollectVoices(List<AudioVoice> into)
    {
        into.Clear();
        foreach (AudioSource s in sources) s.CollectVoices(into, volume);
    }

    internal int NextVoiceId() => ++lastVoiceId;
}
