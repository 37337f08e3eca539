using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// A region where dragging the pointer turns the on-screen look axes ("Mouse X", "Mouse Y" by default):
/// each frame the drag adds its movement in pixels times <see cref="sensitivity"/>. Give it a raycast-target
/// graphic (a transparent image will do) to catch the pointer.
/// </summary>
public sealed class DragArea : Component, IPointerHandler
{
    public string horizontalAxis { get; set; } = "Mouse X";
    public string verticalAxis { get; set; } = "Mouse Y";
    public float sensitivity { get; set; } = 0.1f;

    public bool dragging { get; private set; }

    internal Vector2 pendingDelta;

    void IPointerHandler.PointerDown(Vector2 position) => dragging = true;
    void IPointerHandler.PointerDrag(Vector2 position, Vector2 delta) => pendingDelta += delta;
    void IPointerHandler.PointerUp(Vector2 position, bool over) => dragging = false;

    public override void OnEnable() => gameObject.world.ui.touch.dragAreas.Add(this);

    public override void OnDisable()
    {
        dragging = false;
        pendingDelta = Vector2.Zero;
        gameObject.world.ui.touch.dragAreas.Remove(this);
    }
}
