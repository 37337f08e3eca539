using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// A rectangle of the screen that game code reads touches in (pixels from the bottom-left). Only touches
/// that belong to the game count: one that began on a widget or a Gui control is never seen here.
/// </summary>
public sealed class TouchArea
{
    public TouchArea(Rect rect) => this.rect = rect;

    public Rect rect { get; set; }

    /// <summary>A game touch is down inside the rectangle.</summary>
    public bool pressed
    {
        get
        {
            (UIEventSystem ui, InputState input) = Sources();
            return ui.owner == PointerOwner.Game && input.PointerHeld && rect.Contains(input.mousePosition);
        }
    }

    /// <summary>From where a game touch that began inside the rectangle went down to where it is now, in pixels.</summary>
    public Vector2 dragDirection
    {
        get
        {
            (UIEventSystem ui, InputState input) = Sources();
            bool mine = ui.owner == PointerOwner.Game && input.PointerHeld && rect.Contains(ui.pressPosition);
            return mine ? input.mousePosition - ui.pressPosition : Vector2.Zero;
        }
    }

    /// <summary>Where the touch is inside the rectangle, as fractions of its width and height; zero without a touch.</summary>
    public Vector2 slide
    {
        get
        {
            if (!pressed) return Vector2.Zero;
            Vector2 p = World.Current.input.mousePosition;
            return new Vector2((p.X - rect.x) / rect.width, (p.Y - rect.y) / rect.height);
        }
    }

    static (UIEventSystem, InputState) Sources()
    {
        World w = World.Current;
        return (w.ui, w.input);
    }
}
