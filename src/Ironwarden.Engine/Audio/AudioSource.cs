namespace Ironwarden.Engine;

/// <summary>
/// Plays a clip (and one-shots over it) on its scene object. Playback is timed headless in unscaled time
/// times <see cref="pitch"/>, so <see cref="isPlaying"/> turns false once a non-looping clip has played out
/// even without a sound card; pausing the source or the listener holds the playhead. Disabling the source
/// stops it; enabling it again with <see cref="playOnAwake"/> plays its clip from the start.
/// </summary>
public sealed class AudioSource : Component
{
    // A value: a footstep or a shot's sound is not an allocation.
    struct OneShot
    {
        public required int id;
        public required AudioClip clip;
        public required float volumeScale;
        public float time;
    }

    readonly List<OneShot> oneShots = new();
    float volumeValue = 1f;
    float pitchValue = 1f;
    float playhead;
    bool playing;
    bool paused;
    bool autoPlayPending;
    int voiceId;

    public AudioClip? clip { get; set; }

    public float volume
    {
        get => volumeValue;
        set => volumeValue = Mathf.Clamp01(value);
    }

    /// <summary>Playback speed, 0..3; 2 plays an octave up in half the time.</summary>
    public float pitch
    {
        get => pitchValue;
        set => pitchValue = Mathf.Clamp(value, 0f, 3f);
    }

    public bool loop { get; set; }
    public bool mute { get; set; }
    public bool playOnAwake { get; set; } = true;

    /// <summary>0: heard the same everywhere; 1: heard from the object's position.</summary>
    public float spatialBlend { get; set; }

    public AudioCategory category { get; set; } = AudioCategory.Effects;

    /// <summary>Keeps playing while <see cref="AudioListener.pause"/> is set (menu sounds).</summary>
    public bool ignoreListenerPause { get; set; }

    /// <summary>True while the clip or a one-shot plays and the source is not paused.</summary>
    public bool isPlaying => !paused && (playing || oneShots.Count > 0);

    /// <summary>Seconds into the clip.</summary>
    public float time
    {
        get => playhead;
        set => playhead = clip is null ? 0f : Mathf.Clamp(value, 0f, clip.length);
    }

    /// <summary>Plays the clip from the start, or, when paused, goes on where it stopped.</summary>
    public void Play()
    {
        autoPlayPending = false;
        if (paused)
        {
            paused = false;
            if (playing) return;
        }
        if (clip is null) return;
        playing = true;
        playhead = 0f;
        voiceId = NextVoice();
    }

    /// <summary>Plays a clip once over whatever the source plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null) return;
        oneShots.Add(new OneShot { id = NextVoice(), clip = oneShot, volumeScale = Math.Max(0f, volumeScale) });
    }

    public void Pause() => paused = playing || oneShots.Count > 0;

    public void UnPause() => paused = false;

    public void Stop()
    {
        autoPlayPending = false;
        playing = false;
        paused = false;
        playhead = 0f;
        oneShots.Clear();
    }

    public override void OnEnable()
    {
        gameObject.world.audio.sources.Add(this);
        // Waits for the first update: whoever added the source gives it its clip first.
        autoPlayPending = true;
    }

    public override void OnDisable()
    {
        Stop();
        gameObject.world.audio.sources.Remove(this);
    }

    public override void Update()
    {
        if (autoPlayPending && playOnAwake) Play();
        autoPlayPending = false;
        AudioMixerState mixer = gameObject.world.audio;
        if (paused || (mixer.paused && !ignoreListenerPause)) return;
        float step = Time.unscaledDeltaTime * pitchValue;
        if (playing && clip is not null)
        {
            playhead += step;
            if (playhead >= clip.length)
            {
                if (loop && clip.length > 0f) playhead %= clip.length;
                else
                {
                    playing = false;
                    playhead = 0f;
                }
            }
        }
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            OneShot s = oneShots[i];
            s.time += step;
            if (s.time >= s.clip.length) oneShots.RemoveAt(i);
            else oneShots[i] = s;
        }
    }

    /// <summary>Adds what this source plays now to the host's list of voices.</summary>
    internal void CollectVoices(List<AudioVoice> into, float listenerVolume)
    {
        bool held = paused || (gameObject.world.audio.paused && !ignoreListenerPause);
        float level = mute ? 0f : volumeValue * listenerVolume;
        if (playing && clip is not null)
            into.Add(Voice(voiceId, clip, playhead, level, loop, held));
        foreach (OneShot s in oneShots)
            into.Add(Voice(s.id, s.clip, s.time, level * s.volumeScale, false, held));
    }

    AudioVoice Voice(int id, AudioClip c, float at, float level, bool looping, bool held) =>
        new(id, this, c, at, level, pitchValue, looping, held, transform.position, spatialBlend, category);

    int NextVoice() => gameObject.world.audio.NextVoiceId();
}
