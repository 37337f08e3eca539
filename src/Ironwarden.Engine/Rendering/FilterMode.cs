namespace Ironwarden.Engine;

/// <summary>How the host samples a texture: nearest pixel (crisp pixel art) or blended.</summary>
public enum FilterMode { Point, Bilinear }
