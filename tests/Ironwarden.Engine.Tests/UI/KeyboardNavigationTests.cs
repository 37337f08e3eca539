/*
 * Checks how keys, a gamepad stick and the mouse move the focus between buttons, and how
 * confirming presses the focused one. Most tests lay out the same five buttons on a canvas with
 * navigation switched on, send input frame by frame, then read the UI's selected widget and the
 * list of names that the buttons' handlers add to. Moving the focus must not click anything, so
 * that list stays empty until a confirm.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Engine.Tests.UI;

public class KeyboardNavigationTests
{
    static readonly Vector2 Size = new(200f, 60f);

    /// <summary>Four buttons in a square, plus "Far" well below and to the right.</summary>
    static Dictionary<string, Button> Grid(UiFixture f, Canvas canvas, List<string> clicked)
    {
        var buttons = new Dictionary<string, Button>();
        foreach ((string name, Vector2 centre) in new[]
        {
            ("TopLeft", new Vector2(400f, 500f)), ("TopRight", new Vector2(800f, 500f)),
            ("BottomLeft", new Vector2(400f, 400f)), ("BottomRight", new Vector2(800f, 400f)),
            ("Far", new Vector2(1100f, 150f)),
        })
        {
            Button b = f.Button(canvas, name, centre, Size);
            // The loop variable is new for each pass, so every handler reports its own button's
            // name.
            b.onClick.AddListener(() => clicked.Add(name));
            buttons[name] = b;
        }
        return buttons;
    }

    /// <summary>
    /// Navigation has to be switched on for a canvas; one made by the fixture alone ignores the
    /// keys. The order also goes into the name, which tells stacked menus apart.
    /// </summary>
    static Canvas Menu(UiFixture f, int order = 0)
    {
        Canvas c = f.Canvas("Menu" + order, order);
        c.keyboardNavigation = true;
        return c;
    }

    /// <summary>
    /// Sends one key at a time and runs three frames after it, so its press and release are over
    /// before the next key starts.
    /// </summary>
    static void Tap(UiFixture f, params KeyCode[] keys)
    {
        foreach (KeyCode k in keys)
        {
            f.script.Tap(k);
            f.world.StepFrames(3);
        }
    }

    /// <summary>
    /// With nothing selected, the first key only puts the focus on TopLeft; moves start with the
    /// second. Up and Left from TopLeft find no button and leave the focus there. Down from
    /// BottomRight at (800, 400) reaches Far at (1100, 150). Tab goes through the five buttons in
    /// the order they were made, so the sixth wraps round to TopLeft.
    /// </summary>
    [Theory]
    [InlineData(new[] { KeyCode.DownArrow }, "TopLeft")]
    [InlineData(new[] { KeyCode.DownArrow, KeyCode.RightArrow }, "TopRight")]
    [InlineData(new[] { KeyCode.DownArrow, KeyCode.DownArrow }, "BottomLeft")]
    [InlineData(new[] { KeyCode.DownArrow, KeyCode.RightArrow, KeyCode.DownArrow, KeyCode.LeftArrow }, "BottomLeft")]
    [InlineData(new[] { KeyCode.DownArrow, KeyCode.UpArrow, KeyCode.LeftArrow }, "TopLeft")]
    [InlineData(new[] { KeyCode.DownArrow, KeyCode.DownArrow, KeyCode.RightArrow, KeyCode.DownArrow }, "Far")]
    [InlineData(new[] { KeyCode.Tab, KeyCode.Tab, KeyCode.Tab, KeyCode.Tab, KeyCode.Tab, KeyCode.Tab }, "TopLeft")]
    public void Arrows_move_to_the_nearest_button_that_way_and_Return_presses_it(KeyCode[] keys, string expected)
    {
        using var f = new UiFixture();
        var clicked = new List<string>();
        Dictionary<string, Button> buttons = Grid(f, Menu(f), clicked);

        Tap(f, keys);
        Assert.Same(buttons[expected], f.world.ui.selected);
        Assert.Equal(SelectionState.Highlighted, buttons[expected].state);
        Assert.Empty(clicked);

        // The key is pressed and released in separate frames to show that the button looks pressed
        // first and clicks only on release.
        f.script.Press(KeyCode.Return);
        f.world.StepFrames(1);
        Assert.Equal(SelectionState.Pressed, buttons[expected].state);
        f.script.Release(KeyCode.Return);
        f.world.StepFrames(1);
        Assert.Equal(new[] { expected }, clicked);
        Assert.Empty(f.world.log.Exceptions);
    }

    [Fact]
    public void A_canvas_without_navigation_ignores_the_keys_and_a_button_that_cannot_be_used_or_is_covered_is_skipped()
    {
        using var f = new UiFixture();
        var clicked = new List<string>();
        // These buttons sit at the same places as the menu's added below, so a key that wrongly
        // reached this canvas would select one of them.
        Dictionary<string, Button> hud = Grid(f, f.Canvas("Hud"), clicked);
        Tap(f, KeyCode.DownArrow, KeyCode.Return);
        Assert.Null(f.world.ui.selected);
        Assert.Empty(clicked);

        Dictionary<string, Button> menu = Grid(f, Menu(f, 1), clicked);
        // Down focuses TopLeft, then Right passes over the disabled TopRight and takes the next
        // button on that side, BottomRight.
        menu["TopRight"].interactable = false;
        Tap(f, KeyCode.DownArrow, KeyCode.RightArrow);
        Assert.Same(menu["BottomRight"], f.world.ui.selected);

        // A picture drawn over a button (a lock) keeps the focus off it, as it keeps the pointer off.
        var cover = new SceneObject("Lock", menu["BottomLeft"].transform.parent);
        // The cover has exactly BottomLeft's rectangle and is added to the same canvas later, so
        // it is drawn above it. Left from BottomRight therefore lands on TopLeft.
        cover.AddComponent<UIRect>().Place(UIAnchor.BottomLeft, new Vector2(400f, 400f) - Size / 2f, Size);
        cover.AddComponent<Image>();
        Tap(f, KeyCode.LeftArrow);
        Assert.Same(menu["TopLeft"], f.world.ui.selected);
        Assert.Equal(SelectionState.Normal, hud["TopRight"].state);
    }

    [Fact]
    public void A_dialog_with_a_veil_takes_the_focus_and_gives_it_back_when_it_closes()
    {
        using var f = new UiFixture();
        var clicked = new List<string>();
        Dictionary<string, Button> menu = Grid(f, Menu(f), clicked);
        Tap(f, KeyCode.DownArrow, KeyCode.DownArrow);
        Assert.Same(menu["BottomLeft"], f.world.ui.selected);

        Canvas dialog = Menu(f, 5);
        // The veil stretches over the whole dialog canvas, whose order of 5 puts it above the
        // menu, so the menu's buttons all count as covered.
        var veil = new SceneObject("Veil", dialog.transform);
        veil.AddComponent<UIRect>().Stretch();
        veil.AddComponent<Image>();
        Button stay = f.Button(dialog, "Stay", new Vector2(640f, 360f), Size);
        stay.onClick.AddListener(() => dialog.enabled = false);
        // The old focus is now under the veil, so one key brings it to Stay, the only button that
        // can be reached.
        Tap(f, KeyCode.DownArrow);
        Assert.Same(stay, f.world.ui.selected);
        Tap(f, KeyCode.Return);
        Assert.False(dialog.enabled);

        // Back where it was before the dialog.
        Assert.Same(menu["BottomLeft"], f.world.ui.selected);
        // Stay's handler doesn't write to this list, so an empty list shows that Return did not
        // also press the menu button underneath.
        Assert.Empty(clicked);
    }

    [Fact]
    public void A_screen_s_default_button_has_the_focus_again_when_a_dialog_that_took_it_closes_so_Return_presses_it()
    {
        using var f = new UiFixture();
        var clicked = new List<string>();
        Dictionary<string, Button> menu = Grid(f, Menu(f), clicked);
        // The focus is set by code here, not by a key, and must be remembered in the same way when
        // the notice takes it.
        f.world.ui.SetSelected(menu["TopRight"]);

        // A notice opens over the menu with its own button focused, and is accepted with Return.
        Canvas notice = Menu(f, 5);
        var veil = new SceneObject("Veil", notice.transform);
        veil.AddComponent<UIRect>().Stretch();
        veil.AddComponent<Image>();
        Button accept = f.Button(notice, "Accept", new Vector2(640f, 360f), Size);
        accept.onClick.AddListener(() => notice.enabled = false);
        f.world.ui.SetSelected(accept);
        f.world.StepFrames(2);
        Tap(f, KeyCode.Return);
        Assert.False(notice.enabled);

        // No arrow is sent after the notice closes, so this Return can click TopRight only if the
        // focus came back by itself.
        Tap(f, KeyCode.Return);
        Assert.Equal(new[] { "TopRight" }, clicked);
    }

    [Fact]
    public void The_mouse_moving_over_a_button_takes_the_focus_a_resting_one_does_not()
    {
        using var f = new UiFixture();
        var clicked = new List<string>();
        Dictionary<string, Button> menu = Grid(f, Menu(f), clicked);
        f.script.MoveMouse(new Vector2(800f, 400f));
        f.world.StepFrames(1);
        Assert.Same(menu["BottomRight"], f.world.ui.selected);

        // The pointer still rests on BottomRight. The key moves the focus up, and the extra frames
        // show that a pointer that isn't moving doesn't take it back.
        Tap(f, KeyCode.UpArrow);
        f.world.StepFrames(2);
        Assert.Same(menu["TopRight"], f.world.ui.selected);
        Assert.Equal(SelectionState.Normal, menu["BottomRight"].state);
    }

    [Fact]
    public void A_gamepad_stick_moves_once_per_push_and_its_confirm_button_presses()
    {
        using var f = new UiFixture();
        var clicked = new List<string>();
        Dictionary<string, Button> menu = Grid(f, Menu(f), clicked);
        // The stick is held down for five frames but counts as one push, which puts the focus on
        // TopLeft. If it repeated, the focus would have moved further.
        f.script.SetStick(new Vector2(0f, -0.9f));
        f.world.StepFrames(5);
        Assert.Same(menu["TopLeft"], f.world.ui.selected);
        // The stick must return to the centre for a frame before the next push counts; that push
        // then moves the focus to BottomLeft.
        f.script.SetStick(Vector2.Zero);
        f.world.StepFrames(1);
        f.script.SetStick(new Vector2(0f, -0.9f));
        f.world.StepFrames(5);
        Assert.Same(menu["BottomLeft"], f.world.ui.selected);
        f.script.TapButton("Submit");
        f.world.StepFrames(3);
        Assert.Equal(new[] { "BottomLeft" }, clicked);
    }
}
