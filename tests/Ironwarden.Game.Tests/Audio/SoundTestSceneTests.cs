/*
 * Drives the sound test scene through its buttons, as a player would, and reads the results from
 * its audio sources and label. The first test presses the button of each clip and then checks the
 * stop and Back buttons. The second sets an engine circling the listener, records speed, pitch,
 * distance and level on each frame, and compares the extremes of that record.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The sound test lists and plays every clip; its circling engine revs with speed and fades with distance.</summary>
public class SoundTestSceneTests
{
    [Fact]
    public void Every_clip_has_its_button_and_plays_from_it_loops_until_pressed_again()
    {
        using var f = new MenuFixture();
        f.Load(SoundTestScene.Name);
        SoundTest test = f.Get<SoundTest>("SoundTest");
        foreach (string name in GameClips.Names)
        {
            f.Press("SoundTestCanvas/Play " + name);
            // One-off clips sound on the effects source and looping ones on the loops source,
            // where the clip's name must match too.
            bool heard = test.effects!.isPlaying || (test.loops!.isPlaying && test.loops.clip!.name == name);
            Assert.True(heard, name);
        }
        // One button both starts and stops a loop, so the second press leaves silence and changes
        // the label.
        f.Press("SoundTestCanvas/Play Hustle");
        f.Press("SoundTestCanvas/Play Hustle");
        Assert.False(test.loops!.isPlaying);
        Assert.Equal("Hustle stopped", test.nowPlaying!.text);
        f.Press("SoundTestCanvas/Back");
        Assert.Equal("MainMenu", Scenes.ActiveName);
    }

    [Fact]
    public void The_circling_engine_rises_in_pitch_as_it_speeds_up_and_is_quieter_far_away()
    {
        using var f = new MenuFixture();
        f.Load(SoundTestScene.Name);
        f.Press("SoundTestCanvas/Orbit");
        AudioSource engine = f.world.Objects.First(o => o.name == "Orbiter").GetComponent<AudioSource>()!;
        EngineSound sound = engine.GetComponent<EngineSound>()!;
        Transform ear = Component.FindObjectOfType<AudioListener>()!.transform;
        var seen = new List<(float speed, float pitch, float distance, float level)>();
        var voices = new List<AudioVoice>();
        // 1200 frames give the engine time to pass through slow and fast, near and far.
        for (int i = 0; i < 60 * 20; i++)
        {
            f.Frames(1);
            f.world.audio.CollectVoices(voices);
            // Single throws unless the engine has exactly one voice, so a dropout on any frame
            // fails the test.
            AudioVoice v = voices.Single(x => x.source == engine);
            // Both volume settings are 100, so the recorded level reflects the source and its
            // distance and not the settings.
            seen.Add((sound.currentSpeed, engine.pitch, Vector3.Distance(engine.transform.position, ear.position), VoiceLevel.Of(v, 100, 100, ear).volume));
        }
        var slow = seen.MinBy(s => s.speed);
        var fast = seen.MaxBy(s => s.speed);
        Assert.True(fast.pitch > slow.pitch + 0.2f, $"pitch {slow.pitch} at {slow.speed} m/s, {fast.pitch} at {fast.speed} m/s");
        var near = seen.MinBy(s => s.distance);
        var far = seen.MaxBy(s => s.distance);
        // Makes sure the orbit varies enough for the level check to mean something: with a nearest
        // distance of 10 m, the farthest must exceed 15 m.
        Assert.True(far.distance > near.distance * 1.5f);
        Assert.True(far.level < near.level * 0.85f, $"level {near.level} at {near.distance} m, {far.level} at {far.distance} m");
    }
}
