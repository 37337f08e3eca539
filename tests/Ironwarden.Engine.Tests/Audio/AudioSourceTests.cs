/*
 * Checks when an AudioSource counts as playing, where its playhead stands and which voices the
 * world's audio hands to its host. Speaker supplies a source that stays quiet until a test starts
 * it, while the other tests set up their own sources. Clips are made by Synth with a chosen
 * length, so the end of a sound can be worked out and the world stepped to just before or after
 * it.
 */
using Ironwarden.Engine;

namespace Ironwarden.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// The clip is silent but has a real length, which is what the tests measure. Turning
    /// playOnAwake off keeps a first step from starting it before the test does.
    /// </summary>
    static (World world, AudioSource source) Speaker(float clipSeconds, bool loop = false)
    {
        var world = new World();
        AudioSource source = world.Add<AudioSource>("SoundManager");
        source.playOnAwake = false;
        source.clip = Synth.Silence("bonus", clipSeconds);
        source.loop = loop;
        return (world, source);
    }

    /// <summary>
    /// The clip lasts 0.5 seconds, so at pitch 2 it is heard for 0.25. The two checks fall at 90
    /// and 110 percent of that time, here 0.225 and 0.275 seconds.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(2f, 0.25f)]
    [InlineData(0.5f, 1f)]
    public void A_clip_stops_playing_after_its_length_divided_by_pitch(float pitch, float heardFor)
    {
        var (world, source) = Speaker(0.5f);
        using var _ = world;
        source.pitch = pitch;
        source.Play();
        world.StepSeconds(heardFor * 0.9f);
        Assert.True(source.isPlaying);
        world.StepSeconds(heardFor * 0.2f);
        Assert.False(source.isPlaying);
        // A clip that runs out goes back to 0, whereas a paused one keeps its place.
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void Audio_runs_on_real_time_so_a_frozen_game_still_hears_its_dialog_click()
    {
        var (world, source) = Speaker(0.5f);
        using var _ = world;
        Time.timeScale = 0f;
        source.Play();
        // Game time stands still at scale 0, yet these 0.6 seconds still carry the source past the
        // end of its 0.5 second clip.
        world.StepSeconds(0.6f);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Pause_holds_the_playhead_and_play_or_unpause_go_on_from_it()
    {
        var (world, source) = Speaker(0.5f);
        using var _ = world;
        source.Play();
        world.StepSeconds(0.3f);
        source.Pause();
        // This second is longer than the whole clip, so a playhead that moved during the pause
        // could not still be near 0.3.
        world.StepSeconds(1f);
        Assert.False(source.isPlaying);
        Assert.InRange(source.time, 0.29f, 0.32f);

        source.Play();
        Assert.True(source.isPlaying);
        Assert.InRange(source.time, 0.29f, 0.32f);
        // About 0.2 seconds were left when Play resumed, so 0.25 is enough to reach the end; a
        // restart from 0 would still be playing.
        world.StepSeconds(0.25f);
        Assert.False(source.isPlaying);
    }

    /// <summary>
    /// In 1.75 seconds the 0.5 second clip runs through three times and is 0.25 into the fourth.
    /// </summary>
    [Fact]
    public void A_looping_clip_keeps_playing()
    {
        var (world, source) = Speaker(0.5f, loop: true);
        using var _ = world;
        source.Play();
        world.StepSeconds(1.75f);
        Assert.True(source.isPlaying);
        Assert.InRange(source.time, 0.2f, 0.3f);
    }

    /// <summary>
    /// The source's own clip is never started, so isPlaying is true because of the click alone, and
    /// playing the click does not replace source.clip.
    /// </summary>
    [Fact]
    public void A_one_shot_plays_over_the_clip_and_counts_as_playing_until_it_ends()
    {
        var (world, source) = Speaker(0.5f);
        using var _ = world;
        AudioClip click = Synth.Silence("sfx_click", 0.2f);
        source.PlayOneShot(click, 0.5f);
        Assert.True(source.isPlaying);
        Assert.Equal("bonus", source.clip!.name);
        world.StepSeconds(0.25f);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void The_listener_pause_holds_every_source_that_does_not_ignore_it()
    {
        using var world = new World();
        AudioSource music = world.Add<AudioSource>("Music");
        AudioSource menu = world.Add<AudioSource>("Menu");
        foreach (AudioSource s in new[] { music, menu })
        {
            s.clip = Synth.Silence("Hustle", 0.5f);
            s.Play();
        }
        menu.ignoreListenerPause = true;
        AudioListener.pause = true;
        world.StepSeconds(0.6f);
        // Menu has run through its 0.5 seconds. Music is held near its start and still counts as
        // playing, unlike a source stopped by its own Pause.
        Assert.Equal((true, false), (music.isPlaying, menu.isPlaying));
    }

    [Fact]
    public void The_host_hears_each_play_as_a_voice_with_its_final_volume()
    {
        using var world = new World();
        AudioSource source = world.Add<AudioSource>("Car");
        source.clip = Synth.Silence("Idle", 1f);
        source.loop = true;
        source.volume = 0.5f;
        source.category = AudioCategory.Music;
        AudioListener.volume = 0.5f;
        // Nothing calls Play on this source; the first frame starts its clip through play on
        // awake.
        world.StepFrames(1);
        source.PlayOneShot(Synth.Silence("coins_sound", 1f), 0.5f);

        var voices = new List<AudioVoice>();
        world.audio.CollectVoices(voices);
        Assert.Equal(2, voices.Select(v => v.id).Distinct().Count());
        // A voice's volume is a product: 0.5 of the source times 0.5 of the listener gives 0.25,
        // and the one-shot's own 0.5 brings it down to 0.125.
        Assert.Equal(new[] { ("Idle", 0.25f, true), ("coins_sound", 0.125f, false) }, voices.Select(v => (v.clip.name, v.volume, v.loop)));
        Assert.All(voices, v => Assert.Equal(AudioCategory.Music, v.category));

        // Muting keeps the voices in the list at volume 0, while switching the object off takes
        // them out.
        source.mute = true;
        world.audio.CollectVoices(voices);
        Assert.All(voices, v => Assert.Equal(0f, v.volume));

        source.gameObject.SetActive(false);
        // The list is emptied before it is filled, so voices from the earlier calls do not linger.
        world.audio.CollectVoices(voices);
        Assert.Empty(voices);
        Assert.False(source.isPlaying);
    }

    /// <summary>
    /// The playOnAwake flag is left at its default, which is on. Disabling the source stops it at
    /// once, and the frame after enabling starts the clip again.
    /// </summary>
    [Fact]
    public void Play_on_awake_starts_the_clip_when_the_source_is_enabled_again()
    {
        using var world = new World();
        AudioSource source = world.Add<AudioSource>("AudioManager");
        source.clip = Synth.Silence("Hustle", 10f);
        world.StepFrames(1);
        Assert.True(source.isPlaying);
        source.enabled = false;
        Assert.False(source.isPlaying);
        source.enabled = true;
        world.StepFrames(1);
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void Clips_load_by_name_and_an_unknown_name_is_logged_once()
    {
        using var world = new World();
        AudioClip bonus = Synth.Tone("bonus", 880f, 0.2f);
        ClipLibrary.Register("bonus", bonus);
        // Load hands back the registered object itself, not a copy.
        Assert.Same(bonus, ClipLibrary.Load("bonus"));
        Assert.Null(ClipLibrary.Load("Police Siren 2"));
        Assert.Null(ClipLibrary.Load("Police Siren 2"));
        // Comparing the whole log shows that two failed loads left one line and nothing else.
        Assert.Equal(new[] { "Unable to load clip: Police Siren 2" }, world.log.Lines);
    }
}
