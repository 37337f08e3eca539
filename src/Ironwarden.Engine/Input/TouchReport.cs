using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// The primary touch (the mouse's left button on the desktop): where it is in pixels from the bottom-left,
/// how far it moved this frame, and the scene object of the topmost widget under it, if any.
/// </summary>
public readonly record struct TouchReport(Vector2 position, Vector2 deltaPosition, SceneObject? pickedObject);
