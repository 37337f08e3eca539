/*
 * Checks that CursorControl turns the lock and visibility the game wants into window calls, and
 * that the lock changes how the mouse is read. Sequences of frames are played against a window
 * that only notes its calls. The last test uses a whole DesktopFixture: Apply must run before
 * Frame, because Frame is handed the isLocked that Apply leaves behind.
 */
using System.Numerics;
using Ironwarden.Desktop.Input;
using Ironwarden.Engine;

namespace Ironwarden.Engine.Tests.Desktop;

public class CursorControlTests
{
    sealed class RecordingWindow : ICursorWindow
    {
        public readonly List<string> calls = new();
        public void Lock() => calls.Add("lock");
        public void Unlock() => calls.Add("unlock");
        public void Show() => calls.Add("show");
        public void Hide() => calls.Add("hide");
    }

    /// <summary>
    /// Each tuple is one frame, and only changes produce calls, starting from an unlocked, visible
    /// cursor. An overlay overrides the game for as long as it is up: the lock is let go and then
    /// taken again, and a hidden cursor is shown.
    /// </summary>
    public static TheoryData<(CursorLockMode mode, bool visible, bool overlay)[], string> Sequences => new()
    {
        { new[] { (CursorLockMode.Locked, true, false) }, "lock" },
        { new[] { (CursorLockMode.Locked, true, false), (CursorLockMode.None, true, false) }, "lock unlock" },
        { new[] { (CursorLockMode.Locked, true, false), (CursorLockMode.Locked, true, false) }, "lock" },
        { new[] { (CursorLockMode.Locked, true, false), (CursorLockMode.Locked, true, true), (CursorLockMode.Locked, true, false) }, "lock unlock lock" },
        { new[] { (CursorLockMode.None, false, false), (CursorLockMode.None, true, false) }, "hide show" },
        { new[] { (CursorLockMode.None, false, false), (CursorLockMode.None, false, true) }, "hide show" },
        { new[] { (CursorLockMode.Confined, true, false) }, "" },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void The_window_follows_the_lock_the_game_asks_for(
        (CursorLockMode mode, bool visible, bool overlay)[] frames, string expected)
    {
        var window = new RecordingWindow();
        var cursor = new CursorControl(window);
        // One CursorControl serves all frames of a row, since it has to remember the last frame to
        // leave out repeated calls.
        foreach ((CursorLockMode mode, bool visible, bool overlay) in frames) cursor.Apply(mode, visible, overlay);
        Assert.Equal(expected, string.Join(" ", window.calls));
    }

    [Fact]
    public void A_locked_cursor_turns_the_view_without_a_button_and_clicks_at_the_centre()
    {
        using var f = new DesktopFixture();
        f.world.MakeCurrent();
        Cursor.lockState = CursorLockMode.Locked;
        var cursor = new CursorControl(new RecordingWindow());
        cursor.Apply(f.world.input.cursorLockState, f.world.input.cursorVisible, released: false);

        f.Frame(s =>
        {
            s.mousePosition = new Vector2(10f, 10f);
            s.mouseDelta = new Vector2(15f, 0f);
        }, cursor.isLocked);
        Assert.True(TouchControls.GetAxis("Mouse X") > 0f);
        // The device reports (10, 10), but while locked the position is the middle of the 1280x720
        // screen.
        Assert.Equal(new Vector3(640f, 360f, 0f), Engine.Input.mousePosition);

        // A dialog releases the lock: the mouse no longer turns the view on its own.
        Cursor.lockState = CursorLockMode.None;
        // Setting lockState alone does not reach isLocked; Apply has to carry it over.
        cursor.Apply(f.world.input.cursorLockState, f.world.input.cursorVisible, released: false);
        f.Frame(s => s.mouseDelta = new Vector2(15f, 0f), cursor.isLocked);
        Assert.Equal(0f, TouchControls.GetAxis("Mouse X"));
        // The state still holds (10, 10) from the earlier frame. The window counts from the top
        // and the engine from the bottom, so y is 720 - 10 = 710.
        Assert.Equal(new Vector3(10f, 710f, 0f), Engine.Input.mousePosition);
    }
}
