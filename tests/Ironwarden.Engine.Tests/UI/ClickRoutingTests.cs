/*
 * Checks which widget a mouse click goes to, and whether the game's own input sees it. A test
 * builds canvases and buttons in a UiFixture, scripts the pointer, steps frames, then compares
 * handler calls with the edges counted by the fixture's GameClicks probe. That probe's counts add
 * up over a whole test, so later assertions include earlier clicks.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Engine.Tests.UI;

public class ClickRoutingTests
{
    /// <summary>
    /// The centre of the 1280 x 720 screen. A button of this size placed here covers x 540 to 740
    /// and y 310 to 410.
    /// </summary>
    static readonly Vector2 Middle = new(640f, 360f);
    static readonly Vector2 Size = new(200f, 100f);

    [Fact]
    public void A_click_on_a_button_reaches_its_handlers_and_not_the_game()
    {
        using var f = new UiFixture();
        Button button = f.Button(f.Canvas(), "Play", Middle, Size);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        f.ClickAt(Middle);
        Assert.Equal(1, clicks);
        Assert.Equal((0, 0, 0), (f.game.mouseDowns, f.game.mouseUps, f.game.fireDowns));

        // This point lies outside the button, so the same kind of click now gives the game one of
        // each edge while the handler count stays at 1.
        f.ClickAt(new Vector2(100f, 100f));
        Assert.Equal(1, clicks);
        Assert.Equal((1, 1, 1), (f.game.mouseDowns, f.game.mouseUps, f.game.fireDowns));
        Assert.Empty(f.world.log.Exceptions);
    }

    /// <summary>
    /// Covers a higher order on either canvas, then a tie at 3, where the canvas created later
    /// wins.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "Upper")]
    [InlineData(1, 0, "Lower")]
    [InlineData(3, 3, "Upper")]
    public void The_topmost_canvas_takes_the_click(int lowerOrder, int upperOrder, string winner)
    {
        using var f = new UiFixture();
        var clicked = new List<string>();
        Button lower = f.Button(f.Canvas("A", lowerOrder), "Lower", Middle, Size);
        // The upper button is shifted 50 to the right and covers x 590 to 790, so the click at x
        // 665 is inside both.
        Button upper = f.Button(f.Canvas("B", upperOrder), "Upper", Middle + new Vector2(50f, 0f), Size);
        lower.onClick.AddListener(() => clicked.Add("Lower"));
        upper.onClick.AddListener(() => clicked.Add("Upper"));

        f.ClickAt(Middle + new Vector2(25f, 0f));
        Assert.Equal(new[] { winner }, clicked);
    }

    [Fact]
    public void Within_a_canvas_the_last_drawn_widget_takes_the_click()
    {
        using var f = new UiFixture();
        Canvas canvas = f.Canvas();
        var clicked = new List<string>();
        f.Button(canvas, "First", Middle, Size).onClick.AddListener(() => clicked.Add("First"));
        // Both buttons fill the same rectangle on one canvas, so only the order they were added in
        // can decide.
        f.Button(canvas, "Second", Middle, Size).onClick.AddListener(() => clicked.Add("Second"));
        f.ClickAt(Middle);
        Assert.Equal(new[] { "Second" }, clicked);
    }

    [Fact]
    public void A_hidden_button_or_canvas_lets_the_click_through_to_the_game()
    {
        using var f = new UiFixture();
        Canvas canvas = f.Canvas();
        Button button = f.Button(canvas, "Play", Middle, Size);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        // Two ways of hiding are tried one after the other: first the object is inactive, then it
        // is active again but its canvas is disabled. The game should see one press from each.
        button.gameObject.SetActive(false);
        f.ClickAt(Middle);
        button.gameObject.SetActive(true);
        canvas.enabled = false;
        f.ClickAt(Middle);

        Assert.Equal(0, clicks);
        Assert.Equal(2, f.game.mouseDowns);
    }

    [Fact]
    public void A_non_interactable_button_swallows_the_click_and_does_nothing()
    {
        using var f = new UiFixture();
        Button button = f.Button(f.Canvas(), "Claim", Middle, Size);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        // Unlike a hidden button, a disabled one still blocks the pointer, so a click on it
        // doesn't fall through to the game.
        button.interactable = false;
        f.ClickAt(Middle);
        Assert.Equal(0, clicks);
        Assert.Equal(0, f.game.mouseDowns);
        Assert.Equal(SelectionState.Disabled, button.state);
    }

    [Fact]
    public void A_press_dragged_off_the_button_before_release_is_no_click()
    {
        using var f = new UiFixture();
        Button button = f.Button(f.Canvas(), "Play", Middle, Size);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        // Press, move and release get a frame each here, because ClickAt would press and release
        // at the same point.
        f.script.MoveMouse(Middle).PressMouse();
        f.world.StepFrames(1);
        Assert.Equal(SelectionState.Pressed, button.state);
        f.script.MoveMouse(new Vector2(10f, 10f));
        f.world.StepFrames(1);
        f.script.ReleaseMouse();
        f.world.StepFrames(1);

        Assert.Equal(0, clicks);
        // The release happens over empty screen, yet the game sees neither edge, since the press
        // began on a button.
        Assert.Equal((0, 0), (f.game.mouseDowns, f.game.mouseUps));
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_others_still_run()
    {
        using var f = new UiFixture();
        Button button = f.Button(f.Canvas(), "Play", Middle, Size);
        int clicks = 0;
        // The throwing handler is added first, so the count of 1 shows that the call went on to
        // the next listener.
        button.onClick.AddListener(() => throw new InvalidOperationException("broken scene binding"));
        button.onClick.AddListener(() => clicks++);
        f.ClickAt(Middle);
        Assert.Equal(1, clicks);
        Assert.IsType<InvalidOperationException>(Assert.Single(f.world.log.Exceptions));
    }

    [Fact]
    public void A_toggle_flips_tells_its_listeners_and_hides_its_check_mark()
    {
        using var f = new UiFixture();
        // The fixture's button is used for its placed rectangle and image. Its Button component is
        // destroyed and a frame run before a Toggle goes on the same object.
        Button proxy = f.Button(f.Canvas(), "Music", Middle, Size);
        SceneObject obj = proxy.gameObject;
        SceneObject.Destroy(proxy);
        f.world.StepFrames(1);
        Toggle toggle = obj.AddComponent<Toggle>();
        Image mark = new SceneObject("Check", obj.transform).AddComponent<Image>();
        toggle.graphic = mark;
        var values = new List<bool>();
        toggle.onValueChanged.AddListener(values.Add);

        f.ClickAt(Middle);
        // The test never sets isOn, so a first click that gives false shows the toggle starts out
        // on. The second click turns it on again, hence the values false, true.
        Assert.False(toggle.isOn);
        // The mark is looked up in the draw list, so this checks what would be drawn and not just
        // the toggle's flag.
        Assert.DoesNotContain(f.world.ui.BuildDrawList(), d => d.graphic == mark);
        f.ClickAt(Middle);
        Assert.Equal(new[] { false, true }, values);
        Assert.Contains(f.world.ui.BuildDrawList(), d => d.graphic == mark);
    }
}
