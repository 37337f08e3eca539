using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// A component that takes the primary pointer when a press lands on a raycast-target graphic of its object
/// or below it. Positions are screen pixels from the bottom-left.
/// </summary>
interface IPointerHandler
{
    bool isActiveAndEnabled { get; }
    void PointerDown(Vector2 position);
    void PointerDrag(Vector2 position, Vector2 delta);

    /// <param name="over">The release happened over this same handler.</param>
    void PointerUp(Vector2 position, bool over);
}
