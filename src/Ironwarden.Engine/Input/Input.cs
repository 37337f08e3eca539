using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// The keyboard, mouse and tilt of the current world, in the editor's words. <see cref="mousePosition"/> is
/// in pixels from the bottom-left corner, as cameras expect. A primary click on a UI widget or a Gui control
/// never reaches the game: mouse button 0 and "Fire1" stay up for it.
/// Axes: "Horizontal" (the "MoveLeft" and "MoveRight" buttons, A/D and arrows by default; the stick) and
/// "Vertical" ("MoveBack" and "MoveForward", S/W and arrows; the stick) ease in and out;
/// "Mouse X", "Mouse Y" are the mouse movement (0.1 a pixel); "Mouse ScrollWheel" 0.1 a notch.
/// Buttons: "Jump" Space; "Fire1" left mouse or left Ctrl; "Fire2" right mouse or left Alt; "Fire3" middle
/// mouse or left Shift; "Fire5" F; "Special" E; "Brake" B; "Submit" Return; "Cancel" Escape; and the rest of
/// <see cref="ButtonBinding.Defaults"/>. A button is also held when the source reports it held by name.
/// </summary>
public static class Input
{
    static InputState S => World.Current.input;

    public static bool GetKey(KeyCode key) => S.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => S.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => S.GetKeyUp(key);
    public static bool anyKey => S.anyKey;

    public static bool GetMouseButton(int button) => S.GetMouseButton(button);
    public static bool GetMouseButtonDown(int button) => S.GetMouseButtonDown(button);
    public static bool GetMouseButtonUp(int button) => S.GetMouseButtonUp(button);

    public static Vector3 mousePosition
    {
        get
        {
            Vector2 p = S.mousePosition;
            return new Vector3(p.X, p.Y, 0f);
        }
    }

    public static Vector2 mouseScrollDelta => new(0f, S.scroll);

    public static float GetAxis(string name) => S.GetAxis(name);
    public static float GetAxisRaw(string name) => S.GetAxisRaw(name);

    public static bool GetButton(string name) => S.GetButton(name);
    public static bool GetButtonDown(string name) => S.GetButtonDown(name);
    public static bool GetButtonUp(string name) => S.GetButtonUp(name);

    /// <summary>The tilt of the device in g (x right, y up the screen); the desktop host makes it from keys or a gamepad.</summary>
    public static Vector3 acceleration => S.acceleration;

    /// <summary>A gamepad's left stick as the host reports it, -1..1 each way, y forward.</summary>
    public static Vector2 stick => S.Current.stick;
}
