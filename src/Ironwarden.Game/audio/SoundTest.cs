using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The sound test: every clip of the game by name, played on a click; loops and themes play until clicked
/// again. An engine circling the listener shows the fall-off with distance and the pitch that follows speed.
/// </summary>
public sealed class SoundTest : Component
{
    public AudioSource? effects;
    public AudioSource? loops;
    public Text? nowPlaying;
    public Transform? orbiter;
    public float orbitRadius = 20f;

    bool orbiting;
    float angle;

    public void Play(string name)
    {
        AudioClip? clip = ClipLibrary.Load(name);
        if (clip is null || effects is null || loops is null) return;
        if (clip.length >= 1f && IsLoop(name))
        {
            bool same = loops.isPlaying && loops.clip == clip;
            loops.Stop();
            if (!same)
            {
                loops.clip = clip;
                loops.category = name is "Hustle" or GameClips.MenuTheme ? AudioCategory.Music : AudioCategory.Effects;
                loops.Play();
            }
            Say(same ? $"{name} stopped" : $"{name}: {clip.length:0.0} s, looping");
            return;
        }
        effects.PlayOneShot(clip);
        Say($"{name}: {clip.length:0.00} s");
    }

    public void ToggleOrbit()
    {
        orbiting = !orbiting;
        orbiter?.gameObject.SetActive(orbiting);
        Say(orbiting ? "The engine circles you: hear it fade as it goes far and rise in pitch as it speeds up" : "Engine stopped");
    }

    public void StopAll()
    {
        effects?.Stop();
        loops?.Stop();
        if (orbiting) ToggleOrbit();
        Say("All stopped");
    }

    static bool IsLoop(string name) => name is "Hustle" or GameClips.MenuTheme or "Police Siren 2" or "siren" or "Idle" or "engine";

    void Say(string line)
    {
        if (nowPlaying is not null) nowPlaying.text = line;
    }

    public override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) Scenes.Load("MainMenu");
        if (!orbiting || orbiter is null) return;
        // Speeds up and slows down once a lap, swinging from near to far.
        angle += Time.deltaTime * (0.6f + 0.5f * MathF.Sin(angle));
        float r = orbitRadius * (0.6f + 0.4f * MathF.Sin(angle * 0.5f));
        orbiter.position = new Vector3(MathF.Sin(angle) * r, 0f, MathF.Cos(angle) * r);
    }
}
