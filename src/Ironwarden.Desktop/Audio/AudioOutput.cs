using Ironwarden.Desktop.Settings;
using Ironwarden.Engine;
using Raylib_cs;
using Transform = Ironwarden.Engine.Transform;

namespace Ironwarden.Desktop.Audio;

/// <summary>
/// Plays the world's voices on the sound card. Every clip is uploaded once; every play of it is a raylib
/// sound alias, started when its voice appears and stopped when it is gone. raylib sounds do not loop, so a
/// looping voice is started again when it runs out. With no sound device every call is skipped and the
/// game runs silent, said once in the log.
/// </summary>
sealed unsafe class AudioOutput : IDisposable
{
    sealed class Playing
    {
        public Sound sound;
        public bool paused;
        public int seenFrame;
    }

    readonly Dictionary<AudioClip, Sound> clips = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<int, Playing> playing = new();
    readonly List<AudioVoice> voices = new();
    readonly List<int> ended = new();
    int frame;

    AudioOutput(bool ready) => this.ready = ready;

    /// <summary>False when there is no sound device: the game runs silent.</summary>
    public bool ready { get; }

    public static AudioOutput Open(Action<string> log)
    {
        Raylib.InitAudioDevice();
        bool ready = Raylib.IsAudioDeviceReady();
        log(ready ? "Sound device opened" : "No sound device could be opened; the game runs silent");
        return new AudioOutput(ready);
    }

    public void Update(World world, HostSettings settings)
    {
        if (!ready) return;
        frame++;
        world.audio.CollectVoices(voices);
        Transform? ear = world.audio.listener?.transform;
        foreach (AudioVoice v in voices)
        {
            VoiceLevel level = VoiceLevel.Of(v, settings.musicVolume, settings.effectsVolume, ear);
            if (!playing.TryGetValue(v.id, out Playing? p))
            {
                playing[v.id] = p = new Playing { sound = Raylib.LoadSoundAlias(ClipSound(v.clip)) };
                Apply(p.sound, level, v.pitch);
                if (!v.paused) Raylib.PlaySound(p.sound);
                p.paused = v.paused;
            }
            else
            {
                Apply(p.sound, level, v.pitch);
                if (v.paused && !p.paused) Raylib.PauseSound(p.sound);
                else if (!v.paused && p.paused) Raylib.ResumeSound(p.sound);
                else if (!v.paused && v.loop && !Raylib.IsSoundPlaying(p.sound)) Raylib.PlaySound(p.sound);
                p.paused = v.paused;
            }
            p.seenFrame = frame;
        }

        ended.Clear();
        foreach (var (id, p) in playing)
            if (p.seenFrame != frame) ended.Add(id);
        foreach (int id in ended)
        {
            Raylib.StopSound(playing[id].sound);
            Raylib.UnloadSoundAlias(playing[id].sound);
            playing.Remove(id);
        }
    }

    static void Apply(Sound sound, VoiceLevel level, float pitch)
    {
        Raylib.SetSoundVolume(sound, level.volume);
        Raylib.SetSoundPan(sound, level.pan);
        Raylib.SetSoundPitch(sound, Math.Clamp(pitch, 0.05f, 4f));
    }

    Sound ClipSound(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out Sound sound)) return sound;
        ReadOnlySpan<float> data = clip.data;
        fixed (float* samples = data)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.samples,
                SampleRate = (uint)clip.frequency,
                SampleSize = 32,
                Channels = (uint)clip.channels,
                Data = samples,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        clips[clip] = sound;
        return sound;
    }

    public void Dispose()
    {
        if (!ready) return;
        foreach (Playing p in playing.Values)
        {
            Raylib.StopSound(p.sound);
            Raylib.UnloadSoundAlias(p.sound);
        }
        playing.Clear();
        foreach (Sound s in clips.Values) Raylib.UnloadSound(s);
        clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
