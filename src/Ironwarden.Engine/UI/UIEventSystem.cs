using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// One world's screen overlay: its canvases, the pointer routing and the on-screen controls. At the start of
/// every frame (after input is read) it decides who owns a fresh primary press: a Gui button drawn in the last
/// frame, else the topmost raycast-target widget under the pointer (highest canvas, then the last drawn),
/// else the game. A press owned by the UI is hidden from the game's Input until its release; a Button or
/// Toggle is clicked when the release happens over the widget that took the press.
/// The host calls <see cref="BuildDrawList"/> after each frame to get the widgets to draw.
/// </summary>
public sealed class UIEventSystem
{
    readonly World world;
    readonly UILayout layout = new();
    readonly KeyboardNavigation navigation = new();
    // Made once: a method group passed as a delegate allocates on every call.
    Func<Vector2, Selectable?>? clickableAt;
    IPointerHandler? pressHandler;

    internal UIEventSystem(World world)
    {
        this.world = world;
        touch = new TouchState(world);
    }

    public readonly LiveSet<Canvas> canvases = new();
    public readonly LiveSet<Selectable> selectables = new();

    /// <summary>The on-screen buttons, joysticks, zones and drag areas, and what they report this frame.</summary>
    public readonly TouchState touch;

    public PointerOwner owner { get; private set; }

    /// <summary>Where the current (or last) primary press began, in pixels from the bottom-left.</summary>
    public Vector2 pressPosition { get; private set; }

    /// <summary>The scene object of the topmost widget under the pointer, if any.</summary>
    public SceneObject? hoveredObject { get; private set; }

    /// <summary>The widget that keyboard navigation has focused (shown highlighted); Return presses it.</summary>
    public Selectable? selected => navigation.selected;

    /// <summary>Focuses a widget, as a screen does for its first button when it opens.</summary>
    public void SetSelected(Selectable? selectable) => navigation.Select(selectable);

    /// <summary>The pointer is over a widget or a Gui control: a click there would not reach the game.</summary>
    public bool isPointerOverUI { get; private set; }

    /// <summary>
    /// Whether a point (pixels from the bottom-left) lies on a widget or Gui control as last laid out: the host
    /// asks before a frame's input is mapped, so a press that lands on the UI in the frame the pointer got
    /// there is the UI's too.
    /// </summary>
    public bool IsOverUI(Vector2 pointer) => HitAt(pointer) is not null || world.gui.HitsControl(ToGui(pointer));

    /// <summary>
    /// Presses a button or toggle from its shortcut key, as Return would with the focus on it, but only if a click at
    /// its centre would reach it as last laid out: a dialog's veil over it keeps the key off too. True if pressed.
    /// </summary>
    public bool PressIfReachable(Selectable selectable)
    {
        foreach (NavigationTarget target in layout.Navigables)
        {
            if (target.selectable != selectable) continue;
            if (ClickableAt(target.screenRect.center) != selectable || !selectable.interactable) return false;
            selectable.Submit();
            return true;
        }
        return false;
    }

    /// <summary>Lays the canvases out for the current screen and returns the widgets to draw, bottom first.</summary>
    public IReadOnlyList<UIDrawItem> BuildDrawList()
    {
        layout.Build(canvases, selectables, world.screen);
        return layout.Draws;
    }

    internal void ProcessPointer()
    {
        InputState input = world.input;
        layout.Build(canvases, selectables, world.screen);
        Vector2 pointer = input.mousePosition;
        UIDrawItem? hit = HitAt(pointer);
        hoveredObject = hit?.graphic.gameObject;
        bool overGui = world.gui.HitsControl(ToGui(pointer));
        isPointerOverUI = hit is not null || overGui;

        if (!input.PointerHeld && !input.PointerReleased)
        {
            owner = PointerOwner.None;
            pressHandler = null;
        }
        if (input.PointerPressed || (input.PointerHeld && owner == PointerOwner.None)) BeginPress(pointer, hit, overGui);
        if (owner is PointerOwner.Canvas or PointerOwner.Gui) input.CapturePointer();

        if (pressHandler is { isActiveAndEnabled: true } handler) ReportToPressed(handler, input, pointer, hit);

        touch.Update(input, hoveredObject);
        navigation.Update(input, layout.Navigables, clickableAt ??= ClickableAt, HandlerOf(hit) as Selectable, input.PointerDelta != Vector2.Zero);
        UpdateSelectionStates(hit);
    }

    // Apart from ProcessPointer: the lambdas' captures would otherwise be allocated on every frame.
    void ReportToPressed(IPointerHandler handler, InputState input, Vector2 pointer, UIDrawItem? hit)
    {
        if (input.PointerHeld && !input.PointerPressed) Call(handler, h => h.PointerDrag(pointer, input.PointerDelta));
        else if (input.PointerReleased) Call(handler, h => h.PointerUp(pointer, HandlerOf(hit) == handler));
    }

    void BeginPress(Vector2 pointer, UIDrawItem? hit, bool overGui)
    {
        pressPosition = pointer;
        pressHandler = null;
        if (overGui) owner = PointerOwner.Gui;
        else if (hit is not null)
        {
            owner = PointerOwner.Canvas;
            pressHandler = HandlerOf(hit);
            if (pressHandler is not null) Call(pressHandler, h => h.PointerDown(pointer));
        }
        else owner = PointerOwner.Game;
    }

    void UpdateSelectionStates(UIDrawItem? hit)
    {
        IPointerHandler? hovered = HandlerOf(hit);
        bool held = world.input.PointerHeld;
        // With a focus shown, only the focus is highlighted: a resting pointer would make it two.
        foreach (Selectable s in selectables)
        {
            bool focused = navigation.selected == s;
            s.state = !s.interactable ? SelectionState.Disabled
                : (s.pressed && held && hovered == s) || (focused && navigation.submitHeld) ? SelectionState.Pressed
                : focused || (navigation.selected is null && hovered == s && (owner == PointerOwner.None || s.pressed)) ? SelectionState.Highlighted
                : SelectionState.Normal;
        }
    }

    UIDrawItem? HitAt(Vector2 pointer) => TopHit(ToGui(pointer));

    Selectable? ClickableAt(Vector2 topLeft) => HandlerOf(TopHit(topLeft)) as Selectable;

    UIDrawItem? TopHit(Vector2 p)
    {
        IReadOnlyList<UIDrawItem> hits = layout.Hits;
        for (int i = hits.Count - 1; i >= 0; i--)
            if (hits[i].screenRect.Contains(p)) return hits[i];
        return null;
    }

    /// <summary>The nearest active pointer handler on the hit widget's object or above it, within its canvas.</summary>
    static IPointerHandler? HandlerOf(UIDrawItem? hit)
    {
        if (hit is not { } h) return null;
        Transform stop = h.canvas.transform;
        for (Transform? t = h.graphic.transform; t is not null; t = t.parent)
        {
            foreach (Component c in t.gameObject.components)
                if (c is IPointerHandler handler && c.isActiveAndEnabled) return handler;
            if (t == stop) break;
        }
        return null;
    }

    /// <summary>Screen pixels from the bottom-left to pixels from the top-left.</summary>
    internal Vector2 ToGui(Vector2 bottomLeft) => new(bottomLeft.X, world.screen.height - bottomLeft.Y);

    void Call(IPointerHandler handler, Action<IPointerHandler> action)
    {
        try { action(handler); }
        catch (Exception e) { world.log.Exception(e, handler as Component, "pointer"); }
    }
}
