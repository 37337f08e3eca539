/*
 * Callers reach the shared manager through Get, which builds one on demand, and Awake then
 * registers it, keeps it across scene loads and creates its channels. An effect request goes from
 * an index through EffectClip to a clip, then to a channel from getFreeChannel, where it is set up
 * and played. Music has a single channel outside the pool, so stopping effects leaves it alone and
 * a new track replaces the old one. Update only drives the music fade. The volume and mute
 * settings are static and so outlast any one manager, while the channels belong to the instance.
 */
using System.Collections;
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The game's sound manager: a pool of effect channels that grows when all are busy, one music channel,
/// a looped engine sound, a one-off effect that never overlaps itself, a music fade-out, and pause and
/// resume of everything. The newest manager wins.
/// </summary>
public sealed class AppSoundManager : Component
{
    public const int ChannelsCount = 8;
    public const float FadeoutMusicDelay = 1f;

    public static float SfxVolume = 1f;
    public static float _MusicVolume = 1f;
    /// <summary>
    /// Checked when a sound is requested, so setting it does not silence what is already playing.
    /// Mute differs: it lets sounds start, but at volume 0.
    /// </summary>
    public static bool MuteSfx;
    public static bool MuteMusic;
    public static AppSoundManager? _instance;
    public static AudioSource? car;
    public static float startPitch = 0.3f;
    public static float endPitch = 1f;
    public static float startVolume = 0.3f;
    public static float endVolume = 1f;

    // Music names already reported missing: a bad name is logged once, not every request.
    static readonly HashSet<string> missingMusic = new();

    public readonly List<AudioSource> sourceChannels = new();
    public AudioSource? backgroudMusic;
    public bool isPaused;
    public readonly List<AudioSource> pausedChannels = new();
    public bool onFadeoutMusic;
    public float fadeoutMusicTimer;
    /// <summary>
    /// The full length of the fade, kept as the divisor while fadeoutMusicTimer counts down.
    /// </summary>
    public float fadeoutMusicRealDelay;
    bool _mute;
    public AudioSource? dynChannel;

    /// <summary>
    /// Relies on Awake having run by the time AddComponent returns, since only Awake assigns the
    /// instance handed back here.
    /// </summary>
    public static AppSoundManager Get()
    {
        if (!_instance.Exists())
        {
            var obj = new SceneObject("SoundManager");
            obj.transform.position = new Vector3(100f, 100f, 100f);
            obj.AddComponent<AppSoundManager>();
        }
        return _instance!;
    }

