namespace Ironwarden.Engine;

/// <summary>
/// How an immediate-mode control looks: font size in pixels, text colour, background colour (by state for
/// buttons) or a background texture, alignment inside the rectangle (after 4 pixels of padding), bold, wrap.
/// </summary>
public sealed class GuiStyle
{
    public int fontSize { get; set; } = 14;
    public Color textColor { get; set; } = Color.white;
    public Color backgroundColor { get; set; } = Color.clear;
    public Color hoverBackgroundColor { get; set; } = Color.clear;
    public Color activeBackgroundColor { get; set; } = Color.clear;
    public Texture? backgroundTexture { get; set; }
    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;
    public bool bold { get; set; }
    public bool wordWrap { get; set; }

    public GuiStyle Clone() => (GuiStyle)MemberwiseClone();

    internal Color BackgroundFor(GuiControlState state) => state switch
    {
        GuiControlState.Hover => hoverBackgroundColor,
        GuiControlState.Active => activeBackgroundColor,
        _ => backgroundColor,
    };
}
