namespace Ironwarden.Engine;

/// <summary>
/// One thing an OnGUI call drew, for the host to draw in order over everything else. <see cref="rect"/> is in
/// pixels from the screen's top-left. <see cref="color"/> tints the text and the texture; both colours already
/// include the Gui colour in force when the control was drawn.
/// </summary>
public readonly record struct GuiCommand(
    GuiCommandKind kind,
    Rect rect,
    string? text,
    Texture? texture,
    Color color,
    Color backgroundColor,
    Texture? backgroundTexture,
    int fontSize,
    TextAnchor alignment,
    bool bold,
    bool wordWrap,
    GuiControlState state);
