using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// A named on-screen button ("Jump", "Fire1"): held while the pointer holds a press that began on it, or
/// while the host reports its name held from a key or a gamepad. Only a button on an active object counts,
/// so hiding the control panel releases its buttons. It takes the pointer through a raycast-target graphic
/// on its object or below it.
/// </summary>
public sealed class TouchButton : Component, IPointerHandler
{
    public string buttonName { get; set; } = "Fire1";

    internal bool pointerHeld;

    /// <summary>Held this frame, by the pointer or a key.</summary>
    public bool isHeld => gameObject.world.ui.touch.GetButton(buttonName);

    void IPointerHandler.PointerDown(Vector2 position) => pointerHeld = true;
    void IPointerHandler.PointerDrag(Vector2 position, Vector2 delta) { }
    void IPointerHandler.PointerUp(Vector2 position, bool over) => pointerHeld = false;

    public override void OnEnable() => gameObject.world.ui.touch.buttons.Add(this);

    public override void OnDisable()
    {
        pointerHeld = false;
        gameObject.world.ui.touch.buttons.Remove(this);
    }
}
