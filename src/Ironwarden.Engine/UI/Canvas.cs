namespace Ironwarden.Engine;

/// <summary>
/// The root of a screen overlay: the widgets on its object and below it are laid out by <see cref="CanvasScaler"/>
/// and drawn over the 3D view. Canvases draw by <see cref="sortingOrder"/>, highest on top (of equal order, the
/// one enabled later). A canvas inside another draws as part of it; disabling it hides its part.
/// </summary>
public sealed class Canvas : Component
{
    public int sortingOrder { get; set; }

    /// <summary>
    /// Its buttons and toggles can be reached with the arrow keys, Tab and a gamepad stick, and pressed with
    /// Return. Off by default so that the game's own keys never move a focus over an in-play overlay.
    /// </summary>
    public bool keyboardNavigation { get; set; }

    /// <summary>True when no canvas sits above this one in the hierarchy.</summary>
    public bool isRootCanvas
    {
        get
        {
            for (Transform? t = transform.parent; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is not null) return false;
            return true;
        }
    }

    public override void OnEnable() => gameObject.world.ui.canvases.Add(this);
    public override void OnDisable() => gameObject.world.ui.canvases.Remove(this);
}
