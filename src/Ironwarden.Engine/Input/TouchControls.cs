using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// The on-screen control panel of the current world, as the game reads it: named buttons, look axes,
/// joysticks with their speeds and reports, numbered touch zones, and the primary touch's reports.
/// Controls are the <see cref="TouchButton"/>, <see cref="Joystick"/>, <see cref="TouchZone"/> and
/// <see cref="DragArea"/> components on active canvas objects; hiding a panel's object takes its controls away.
/// Listeners subscribe in OnEnable and unsubscribe in OnDisable.
/// </summary>
public static class TouchControls
{
    static TouchState S => World.Current.ui.touch;

    public static bool GetButton(string name) => S.GetButton(name);
    public static bool GetButtonDown(string name) => S.GetButtonDown(name);
    public static bool GetButtonUp(string name) => S.GetButtonUp(name);

    /// <summary>A look axis ("Mouse X", "Mouse Y") from the drag areas and the host, for this frame.</summary>
    public static float GetAxis(string name) => S.GetAxis(name);

    public static Joystick? GetJoystick(string name) => S.GetJoystick(name);

    /// <summary>The joystick's push, -1..1 each way (y up); zero when no such joystick is shown.</summary>
    public static Vector2 GetJoystickAxis(string name) => S.GetJoystick(name)?.axis ?? Vector2.Zero;

    public static TouchZone? GetZone(int index) => S.GetZone(index);

    public static int touchCount => S.touchCount;

    public static void SetJoystickEnabled(string name, bool enabled)
    {
        foreach (Joystick j in FindAll<Joystick>())
            if (j.joystickName == name) j.enabled = enabled;
    }

    public static void SetButtonEnabled(string name, bool enabled)
    {
        foreach (TouchButton b in FindAll<TouchButton>())
            if (b.buttonName == name) b.enabled = enabled;
    }

    // Disabled or hidden controls have left the live sets, so look for them among all components.
    static T[] FindAll<T>() where T : Component => World.Current.FindObjectsOfType<T>(true);

    /// <summary>Every frame a joystick is pushed away from its centre.</summary>
    public static event Action<JoystickReport> onJoystickMove
    {
        add => S.joystickMoved += value;
        remove => S.joystickMoved -= value;
    }

    /// <summary>The frame a pushed joystick comes back to its centre.</summary>
    public static event Action<JoystickReport> onJoystickMoveEnd
    {
        add => S.joystickMoveEnded += value;
        remove => S.joystickMoveEnded -= value;
    }

    /// <summary>The frame the primary touch goes down.</summary>
    public static event Action<TouchReport> onTouchStart
    {
        add => S.touchStarted += value;
        remove => S.touchStarted -= value;
    }

    /// <summary>Every frame the primary touch is down, its first frame included.</summary>
    public static event Action<TouchReport> onTouchDown
    {
        add => S.touchDown += value;
        remove => S.touchDown -= value;
    }

    /// <summary>The frame the primary touch is lifted.</summary>
    public static event Action<TouchReport> onTouchUp
    {
        add => S.touchUp += value;
        remove => S.touchUp -= value;
    }
}
