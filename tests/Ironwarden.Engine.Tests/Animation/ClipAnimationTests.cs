/*
 * Checks how a ClipAnimation plays named clips over time: wrapping, fading, queueing, layers and
 * the default clip. Model builds a world with one component and adds a clip for each name and
 * length it is given. The tests then start clips, step the world and read weight, time or
 * sampleTime from the entry the indexer returns for a clip name.
 */
using Ironwarden.Engine;

namespace Ironwarden.Engine.Tests.Animation;

public class ClipAnimationTests
{
    /// <summary>
    /// Clips are added without a wrap mode, so a test that needs looping sets it on the clip or on
    /// the component.
    /// </summary>
    static (World world, ClipAnimation animation) Model(params (string name, float length)[] clips)
    {
        var world = new World();
        ClipAnimation animation = world.Add<ClipAnimation>("Model");
        foreach (var (name, length) in clips) animation.AddClip(name, length);
        return (world, animation);
    }

    /// <summary>
    /// All rows step 1.5 seconds into a 1 second clip. Loop starts over and stands at 0.5, PingPong
    /// has turned at 1 and come back to 0.5, and ClampForever holds at 1 while still counting as
    /// playing. Once and Default have stopped and sample at 0.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, false, 0f)]
    [InlineData(WrapMode.Default, false, 0f)]
    [InlineData(WrapMode.Loop, true, 0.5f)]
    [InlineData(WrapMode.PingPong, true, 0.5f)]
    [InlineData(WrapMode.ClampForever, true, 1f)]
    public void Wrap_modes_decide_what_happens_after_the_end(WrapMode wrap, bool playing, float sampleTime)
    {
        var (world, animation) = Model(("jump", 1f));
        using var _ = world;
        animation["jump"]!.wrapMode = wrap;
        animation.Play("jump");
        world.StepSeconds(1.5f);
        Assert.Equal(playing, animation.IsPlaying("jump"));
        Assert.Equal(playing, animation.isPlaying);
        Assert.Equal(sampleTime, animation["jump"]!.sampleTime, 0.03f);
    }

    /// <summary>
    /// After 2.2 seconds a 1 second clip left at Default would have stopped, so still playing means
    /// that it took Loop from the component.
    /// </summary>
    [Fact]
    public void The_component_wrap_mode_serves_clips_left_at_default()
    {
        var (world, animation) = Model(("walk", 1f));
        using var _ = world;
        animation.wrapMode = WrapMode.Loop;
        animation.Play("walk");
        world.StepSeconds(2.2f);
        Assert.True(animation.IsPlaying("walk"));
    }

    /// <summary>
    /// At 0.2 seconds the 0.4 second fade is half done and both weights are near 0.5. After 0.3
    /// more it is over, so walk weighs exactly 1 and idle has stopped.
    /// </summary>
    [Fact]
    public void Cross_fade_blends_the_new_clip_in_and_then_stops_the_old()
    {
        var (world, animation) = Model(("idle", 1f), ("walk", 1f));
        using var _ = world;
        animation.wrapMode = WrapMode.Loop;
        animation.Play("idle");
        animation.CrossFade("walk", 0.4f);
        world.StepSeconds(0.2f);
        Assert.InRange(animation["walk"]!.weight, 0.4f, 0.6f);
        Assert.InRange(animation["idle"]!.weight, 0.4f, 0.6f);

        world.StepSeconds(0.3f);
        Assert.Equal(1f, animation["walk"]!.weight);
        Assert.False(animation.IsPlaying("idle"));

        // Cross-fading every frame to the playing clip does not rewind it.
        float before = animation["walk"]!.time;
        animation.CrossFade("walk", 0.2f);
        world.StepFrames(1);
        Assert.True(animation["walk"]!.time > before);
    }

    /// <summary>
    /// Both clips last 0.5 seconds and share a layer. At 0.25 only the first plays, at 0.55 the
    /// queued one has taken its place, and 0.6 seconds later that one has ended as well.
    /// </summary>
    [Fact]
    public void A_queued_clip_waits_for_the_others_of_its_layer()
    {
        var (world, animation) = Model(("GameOver_Open", 0.5f), ("GameOver_Close", 0.5f));
        using var _ = world;
        animation.Play("GameOver_Open");
        animation.PlayQueued("GameOver_Close");
        world.StepSeconds(0.25f);
        Assert.True(animation.IsPlaying("GameOver_Open"));
        Assert.False(animation.IsPlaying("GameOver_Close"));

        world.StepSeconds(0.3f);
        Assert.False(animation.IsPlaying("GameOver_Open"));
        Assert.True(animation.IsPlaying("GameOver_Close"));

        world.StepSeconds(0.6f);
        Assert.False(animation.isPlaying);
    }

    [Fact]
    public void Queued_to_play_now_restarts_at_once()
    {
        var (world, animation) = Model(("idle", 1f), ("Snap", 1f));
        using var _ = world;
        animation["Snap"]!.layer = 18;
        animation.Play("Snap");
        world.StepSeconds(0.5f);
        // Snap is halfway through on its own layer, so waiting in the queue would leave its time
        // near 0.5; PlayNow puts it at 0 without a step.
        animation.PlayQueued("Snap", QueueMode.PlayNow);
        Assert.True(animation.IsPlaying("Snap"));
        Assert.Equal(0f, animation["Snap"]!.time);
    }

    /// <summary>
    /// Only hurt is moved to layer 5, so run and walk share a layer. Playing walk therefore ends
    /// run and spares hurt, until StopAll reaches across the layers.
    /// </summary>
    [Fact]
    public void Play_stops_only_its_own_layer()
    {
        var (world, animation) = Model(("run", 1f), ("hurt", 1f), ("walk", 1f));
        using var _ = world;
        animation.wrapMode = WrapMode.Loop;
        animation["hurt"]!.layer = 5;
        animation.Play("run");
        animation.Play("hurt");
        Assert.True(animation.IsPlaying("run"));
        animation.Play("walk");
        Assert.False(animation.IsPlaying("run"));
        Assert.True(animation.IsPlaying("hurt"));

        animation.Play("walk", PlayMode.StopAll);
        Assert.False(animation.IsPlaying("hurt"));
        animation.Stop();
        Assert.False(animation.isPlaying);
    }

    [Fact]
    public void The_default_clip_plays_by_itself_and_an_unknown_clip_is_logged_once()
    {
        using var world = new World();
        ClipAnimation animation = world.Add<ClipAnimation>("Model");
        animation.clip = animation.AddClip("idle", 1f, WrapMode.Loop).clip;
        // Nothing has called Play; the first frame starts the clip that was assigned as the
        // default.
        world.StepFrames(1);
        Assert.True(animation.IsPlaying("idle"));

        // An unknown name makes Play return false. CrossFade with the same name adds no second
        // line, and idle plays on through both calls.
        Assert.False(animation.Play("Roar"));
        animation.CrossFade("Roar");
        Assert.Single(world.log.Lines, l => l.Contains("no clip 'Roar'"));
        Assert.True(animation.IsPlaying("idle"));
    }
}
