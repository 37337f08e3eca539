/*
 * Exercises AppSoundManager's pool of effect channels, its dynamic effect, music channel, engine
 * sound, fade, mute and pause, plus the log lines for clips that cannot be found. Tests step a
 * World by hand in frames of 1/60 s, so sounds end and fades advance only when Frames runs.
 * Volume, mute flags and the engine source are static and outlive a world, so each test resets the
 * run state before it asks for the manager. The last test leaves out registering the clips, so
 * that loading fails.
 */
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The sound manager's channels, its one-off effect, its fade and mute, and the clip library it loads from.</summary>
public class SoundManagerTests
{
    const float Frame = 1f / 60f;

    /// <summary>
    /// Disposing of the world is up to the caller. Without EnsureRegistered the manager finds no
    /// clips and plays nothing, as the last test shows.
    /// </summary>
    static World NewWorld()
    {
        MenuFixture.ResetRunState();
        var world = new World();
        GameClips.EnsureRegistered();
        return world;
    }

    static void Frames(World world, int n)
    {
        for (int i = 0; i < n; i++) world.Step(Frame);
    }

    [Fact]
    public void The_newest_manager_wins_and_says_so()
    {
        using World world = NewWorld();
        // No manager has been placed in this world, so the first Get makes one and the second
        // returns the same.
        AppSoundManager first = AppSoundManager.Get();
        Assert.Same(first, AppSoundManager.Get());
        Assert.Equal(new System.Numerics.Vector3(100f, 100f, 100f), first.transform.position);
        // A manager added by hand takes over from the one Get made. After one frame the older one
        // no longer exists, and Get returns the newer.
        AppSoundManager second = new SceneObject("SoundManager2").AddComponent<AppSoundManager>();
        Frames(world, 1);

        Assert.Same(second, AppSoundManager.Get());
        Assert.False(first.Exists());
        Assert.Contains("Destroy previous create sound manager", world.log.Lines);
        Assert.Equal(AppSoundManager.ChannelsCount, second.sourceChannels.Count);
        Assert.Equal(AudioCategory.Music, second.backgroudMusic!.category);
    }

    [Fact]
    public void Nine_effects_at_once_get_a_ninth_channel_and_the_pool_only_grows()
    {
        using World world = NewWorld();
        AppSoundManager m = AppSoundManager.Get();
        // No frame passes between the plays, so no channel comes free and each effect needs its
        // own.
        for (int i = 0; i < 9; i++) m.PlaySfx(3);
        Assert.Equal(9, m.sourceChannels.Count);
        Assert.All(m.sourceChannels, c => Assert.True(c.isPlaying));

        // One second lets the effects finish. The next play then takes the first free channel, and
        // the pool stays at nine.
        Frames(world, 60);
        m.PlaySfx(0);
        Assert.Equal(9, m.sourceChannels.Count);
        Assert.Same(m.sourceChannels[0], m.sourceChannels.First(c => c.isPlaying));
    }

    [Fact]
    public void The_dynamic_effect_never_overlaps_itself()
    {
        using World world = NewWorld();
        AppSoundManager m = AppSoundManager.Get();
        m.PlaySfxForDynamic(0);
        AudioSource first = m.dynChannel!;
        m.PlaySfxForDynamic(0);
        // Two calls in a row leave just one channel sounding.
        Assert.Single(m.sourceChannels, c => c.isPlaying);

        // The cast drops any part of a frame, so two more frames carry the clip past its end.
        Frames(world, (int)(GameClips.Get("bonus").length / Frame) + 2);
        Assert.False(first.isPlaying);
        m.PlaySfxForDynamic(0);
        AudioSource again = m.dynChannel!;
        Assert.True(again.isPlaying);
        m.StopSfxForDynamic();
        Assert.False(again.isPlaying);
    }

    [Fact]
    public void A_fade_of_zero_seconds_takes_a_fifth_of_a_second_and_is_at_half_volume_halfway()
    {
        using World world = NewWorld();
        AppSoundManager m = AppSoundManager.Get();
        AppSoundManager._MusicVolume = 0.8f;
        m.PlayMusic(0);
        Assert.True(m.isMusicPlaying());
        Assert.Equal(0.8f, m.backgroudMusic!.volume, 3);

        // A zero is replaced by 0.2 s, which is 12 frames. After 6 frames the volume is half of
        // 0.8, so 0.4; 7 more make 13, one past the end.
        m.StopMusicWithFade(0f);
        Frames(world, 6);
        Assert.Equal(0.4f, m.backgroudMusic.volume, 2);
        Frames(world, 7);
        Assert.False(m.isMusicPlaying());
        Assert.False(m.onFadeoutMusic);
    }

