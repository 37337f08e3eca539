/*
 * Checks how VoiceLevel.Of turns a voice, the player's two volume settings and an optional
 * listener into a final volume and pan. The first theory passes flat voices and no listener; the
 * second passes fully spatial voices and varies their place.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Engine.Tests.Audio;

public class VoiceLevelTests
{
    /// <summary>
    /// Only the setting of the voice's own category counts: music at 0.8 and 50 gives 0.4, while
    /// effects at 100 keep 0.8. A level of 3 ends at 1.
    /// </summary>
    [Theory]
    [InlineData(AudioCategory.Music, 0.8f, 50, 100, 0.4f)]
    [InlineData(AudioCategory.Effects, 0.8f, 50, 100, 0.8f)]
    [InlineData(AudioCategory.Effects, 1f, 100, 0, 0f)]
    [InlineData(AudioCategory.Music, 3f, 100, 100, 1f)]
    public void The_players_music_and_effects_volumes_scale_each_voice(AudioCategory category, float level, int music, int effects, float expected)
    {
        using var world = new World();
        AudioSource source = world.Add<AudioSource>();
        VoiceLevel v = VoiceLevel.Of(Voice(source, level, category, Vector3.Zero, 0f), music, effects, null);
        Assert.Equal(expected, v.volume, 3);
        Assert.Equal(0.5f, v.pan);
    }

    /// <summary>
    /// Pan runs from 0 at the left to 1 at the right. Twelve units away halves the volume in each
    /// direction, but straight ahead stays centred at 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0.5f)]
    [InlineData(12f, 0f, 0.5f, 1f)]
    [InlineData(-12f, 0f, 0.5f, 0f)]
    [InlineData(0f, 12f, 0.5f, 0.5f)]
    public void A_spatial_voice_fades_with_distance_and_pans_to_its_side(float x, float z, float volume, float pan)
    {
        using var world = new World();
        AudioSource source = world.Add<AudioSource>();
        Transform ear = world.Add<AudioListener>("Ear").transform;
        VoiceLevel v = VoiceLevel.Of(Voice(source, 1f, AudioCategory.Effects, new Vector3(x, 0f, z), 1f), 100, 100, ear);
        Assert.Equal(volume, v.volume, 3);
        Assert.Equal(pan, v.pan, 3);
    }

    static AudioVoice Voice(AudioSource source, float volume, AudioCategory category, Vector3 position, float spatialBlend) =>
        new(1, source, Synth.Silence("quiet", 0.1f), 0f, volume, 1f, false, false, position, spatialBlend, category);
}
