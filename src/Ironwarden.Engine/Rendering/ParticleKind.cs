namespace Ironwarden.Engine;

/// <summary>
/// Presets of <see cref="ParticleEmitter"/>: Blast (one outward burst), Fire (a rising flicker),
/// Snow (flakes falling over a wide area), Dust (a slow drifting cloud), Sparks (a fast burst that falls).
/// Custom leaves every setting as it is.
/// </summary>
public enum ParticleKind { Custom, Blast, Fire, Snow, Dust, Sparks }
