using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// A named on-screen joystick ("Move_Turn_Joystick1"). A press on it pushes it towards the pointer, full at
/// the edge of its rectangle (the <see cref="UIRect"/> of its own object); the host may push it from keys
/// or a gamepad instead. Every frame it is pushed it reports a move, and a move end on the frame it is let go.
/// </summary>
public sealed class Joystick : Component, IPointerHandler
{
    public string joystickName { get; set; } = "Joystick";

    /// <summary>Factors on each axis of <see cref="value"/>; (0, 0) holds whatever the joystick drives.</summary>
    public Vector2 speed { get; set; } = Vector2.One;

    /// <summary>A child widget moved to show the push, if the joystick has one.</summary>
    public UIRect? knob { get; set; }

    /// <summary>The push this frame, inside the unit circle, y up.</summary>
    public Vector2 axis { get; internal set; }

    public Vector2 value => axis * speed;

    internal bool pointerActive;
    internal Vector2 pointerAxis;
    internal bool wasMoving;

    void IPointerHandler.PointerDown(Vector2 position)
    {
        pointerActive = true;
        pointerAxis = AxisAt(position);
    }

    void IPointerHandler.PointerDrag(Vector2 position, Vector2 delta) => pointerAxis = AxisAt(position);

    void IPointerHandler.PointerUp(Vector2 position, bool over)
    {
        pointerActive = false;
        pointerAxis = Vector2.Zero;
    }

    Vector2 AxisAt(Vector2 pointer)
    {
        if (GetComponent<UIRect>() is not { } rect) return Vector2.Zero;
        Rect r = rect.screenRect;
        float radius = MathF.Min(r.width, r.height) * 0.5f;
        if (radius <= 0f) return Vector2.Zero;
        float fromTop = gameObject.world.screen.height - pointer.Y;
        var offset = new Vector2(pointer.X - r.center.X, r.center.Y - fromTop);
        return ClampToCircle(offset / radius);
    }

    internal static Vector2 ClampToCircle(Vector2 v) => v.LengthSquared() > 1f ? Vector2.Normalize(v) : v;

    internal void ShowKnob()
    {
        if (knob is null || GetComponent<UIRect>() is not { } rect || rect.screenScale.X <= 0f) return;
        float radius = MathF.Min(rect.screenRect.width / rect.screenScale.X, rect.screenRect.height / rect.screenScale.Y) * 0.5f;
        knob.anchoredPosition = axis * radius;
    }

    public override void OnEnable() => gameObject.world.ui.touch.joysticks.Add(this);

    public override void OnDisable()
    {
        pointerActive = false;
        pointerAxis = Vector2.Zero;
        axis = Vector2.Zero;
        wasMoving = false;
        gameObject.world.ui.touch.joysticks.Remove(this);
    }
}
