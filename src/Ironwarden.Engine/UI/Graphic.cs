namespace Ironwarden.Engine;

/// <summary>
/// A widget the host draws on a canvas, tinted by <see cref="color"/>. With <see cref="raycastTarget"/> it
/// catches the pointer: a click on it goes to the nearest Button, Toggle or on-screen control on its object
/// or above it, and never to the game.
/// </summary>
public abstract class Graphic : Component
{
    UIRect? rect;

    public Color color { get; set; } = Color.white;
    public virtual bool raycastTarget { get; set; } = true;

    /// <summary>The widget's layout, added on first use when the object has none.</summary>
    public UIRect rectTransform => rect is { destroyed: false } ? rect : rect = GetComponent<UIRect>() ?? gameObject.AddComponent<UIRect>();

    /// <summary>False while the widget is on its canvas but has nothing to show.</summary>
    internal virtual bool visible => true;
}
