/*
 * Checks who receives a mouse press: a UI button, an on-screen control or the game behind them.
 * Each test drives a DesktopFixture frame by frame, changing the device state before each step,
 * then reads the button's click count, the GameClicks counters or TouchControls. Device state
 * carries over between frames, so a press lasts until a later frame clears it.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Engine.Tests.Desktop;

public class HostClickRoutingTests
{
    /// <summary>A button in the middle of the screen, over the 3D view.</summary>
    static Button MiddleButton(DesktopFixture f)
    {
        // New scene objects go to the current world, so the fixture's must be current before the
        // menu is built.
        f.world.MakeCurrent();
        var canvas = new SceneObject("Menu");
        canvas.AddComponent<Canvas>().sortingOrder = 5;
        var obj = new SceneObject("Button", canvas.transform);
        obj.AddComponent<UIRect>().Place(UIAnchor.Center, Vector2.Zero, new Vector2(200f, 80f));
        obj.AddComponent<Image>();
        Button button = obj.AddComponent<Button>();
        // Steps the world once with the menu in place before a test presses anything.
        f.Frame();
        return button;
    }

    [Fact]
    public void A_click_on_a_button_reaches_the_button_and_not_the_game()
    {
        using var f = new DesktopFixture();
        Button button = MiddleButton(f);
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        // The pointer lands on the button in the frame it is pressed, as a jump of the mouse or a touch does.
        f.Frame(s =>
        {
            s.mousePosition = new Vector2(640f, 360f);
            s.mouse[0] = true;
        });
        // Asked while the mouse is still down; after the release Fire1 would be up in any case and
        // the check would prove nothing.
        Assert.False(TouchControls.GetButton("Fire1"));
        f.Frame(s => s.mouse[0] = false);
        f.Frame();

        Assert.Equal(1, clicks);
        Assert.Equal((0, 0, 0), (f.game.mouseDowns, f.game.mouseUps, f.game.fireDowns));
    }

    [Fact]
    public void A_click_beside_the_button_reaches_the_game_and_holds_Fire1()
    {
        using var f = new DesktopFixture();
        Button button = MiddleButton(f);
        int clicks = 0, fireSeen = 0;
        button.onClick.AddListener(() => clicks++);

        // The button covers x 540 to 740 and y 320 to 400, so (900, 200) misses it, and the
        // fixture's controls too.
        f.Frame(s =>
        {
            s.mousePosition = new Vector2(900f, 200f);
            s.mouse[0] = true;
        });
        if (TouchControls.GetButton("Fire1")) fireSeen++;
        f.Frame(s => s.mouse[0] = false);
        f.Frame();

        Assert.Equal(0, clicks);
        // One press and release must count once each, although the mouse stays down across a frame
        // boundary.
        Assert.Equal((1, 1, 1), (f.game.mouseDowns, f.game.mouseUps, f.game.fireDowns));
        Assert.Equal(1, fireSeen);
    }

    [Fact]
    public void A_press_on_an_on_screen_button_holds_it_and_reaches_no_game_click()
    {
        using var f = new DesktopFixture();
        // The fixture's Jump button sits 40 units in from the bottom-right corner, 80 units wide.
        f.Frame(s =>
        {
            // Jump is first in the fixture's row: 40 units in plus half its width of 80 puts its
            // centre 80 from both edges, at (1200, 640).
            s.mousePosition = new Vector2(1280f - 80f, 720f - 80f);
            s.mouse[0] = true;
        });
        Assert.True(TouchControls.GetButton("Jump"));
        Assert.Equal(0, f.game.mouseDowns);
        f.Frame(s => s.mouse[0] = false);
        // The hold ends in the same frame as the release, with no extra frame needed.
        Assert.False(TouchControls.GetButton("Jump"));
    }

    [Fact]
    public void Dragging_the_joystick_with_the_mouse_pushes_it()
    {
        using var f = new DesktopFixture();
        // The fixture's joystick is 200 units square, 40 in from the bottom-left: centre (140, 720 - 140) from the top.
        f.Frame(s =>
        {
            s.mousePosition = new Vector2(140f, 580f);
            s.mouse[0] = true;
        });
        // The press has to begin on the stick before the pointer moves. Going 100 to the right is
        // half the stick's width and gives the full deflection of 1.
        f.Frame(s => s.mousePosition = new Vector2(240f, 580f));
        Assert.Equal(1f, TouchControls.GetJoystickAxis(Ironwarden.Desktop.Input.InputMapper.WalkingJoystick).X, 3);
        f.Frame(s => s.mouse[0] = false);
        // Letting go recentres the stick at once, though the pointer is still at its edge.
        Assert.Equal(Vector2.Zero, TouchControls.GetJoystickAxis(Ironwarden.Desktop.Input.InputMapper.WalkingJoystick));
    }
}