    [Fact]
    public void Muted_music_leaves_the_track_that_plays_and_mute_silences_the_channel()
    {
        using World world = NewWorld();
        AppSoundManager m = AppSoundManager.Get();
        m.PlayMusic(1);
        AudioClip siren = m.backgroudMusic!.clip!;
        // This flag makes PlayMusic do nothing: the clip already there is neither replaced nor
        // stopped.
        AppSoundManager.MuteMusic = true;
        m.PlayMusic(0);
        Assert.Same(siren, m.backgroudMusic.clip);
        Assert.True(m.isMusicPlaying());

        // Unlike the static flags, Mute acts on volume: the music plays on at 0, and an effect
        // started now gets a channel at 0. Clearing it brings back _MusicVolume.
        m.Mute = true;
        Assert.Equal(0f, m.backgroudMusic.volume);
        m.PlaySfx(1);
        Assert.Equal(0f, m.sourceChannels[0].volume);
        m.Mute = false;
        Assert.Equal(AppSoundManager._MusicVolume, m.backgroudMusic.volume);

        AppSoundManager.MuteSfx = true;
        // Ends the effect started under Mute, so a channel found playing below could only come
        // from the calls made with MuteSfx on.
        m.StopSfx();
        m.PlaySfx(1);
        m.PlaySfxCar(2);
        Assert.Null(m.PlaySfxClip(GameClips.Get("gun"), false));
        Assert.DoesNotContain(m.sourceChannels, c => c.isPlaying);
        // The unique play does not ask about the effects' mute.
        Assert.NotNull(m.PlaySfxUinque(GameClips.Get("gun")));
        // Null because the same clip is still sounding from the call before.
        Assert.Null(m.PlaySfxUinque(GameClips.Get("gun")));
    }

    [Fact]
    public void Pause_holds_the_music_and_stops_effects_and_resume_plays_the_music_even_if_it_had_not_started()
    {
        using World world = NewWorld();
        AppSoundManager m = AppSoundManager.Get();
        m.PlaySfx(0);
        m.PauseAll();
        Assert.True(m.isPaused);
        Assert.DoesNotContain(m.sourceChannels, c => c.isPlaying);
        // The music channel is listed as paused although no music had been started, and that is
        // why ResumeAll plays it later.
        Assert.Equal([m.backgroudMusic!], m.pausedChannels);
        // A play during the pause is refused with a log line.
        m.PlaySfx(1);
        Assert.Contains("Its paused... get out", world.log.Lines);

        m.backgroudMusic!.clip = GameClips.Get("Hustle");
        m.ResumeAll();
        Assert.False(m.isPaused);
        Assert.True(m.isMusicPlaying());
        Assert.Empty(m.pausedChannels);
    }

    [Fact]
    public void The_engine_sound_loops_low_and_quiet_until_the_driver_sets_its_pitch()
    {
        using World world = NewWorld();
        AppSoundManager m = AppSoundManager.Get();
        // Effect number 2 is the "Idle" clip. The call leaves its source in the static car field,
        // where pitch and volume can be changed afterwards.
        m.PlaySfxCar(2);
        AudioSource car = AppSoundManager.car!;
        Assert.True(car.loop);
        Assert.Equal(AppSoundManager.startPitch, car.pitch);
        Assert.Equal(AppSoundManager.startVolume, car.volume);
        Assert.Equal("Idle", car.clip!.name);
        // Two seconds on, the source must still be playing, as it loops.
        Frames(world, 120);
        Assert.True(car.isPlaying);
    }

    [Fact]
    public void Names_nobody_made_are_logged_once_and_nothing_plays()
    {
        // Built without NewWorld so that no clips are registered and each lookup by name fails.
        using var world = new World();
        MenuFixture.ResetRunState();
        AppSoundManager m = AppSoundManager.Get();
        m.PlaySfx(0);
        m.PlaySfx(0);
        m.PlayMusic(0);
        m.PlayMusic(0);
        m.PlaySfx(7);
        Assert.Null(ClipLibrary.Load("laser sword"));
        Assert.Null(ClipLibrary.Load("laser sword"));

        // Each missing name was asked for twice, yet may appear in the log once. Effects and music
        // word the message differently. Number 7 fails earlier, on the range 0 to 3, before a name
        // is looked up.
        Assert.Single(world.log.Lines, l => l == "Unable to load clip: bonus");
        Assert.Single(world.log.Lines, l => l == "Unable to load: Hustle clip as bg music");
        Assert.Single(world.log.Lines, l => l == "Unable to load clip: laser sword");
        Assert.Contains("No sound effect number 7: there are 4", world.log.Lines);
        Assert.DoesNotContain(m.sourceChannels, c => c.isPlaying);
        Assert.False(m.isMusicPlaying());
        Assert.Empty(world.log.Exceptions);
    }
}
