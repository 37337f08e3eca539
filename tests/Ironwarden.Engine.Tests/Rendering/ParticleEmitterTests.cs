/*
 * Checks how particle emitters start, run dry and clear, by stepping a fresh World and reading
 * particle counts, velocities and positions. Effect adds an emitter and sets its kind, so a test
 * can still adjust other fields before the first step. The steps then advance emission and ageing
 * by a known amount of time.
 */
using Ironwarden.Engine;

namespace Ironwarden.Engine.Tests.Rendering;

public class ParticleEmitterTests
{
    static ParticleEmitter Effect(World world, ParticleKind kind)
    {
        ParticleEmitter e = world.Add<ParticleEmitter>(kind.ToString());
        e.kind = kind;
        return e;
    }

    [Fact]
    public void A_blast_bursts_once_and_is_over_when_its_particles_have_died()
    {
        using var world = new World();
        ParticleEmitter blast = Effect(world, ParticleKind.Blast);
        world.StepFrames(1);
        Assert.Equal(blast.burstCount, blast.particleCount);
        Assert.True(blast.isPlaying);
        world.StepSeconds(1.5f);
        Assert.Equal(0, blast.particleCount);
        Assert.False(blast.isPlaying);
        // The burst is over, but its emitter is still enabled and so stays registered.
        Assert.Equal(1, world.rendering.emitters.Count);
    }

    [Fact]
    public void Fire_emits_at_its_rate_until_stopped_and_its_flames_then_die_out()
    {
        using var world = new World();
        ParticleEmitter fire = Effect(world, ParticleKind.Fire);
        // A lifetime of 10 s keeps flames from dying during the count, so 18 to 21 after 0.5 s
        // reflects a rate near 40 per second. The later 12 s outlasts them all.
        fire.lifetime = 10f;
        world.StepSeconds(0.5f);
        Assert.InRange(fire.particleCount, 18, 21);
        fire.Stop();
        Assert.False(fire.isPlaying);
        int left = fire.particleCount;
        world.StepSeconds(0.5f);
        Assert.Equal(left, fire.particleCount);
        world.StepSeconds(12f);
        Assert.Equal(0, fire.particleCount);
    }

    [Fact]
    public void Snow_falls_over_an_area_and_hiding_the_effect_clears_it()
    {
        using var world = new World();
        ParticleEmitter snow = Effect(world, ParticleKind.Snow);
        world.StepSeconds(1f);
        Assert.All(snow.particles, p => Assert.True(p.velocity.Y < 0f));
        Assert.True(snow.particles.Max(p => p.position.X) - snow.particles.Min(p => p.position.X) > 20f);

        snow.gameObject.SetActive(false);
        Assert.Equal(0, snow.particleCount);
        Assert.Equal(0, world.rendering.emitters.Count);
    }

    [Fact]
    public void An_emitter_told_not_to_play_on_awake_waits_for_play()
    {
        using var world = new World();
        ParticleEmitter dust = Effect(world, ParticleKind.Dust);
        dust.playOnAwake = false;
        world.StepSeconds(1f);
        Assert.False(dust.isPlaying);
        Assert.Equal(0, dust.particleCount);
        // Emit adds particles directly, whether or not the emitter is playing.
        dust.Emit(5);
        Assert.Equal(5, dust.particleCount);
    }
}