    /// <summary>What a fresh start of the program holds in the shared settings.</summary>
    public static void ResetShared()
    {
        SfxVolume = 1f;
        _MusicVolume = 1f;
        MuteSfx = false;
        MuteMusic = false;
        _instance = null;
        car = null;
        // Forgetting the names lets a missing track be reported once more after the reset.
        missingMusic.Clear();
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            // Only music that is playing is adjusted here. Effects already sounding keep their
            // volume, and later ones pick up the mute through EffectLevel.
            if (backgroudMusic is not null && backgroudMusic.isPlaying) backgroudMusic.volume = value ? 0f : MusicVolume;
        }
    }

    public float MusicVolume
    {
        get => _MusicVolume;
        set
        {
            if (backgroudMusic is not null) backgroudMusic.volume = value;
        }
    }

    float EffectLevel => _mute ? 0f : SfxVolume;
    float MusicLevel => _mute ? 0f : MusicVolume;

    public override void Awake()
    {
        if (_instance.Exists() && _instance != this)
        {
            DebugLog.Write("Destroy previous create sound manager");
            SceneObject.Destroy(_instance!.gameObject);
        }
        _instance = this;
        SceneObject.DontDestroyOnLoad(gameObject);
        for (int i = 0; i < ChannelsCount; i++) sourceChannels.Add(NewChannel(AudioCategory.Effects));
        backgroudMusic = NewChannel(AudioCategory.Music);
        pausedChannels.Clear();
        onFadeoutMusic = false;
        isPaused = false;
    }

    public override void OnDestroy()
    {
        // A replaced manager may be destroyed after its successor has registered, so it clears the
        // reference only if that still points to itself.
        if (_instance == this) _instance = null;
    }

    AudioSource NewChannel(AudioCategory category)
    {
        AudioSource source = gameObject.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.category = category;
        // Menu clicks and the pause jingle must sound while the listener is paused.
        source.ignoreListenerPause = true;
        return source;
    }

    /// <summary>
    /// A paused channel reports that it is not playing, hence the second test that keeps it from
    /// being handed out. With all eight starting channels busy, a ninth is created and stays in the
    /// pool. The channel is not reserved: it counts as free until the caller plays something on it.
    /// </summary>
    AudioSource getFreeChannel()
    {
        foreach (AudioSource channel in sourceChannels)
            if (!channel.isPlaying && !pausedChannels.Contains(channel)) return channel;
        AudioSource added = NewChannel(AudioCategory.Effects);
        sourceChannels.Add(added);
        return added;
    }

    static AudioClip? EffectClip(int type)
    {
        // The unsigned cast covers both ends in one comparison: -1 becomes 4294967295 and is
        // refused, as is 4 with four effects listed.
        if ((uint)type >= (uint)Sfx.sfxFiles.Length)
        {
            DebugLog.Write($"No sound effect number {type}: there are {Sfx.sfxFiles.Length}");
            return null;
        }
        return ClipLibrary.Load(Sfx.sfxFiles[type]);
    }

    static AudioClip? MusicClip(int t)
    {
        if ((uint)t >= (uint)Music.musicFiles.Length)
        {
            DebugLog.Write($"No music track number {t}: there are {Music.musicFiles.Length}");
            return null;
        }
        string name = Music.musicFiles[t];
        if (ClipLibrary.Contains(name)) return ClipLibrary.Load(name);
        // Add returns false for a name already in the set, which is what limits the log to one
        // line per name.
        if (missingMusic.Add(name)) DebugLog.Write($"Unable to load: {name} clip as bg music");
        return null;
    }

    /// <summary>
    /// Only logs; the callers go on to play their effect even while paused.
    /// </summary>
    void WarnIfPaused()
    {
        if (isPaused) DebugLog.Write("Its paused... get out");
    }

    // Effects.

    public void PlaySfx(int type)
    {
        if (MuteSfx) return;
        WarnIfPaused();
        PlayEffect(type);
    }

    AudioSource? PlayEffect(int type)
    {
        AudioClip? clip = EffectClip(type);
        if (clip is null) return null;
        AudioSource channel = getFreeChannel();
        channel.clip = clip;
        channel.volume = EffectLevel;
        // Pooled channels keep the settings of their last use, so pitch and loop are set back in
        // case the engine loop had this one.
        channel.pitch = 1f;
        channel.loop = false;
        channel.Play();
        return channel;
    }

    /// <summary>Plays the effect and ends when it has finished.</summary>
    public IEnumerator PlaySfxRoutine(int type)
    {
        if (MuteSfx) yield break;
        AudioSource? channel = PlayEffect(type);
        while (channel is not null && channel.isPlaying) yield return null;
    }

    /// <summary>Pauses everything and plays the effect; the caller resumes with <see cref="ResumeAll"/>.</summary>
    public IEnumerator PlaySfxAndPauseMusic(int t)
    {
        // Must come before the effect starts, because PauseAll stops every pooled channel and
        // would cut it off.
        PauseAll();
        IEnumerator inner = PlaySfxRoutine(t);
        while (inner.MoveNext()) yield return inner.Current;
    }

    /// <summary>
    /// A request made while the previous one is still sounding is dropped, not queued.
    /// </summary>
    public void PlaySfxForDynamic(int type)
    {
        if (MuteSfx) return;
        if (dynChannel is not null && dynChannel.isPlaying) return;
        WarnIfPaused();
        AudioSource? channel = PlayEffect(type);
        if (channel is not null) dynChannel = channel;
    }

    public void StopSfxForDynamic() => dynChannel?.Stop();

    /// <summary>The looped engine sound, low and quiet at first; whoever drives sets its pitch from the speed.</summary>
    public void PlaySfxCar(int type)
    {
        if (MuteSfx) return;
        WarnIfPaused();
        AudioClip? clip = EffectClip(type);
        if (clip is null) return;
        AudioSource channel = getFreeChannel();
        // Published so that the driving code can reach the channel and change its pitch while the
        // loop runs.
        car = channel;
        channel.clip = clip;
        channel.volume = _mute ? 0f : startVolume;
        channel.pitch = startPitch;
        channel.loop = true;
        channel.Play();
    }

    public AudioSource? PlaySfxClip(AudioClip? clip, bool isLoop)
    {
        if (MuteSfx || clip is null) return null;
        AudioSource channel = getFreeChannel();
        channel.volume = EffectLevel;
        channel.loop = isLoop;
        channel.pitch = 1f;
        if (isLoop)
        {
            channel.clip = clip;
            channel.Play();
        }
        else channel.PlayOneShot(clip);
        return channel;
    }

    /// <summary>
    /// Returns null both when there is no clip and when a pooled channel is already playing that
    /// same clip.
    /// </summary>
    public AudioSource? PlaySfxUinque(AudioClip? clip)
    {
        if (clip is null) return null;
        foreach (AudioSource channel in sourceChannels)
            if (channel.isPlaying && channel.clip == clip) return null;
        AudioSource free = getFreeChannel();
        free.volume = EffectLevel;
        free.clip = clip;
        free.Play();
        return free;
    }

    public void StopSfx()
    {
        foreach (AudioSource channel in sourceChannels)
            if (channel.isPlaying) channel.Stop();
    }

    // Music.

    public void PlayMusic(int t) => StartTrack(t, loop: true);

    public void PlayMusicNotLoop(int t) => StartTrack(t, loop: false);

    void StartTrack(int t, bool loop)
    {
        if (MuteMusic || backgroudMusic is null) return;
        AudioClip? clip = MusicClip(t);
        // Leaving before the Stop below means an unknown or missing track lets the current music
        // play on.
        if (clip is null) return;
        backgroudMusic.Stop();
        // Cancels a fade in progress; otherwise Update would keep lowering the new track and then
        // stop it.
        onFadeoutMusic = false;
        backgroudMusic.clip = clip;
        backgroudMusic.volume = MusicLevel;
        backgroudMusic.loop = loop;
        backgroudMusic.Play();
    }

    public void StopMusic() => backgroudMusic?.Stop();

    public void StartMusic() => backgroudMusic?.Play();

    public void StopMusicWithFade(float delayTime)
    {
        // Zero or a negative time becomes a short fade of 0.2 seconds.
        if (delayTime <= 0f) delayTime = 0.2f;
        fadeoutMusicTimer = delayTime;
        fadeoutMusicRealDelay = delayTime;
        onFadeoutMusic = true;
    }

    public bool isMusicPlaying() => backgroudMusic is not null && backgroudMusic.isPlaying;

    public override void Update()
    {
        if (!onFadeoutMusic || backgroudMusic is null) return;
        // Real time: the fade must finish behind a panel that has all but stopped the game.
        fadeoutMusicTimer -= Time.unscaledDeltaTime;
        if (fadeoutMusicTimer > 0f)
        {
            // The volume falls in a straight line: 0.5 seconds into a 2 second fade it is 1.5 / 2,
            // or 75% of MusicVolume.
            backgroudMusic.volume = fadeoutMusicTimer / fadeoutMusicRealDelay * MusicVolume;
            return;
        }
        backgroudMusic.Stop();
        onFadeoutMusic = false;
    }

    // Pause and resume.

    public void PauseAll()
    {
        pausedChannels.Clear();
        if (backgroudMusic is null) return;
        if (backgroudMusic.isPlaying) backgroudMusic.Pause();
        pausedChannels.Add(backgroudMusic);
        // Effects are stopped, not paused, and are not put in pausedChannels, so ResumeAll does
        // not bring them back.
        StopSfx();
        isPaused = true;
    }

    public void ResumeAll()
    {
        isPaused = false;
        foreach (AudioSource channel in pausedChannels)
        {
            channel.volume = channel == backgroudMusic ? MusicVolume : SfxVolume;
            channel.Play();
        }
        // Emptying the list releases the channels and makes a second ResumeAll in a row replay
        // nothing.
        pausedChannels.Clear();
    }
}
