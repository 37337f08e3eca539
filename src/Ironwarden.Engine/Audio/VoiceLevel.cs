using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// How loud a voice plays and where it sits between the speakers: the engine's level times the player's
/// music or effects volume, and for spatial sounds a fall-off with distance from the listener and a pan
/// towards the side the sound is on. The sound card's output and the software mixdown both use it.
/// </summary>
public readonly record struct VoiceLevel(float volume, float pan)
{
    /// <summary>Metres at which a fully spatial sound is at half its level.</summary>
    public const float HalfDistance = 12f;

    public static VoiceLevel Of(AudioVoice voice, int musicVolume, int effectsVolume, Transform? listener)
    {
        int setting = voice.category == AudioCategory.Music ? musicVolume : effectsVolume;
        float volume = Mathf.Clamp01(voice.volume) * Math.Clamp(setting, 0, 100) / 100f;
        float blend = Mathf.Clamp01(voice.spatialBlend);
        if (blend <= 0f || listener is null) return new VoiceLevel(volume, 0.5f);

        Vector3 offset = voice.position - listener.position;
        float distance = offset.Length();
        float falloff = HalfDistance / (HalfDistance + distance);
        float side = distance > 0.001f ? Vector3.Dot(offset / distance, listener.right) : 0f;
        return new VoiceLevel(volume * Mathf.Lerp(1f, falloff, blend), 0.5f + 0.5f * side * blend);
    }
}
