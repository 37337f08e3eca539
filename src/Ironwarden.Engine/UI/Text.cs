namespace Ironwarden.Engine;

/// <summary>
/// A text widget. <see cref="fontSize"/> is in reference units (the host scales it with the canvas).
/// Unlike images, text does not catch the pointer unless asked to, so labels never swallow the game's clicks.
/// </summary>
public sealed class Text : Graphic
{
    public string text { get; set; } = "";
    public int fontSize { get; set; } = 14;
    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;
    public bool bold { get; set; }

    /// <summary>Draws a dark outline around the letters so they read over any background.</summary>
    public bool outline { get; set; }

    /// <summary>Wraps long lines at the widget's width; otherwise they run past it.</summary>
    public bool wrap { get; set; } = true;

    public override bool raycastTarget { get; set; }

    internal override bool visible => text.Length > 0;
}
