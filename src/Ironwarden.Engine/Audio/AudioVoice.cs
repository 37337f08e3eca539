using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// One sound the host should be playing now: a source's clip or one of its one-shots. <see cref="id"/> is
/// new for every play, so the host starts a stream when an id appears (at <see cref="time"/> seconds into the
/// clip) and stops it when the id is gone. <see cref="volume"/> already includes the source's volume, mute,
/// one-shot scale and the listener's volume; the host adds its Music or Effects setting by <see cref="category"/>.
/// </summary>
public readonly record struct AudioVoice(
    int id,
    AudioSource source,
    AudioClip clip,
    float time,
    float volume,
    float pitch,
    bool loop,
    bool paused,
    Vector3 position,
    float spatialBlend,
    AudioCategory category);
