namespace Ironwarden.Engine;

/// <summary>The three solid shapes: a point, a segment or a box at the core, grown by a radius.</summary>
enum ShapeKind : byte
{
    Sphere,
    Capsule,
    Box,
}
