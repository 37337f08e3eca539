using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// A numbered touch zone of the control panel, drawn with its released or pressed texture while
/// <see cref="draw"/> is on. It reports presses, releases and the drag of the pointer on it; with a
/// <see cref="buttonName"/> it also holds that named button.
/// </summary>
public sealed class TouchZone : Graphic, IPointerHandler
{
    bool pointerHeld;
    bool wasPressed;
    Vector2 pendingDelta;

    public int index { get; set; }
    public string? buttonName { get; set; }
    public Texture? releasedTexture { get; set; }
    public Texture? pressedTexture { get; set; }
    public bool draw { get; set; } = true;

    public bool pressed { get; private set; }
    public bool pressedThisFrame { get; private set; }
    public bool releasedThisFrame { get; private set; }

    /// <summary>Pixels the pointer moved on the zone this frame, y up.</summary>
    public Vector2 dragDelta { get; private set; }

    /// <summary>The texture to draw now.</summary>
    public Texture? currentTexture => pressed ? pressedTexture ?? releasedTexture : releasedTexture;

    internal override bool visible => draw;

    void IPointerHandler.PointerDown(Vector2 position) => pointerHeld = true;
    void IPointerHandler.PointerDrag(Vector2 position, Vector2 delta) => pendingDelta += delta;
    void IPointerHandler.PointerUp(Vector2 position, bool over) => pointerHeld = false;

    internal void EndFrame(InputSnapshot snapshot)
    {
        pressed = pointerHeld || (buttonName is not null && snapshot.buttons.Contains(buttonName));
        pressedThisFrame = pressed && !wasPressed;
        releasedThisFrame = !pressed && wasPressed;
        wasPressed = pressed;
        dragDelta = pendingDelta;
        pendingDelta = Vector2.Zero;
    }

    public override void OnEnable() => gameObject.world.ui.touch.zones.Add(this);

    public override void OnDisable()
    {
        pointerHeld = false;
        pressed = wasPressed = false;
        gameObject.world.ui.touch.zones.Remove(this);
    }
}
