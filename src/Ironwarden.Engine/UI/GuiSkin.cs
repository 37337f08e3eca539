namespace Ironwarden.Engine;

/// <summary>The styles immediate-mode controls use when none is passed; a game's skin replaces the default for one OnGUI call.</summary>
public sealed class GuiSkin
{
    public GuiStyle label { get; set; } = new() { wordWrap = true };

    public GuiStyle button { get; set; } = new()
    {
        alignment = TextAnchor.MiddleCenter,
        backgroundColor = new Color(0.2f, 0.2f, 0.2f, 0.9f),
        hoverBackgroundColor = new Color(0.3f, 0.3f, 0.3f, 0.9f),
        activeBackgroundColor = new Color(0.12f, 0.12f, 0.12f, 0.95f),
    };

    public GuiStyle box { get; set; } = new()
    {
        alignment = TextAnchor.UpperCenter,
        backgroundColor = new Color(0f, 0f, 0f, 0.55f),
    };
}
