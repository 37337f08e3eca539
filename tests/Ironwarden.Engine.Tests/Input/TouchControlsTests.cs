/*
 * Checks the on-screen controls from pointer to game code: buttons, joystick, drag area, touch
 * zones and touch areas. Each test builds its widgets on a canvas from UiFixture, moves the
 * scripted pointer or sets a control directly, steps the world, and reads the result from the
 * static TouchControls or from its events. Positions are in pixels on a 1280 x 720 screen with y
 * growing upwards, and the expected numbers follow from the widgets' places and sizes.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Engine.Tests.Input;

public class TouchControlsTests
{
    /// <summary>A control panel: a "Jump" button at the bottom right and the walking joystick at the bottom left.</summary>
    sealed class Panel
    {
        public readonly SceneObject root;
        public readonly TouchButton jump;
        public readonly Joystick joystick;

        public Panel(UiFixture f)
        {
            Canvas canvas = f.Canvas("CFPP");
            root = canvas.gameObject;
            var jumpObj = new SceneObject("Jump", canvas.transform);
            jumpObj.AddComponent<UIRect>().Place(UIAnchor.BottomRight, new Vector2(-20f, 20f), new Vector2(100f, 100f));
            jumpObj.AddComponent<Image>();
            jump = jumpObj.AddComponent<TouchButton>();
            jump.buttonName = "Jump";

            var stickObj = new SceneObject("Joystick", canvas.transform);
            stickObj.AddComponent<UIRect>().Place(UIAnchor.BottomLeft, new Vector2(50f, 50f), new Vector2(200f, 200f));
            stickObj.AddComponent<Image>();
            joystick = stickObj.AddComponent<Joystick>();
            joystick.joystickName = "Move_Turn_Joystick1";
            // The speed multiplies the joystick's axis in the reports, separately for x and y; the
            // axis itself stays within -1..1.
            joystick.speed = new Vector2(80f, 16f);
        }

        /// <summary>
        /// The centres follow from the anchors, margins and sizes above. Jump: 1280 - 20 - 50 =
        /// 1210 across and 20 + 50 = 70 up. The joystick: 50 + 100 = 150 both ways. Change them
        /// together with the placement.
        /// </summary>
        public static readonly Vector2 JumpCentre = new(1210f, 70f);
        public static readonly Vector2 StickCentre = new(150f, 150f);
    }

    sealed class JoystickListener : Component
    {
        /// <summary>
        /// Kept in order of arrival, so a test can check the sequence as well as the values.
        /// </summary>
        public readonly List<(string what, Vector2 value)> reports = new();

        public override void OnEnable()
        {
            TouchControls.onJoystickMove += Moved;
            TouchControls.onJoystickMoveEnd += Ended;
        }

        /// <summary>
        /// The events are static and do not know whether a component is enabled, so the handlers
        /// have to be taken off here or a disabled listener would still be called.
        /// </summary>
        public override void OnDisable()
        {
            TouchControls.onJoystickMove -= Moved;
            TouchControls.onJoystickMoveEnd -= Ended;
        }

        void Moved(JoystickReport r) => reports.Add(("move " + r.joystickName, r.value));
        void Ended(JoystickReport r) => reports.Add(("end " + r.joystickName, r.value));
    }

    [Fact]
    public void A_button_is_held_by_the_pointer_or_a_key_only_while_its_panel_shows()
    {
        using var f = new UiFixture();
        var panel = new Panel(f);

        f.script.MoveMouse(Panel.JumpCentre).PressMouse();
        f.world.StepFrames(1);
        Assert.True(TouchControls.GetButtonDown("Jump"));
        f.world.StepFrames(1);
        Assert.True(TouchControls.GetButton("Jump"));
        Assert.False(TouchControls.GetButtonDown("Jump"));
        f.script.ReleaseMouse();
        f.world.StepFrames(1);
        Assert.True(TouchControls.GetButtonUp("Jump"));
        // The press on the button was used up by the panel, so the game saw no mouse press of its
        // own.
        Assert.Equal(0, f.game.mouseDowns);

        // This hold is not released in the test, so only hiding the panel can account for the
        // button going off.
        f.script.PressButton("Jump");
        f.world.StepFrames(1);
        Assert.True(panel.jump.isHeld);
        panel.root.SetActive(false);
        f.world.StepFrames(1);
        Assert.False(TouchControls.GetButton("Jump"));

        // The panel is shown again with the button still held by the script, so it is the
        // disabling that keeps it off.
        TouchControls.SetButtonEnabled("Jump", false);
        panel.root.SetActive(true);
        f.world.StepFrames(1);
        Assert.False(TouchControls.GetButton("Jump"));
    }

    [Fact]
    public void Dragging_the_joystick_reports_moves_with_its_speeds_and_one_move_end()
    {
        using var f = new UiFixture();
        var panel = new Panel(f);
        JoystickListener listener = f.world.Add<JoystickListener>("JoystickEvent");

        // The joystick is 200 wide, so 50 pixels from its centre is half of its radius of 100 and
        // gives 0.5.
        f.script.MoveMouse(Panel.StickCentre + new Vector2(50f, 0f)).PressMouse();
        f.world.StepFrames(1);
        Assert.Equal(new Vector2(0.5f, 0f), TouchControls.GetJoystickAxis("Move_Turn_Joystick1"));
        // 300 pixels is far outside the joystick. The drag still belongs to it, and the axis stops
        // at 1.
        f.script.MoveMouse(Panel.StickCentre + new Vector2(0f, 300f));
        f.world.StepFrames(1);
        Assert.Equal(new Vector2(0f, 1f), TouchControls.GetJoystickAxis("Move_Turn_Joystick1"));
        f.script.ReleaseMouse();
        // The second frame would show a repeated end report if the joystick sent one while at
        // rest.
        f.world.StepFrames(2);

        // Values are axis times speed: 0.5 * 80 = 40 across, then 1 * 16 = 16 up.
        Assert.Equal(new[]
        {
            ("move Move_Turn_Joystick1", new Vector2(40f, 0f)),
            ("move Move_Turn_Joystick1", new Vector2(0f, 16f)),
            ("end Move_Turn_Joystick1", Vector2.Zero),
        }, listener.reports);
        Assert.Equal(Vector2.Zero, panel.joystick.axis);
        Assert.Empty(f.world.log.Exceptions);
    }

    [Fact]
    public void The_keyboard_can_push_the_joystick_and_halted_speeds_report_zero_values()
    {
        using var f = new UiFixture();
        var panel = new Panel(f);
        JoystickListener listener = f.world.Add<JoystickListener>("JoystickEvent");
        panel.joystick.speed = Vector2.Zero;
        // -3 is cut to -1 on the axis. With a speed of zero the move is still reported, but its
        // value is zero, so listeners must not take a zero value for the end of a move.
        f.script.SetJoystick("Move_Turn_Joystick1", new Vector2(-3f, 0f));
        f.world.StepFrames(1);
        Assert.Equal(new Vector2(-1f, 0f), panel.joystick.axis);
        Assert.Equal(new[] { ("move Move_Turn_Joystick1", Vector2.Zero) }, listener.reports);

        // Disabling runs OnDisable, which unsubscribes the listener, so the next frame adds no
        // report.
        listener.enabled = false;
        f.world.StepFrames(1);
        Assert.Single(listener.reports);
    }

    [Fact]
    public void A_drag_area_turns_the_look_axes_and_the_host_may_add_to_them()
    {
        using var f = new UiFixture();
        Canvas canvas = f.Canvas();
        var look = new SceneObject("Look", canvas.transform);
        look.AddComponent<UIRect>().Stretch();
        // A fully transparent image gives the drag area something to be hit on without showing
        // anything.
        look.AddComponent<Image>().color = Color.clear;
        look.AddComponent<DragArea>();

        f.script.MoveMouse(new Vector2(600f, 300f)).PressMouse();
        f.world.StepFrames(1);
        // The drag of (50, -20) is scaled by a tenth to (5, -2), and the 1 set by the host is
        // added to y, which gives -1.
        f.script.MoveMouse(new Vector2(650f, 280f)).SetAxis("Mouse Y", 1f);
        f.world.StepFrames(1);
        Assert.Equal(5f, TouchControls.GetAxis("Mouse X"), 0.001f);
        Assert.Equal(-1f, TouchControls.GetAxis("Mouse Y"), 0.001f);
        // The pointer is still down but has not moved, so the drag adds nothing.
        f.world.StepFrames(1);
        Assert.Equal(0f, TouchControls.GetAxis("Mouse X"));
    }

    [Fact]
    public void Touch_zones_keep_their_index_edges_and_textures()
    {
        using var f = new UiFixture();
        Canvas canvas = f.Canvas();
        var obj = new SceneObject("Ability", canvas.transform);
        obj.AddComponent<UIRect>().Place(UIAnchor.Center, Vector2.Zero, new Vector2(100f, 100f));
        TouchZone zone = obj.AddComponent<TouchZone>();
        zone.index = 1;
        zone.buttonName = "Special";
        zone.draw = false;
        var hammer = new Texture(4, 4, "hammer");

        // The zone can be looked up by index before any frame has run. What is set through the
        // result shows on the zone itself, as the later checks on zone confirm.
        TouchZone found = Assert.IsType<TouchZone>(TouchControls.GetZone(1));
        found.pressedTexture = found.releasedTexture = hammer;
        // With draw off the zone is missing from the draw list; switching it on brings it back
        // without a step.
        Assert.DoesNotContain(f.world.ui.BuildDrawList(), d => d.graphic == zone);
        found.draw = true;
        Assert.Contains(f.world.ui.BuildDrawList(), d => d.graphic == zone);

        // The middle of the screen, where the zone is anchored.
        f.script.MoveMouse(new Vector2(640f, 360f)).PressMouse();
        f.world.StepFrames(1);
        Assert.True(zone.pressedThisFrame);
        Assert.True(TouchControls.GetButton("Special"));
        Assert.Same(hammer, zone.currentTexture);
        // An index that no zone has gives null, so callers have to check.
        Assert.Null(TouchControls.GetZone(2));
    }

    [Fact]
    public void Touch_reports_name_the_widget_under_the_touch()
    {
        using var f = new UiFixture();
        Button right = f.Button(f.Canvas(), "Right", new Vector2(1200f, 360f), new Vector2(100f, 100f));
        var seen = new List<string>();
        // With nothing under the touch the name is left empty and the text is just the word and a
        // space, which would fail the comparison below.
        TouchControls.onTouchStart += r => seen.Add($"start {r.pickedObject?.name}");
        TouchControls.onTouchDown += r => seen.Add($"down {r.pickedObject?.name}");
        TouchControls.onTouchUp += r => seen.Add($"up {r.pickedObject?.name}");

        f.ClickAt(new Vector2(1200f, 360f));
        Assert.Equal(new[] { "start Right", "down Right", "up Right" }, seen);
        // The touch is no longer counted once its up report has been sent.
        Assert.Equal(0, TouchControls.touchCount);
        Assert.NotNull(right);
    }

    [Fact]
    public void A_touch_area_sees_game_touches_only()
    {
        using var f = new UiFixture();
        f.Button(f.Canvas(), "Pause", new Vector2(100f, 100f), new Vector2(100f, 100f));
        // The area also covers the Pause button, so the first press is ignored because a widget
        // took it, not because it missed.
        var steer = new TouchArea(new Rect(0f, 0f, 640f, 620f));

        f.script.MoveMouse(new Vector2(100f, 100f)).PressMouse();
        f.world.StepFrames(1);
        Assert.False(steer.pressed);
        // Let go first, so that the press below begins a new touch that no widget holds.
        f.script.ReleaseMouse();
        f.world.StepFrames(1);

        f.script.MoveMouse(new Vector2(320f, 310f)).PressMouse();
        f.world.StepFrames(1);
        f.script.MoveMouse(new Vector2(400f, 250f));
        f.world.StepFrames(1);
        Assert.True(steer.pressed);
        // Measured from where the touch began: 400 - 320 = 80 and 250 - 310 = -60.
        Assert.Equal(new Vector2(80f, -60f), steer.dragDirection);
        // The slide is the touch's present place as a fraction of the area: 400 / 640 = 0.625
        // across and 250 / 620 up.
        Assert.Equal(new Vector2(0.625f, 250f / 620f), steer.slide);
    }
}
