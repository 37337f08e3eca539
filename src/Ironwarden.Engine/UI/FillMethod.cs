namespace Ironwarden.Engine;

/// <summary>
/// How a filled image grows with its fill amount. Horizontal from the left (fill origin 0) or the right (1);
/// Vertical from the bottom (0) or the top (1); Radial360 a sweep around the centre starting at the bottom (0),
/// right (1), top (2) or left (3), clockwise unless the image says otherwise.
/// </summary>
public enum FillMethod { Horizontal, Vertical, Radial360 }
