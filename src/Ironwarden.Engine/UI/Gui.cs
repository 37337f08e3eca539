using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// The immediate-mode layer handed to every OnGUI call. Rectangles are pixels from the screen's top-left.
/// Each call adds a <see cref="GuiCommand"/> that the host draws over the canvases. <see cref="skin"/>,
/// <see cref="color"/> and the layout cursor start afresh for each component's OnGUI.
/// A button is clicked when the primary button is released over it after being pressed over it; it then
/// returns true for that one frame, and the press never reaches the game.
/// </summary>
public sealed class Gui
{
    const float LayoutLineFactor = 1.5f;

    readonly World world;
    readonly GuiSkin defaultSkin = new();
    readonly List<GuiCommand> commands = new();
    readonly List<Rect> controls = new();
    readonly List<Rect> lastControls = new();
    bool clickTaken;
    Vector2 cursor;
    bool horizontal;
    float rowHeight;

    internal Gui(World world)
    {
        this.world = world;
        skin = defaultSkin;
    }

    public GuiSkin skin { get; set; }

    /// <summary>Tints everything drawn after it is set, in this OnGUI call.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>What this frame's OnGUI calls drew, first to last.</summary>
    public IReadOnlyList<GuiCommand> Commands => commands;

    public void Label(Rect rect, string text, GuiStyle? style = null) =>
        Add(GuiCommandKind.Label, rect, text, null, style ?? skin.label, GuiControlState.Normal);

    public void Box(Rect rect, string text, GuiStyle? style = null) =>
        Add(GuiCommandKind.Box, rect, text, null, style ?? skin.box, GuiControlState.Normal);

    public void DrawTexture(Rect rect, Texture? texture)
    {
        if (texture is null) return;
        commands.Add(new GuiCommand(GuiCommandKind.Texture, rect, null, texture, color, Color.clear, null, 0, TextAnchor.MiddleCenter, false, false, GuiControlState.Normal));
    }

    public bool Button(Rect rect, string text, GuiStyle? style = null) => ButtonCore(rect, text, null, style);

    public bool Button(Rect rect, Texture? image, GuiStyle? style = null) => ButtonCore(rect, null, image, style);

    // Automatic layout: controls stack down from the top-left, or run to the right inside a horizontal group.

    public void BeginHorizontal()
    {
        horizontal = true;
        rowHeight = 0f;
    }

    public void EndHorizontal()
    {
        horizontal = false;
        cursor = new Vector2(0f, cursor.Y + rowHeight);
        rowHeight = 0f;
    }

    /// <summary>A label in the next layout cell, <paramref name="width"/> pixels wide and one line high.</summary>
    public void LayoutLabel(string text, float width, GuiStyle? style = null)
    {
        GuiStyle s = style ?? skin.label;
        float height = MathF.Ceiling(s.fontSize * LayoutLineFactor);
        Label(new Rect(cursor.X, cursor.Y, width, height), text, s);
        if (horizontal)
        {
            cursor.X += width;
            rowHeight = MathF.Max(rowHeight, height);
        }
        else cursor.Y += height;
    }

    bool ButtonCore(Rect rect, string? text, Texture? image, GuiStyle? style)
    {
        controls.Add(rect);
        UIEventSystem ui = world.ui;
        InputState input = world.input;
        Vector2 pointer = ui.ToGui(input.mousePosition);
        bool mine = ui.owner == PointerOwner.Gui && rect.Contains(ui.ToGui(ui.pressPosition));
        bool over = rect.Contains(pointer);
        GuiControlState state = mine && input.PointerHeld ? GuiControlState.Active
            : over && ui.owner is PointerOwner.None or PointerOwner.Gui ? GuiControlState.Hover
            : GuiControlState.Normal;
        Add(GuiCommandKind.Button, rect, text, image, style ?? skin.button, state);
        if (clickTaken || !mine || !over || !input.PointerReleased) return false;
        clickTaken = true;
        return true;
    }

    void Add(GuiCommandKind kind, Rect rect, string? text, Texture? texture, GuiStyle style, GuiControlState state) =>
        commands.Add(new GuiCommand(kind, rect, text, texture, style.textColor * color, style.BackgroundFor(state) * color,
            style.backgroundTexture, style.fontSize, style.alignment, style.bold, style.wordWrap, state));

    /// <summary>Whether a point (pixels from the top-left) lies on a button drawn in the last frame.</summary>
    internal bool HitsControl(Vector2 point)
    {
        foreach (Rect r in lastControls)
            if (r.Contains(point)) return true;
        return false;
    }

    internal void BeginFrame()
    {
        commands.Clear();
        controls.Clear();
        clickTaken = false;
        ResetState();
    }

    /// <summary>Before each component's OnGUI: the default skin, white, and the layout at the top-left.</summary>
    internal void ResetState()
    {
        skin = defaultSkin;
        color = Color.white;
        cursor = Vector2.Zero;
        horizontal = false;
        rowHeight = 0f;
    }

    internal void EndFrame()
    {
        lastControls.Clear();
        lastControls.AddRange(controls);
    }
}
