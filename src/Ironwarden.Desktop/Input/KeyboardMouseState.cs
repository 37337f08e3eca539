using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Desktop.Input;

/// <summary>
/// What the keyboard, mouse and first gamepad report in one frame, as raylib gives it: positions in pixels
/// from the window's top-left, y down. Filled by <see cref="RaylibInputPoller"/>, or by a test.
/// </summary>
sealed class KeyboardMouseState
{
    public readonly bool[] keys = new bool[InputSnapshot.KeyCount];

    /// <summary>0 left, 1 right, 2 middle.</summary>
    public readonly bool[] mouse = new bool[3];
    public Vector2 mousePosition;
    public Vector2 mouseDelta;
    public float wheel;

    public bool gamepad;
    public readonly bool[] pad = new bool[Enum.GetValues<PadButton>().Length];

    /// <summary>Sticks -1..1, y down as pads report it.</summary>
    public Vector2 leftStick;
    public Vector2 rightStick;

    /// <summary>Triggers' travel, 0 let go to 1 all the way.</summary>
    public float leftTrigger;
    public float rightTrigger;

    public int screenWidth = 1280;
    public int screenHeight = 720;
    public float frameSeconds = 1f / 60f;

    /// <summary>The cursor is held in the window (Cursor.lockState Locked is in force).</summary>
    public bool cursorLocked;

    /// <summary>The pointer was over a widget or Gui control in the last frame, so a press there is the UI's.</summary>
    public bool pointerOverUi;

    public bool Key(KeyCode key) => keys[(int)key];

    public void CopyTo(KeyboardMouseState other)
    {
        keys.CopyTo(other.keys, 0);
        mouse.CopyTo(other.mouse, 0);
        pad.CopyTo(other.pad, 0);
        other.mousePosition = mousePosition;
        other.mouseDelta = mouseDelta;
        other.wheel = wheel;
        other.gamepad = gamepad;
        other.leftStick = leftStick;
        other.rightStick = rightStick;
        other.leftTrigger = leftTrigger;
        other.rightTrigger = rightTrigger;
        other.screenWidth = screenWidth;
        other.screenHeight = screenHeight;
        other.frameSeconds = frameSeconds;
        other.cursorLocked = cursorLocked;
        other.pointerOverUi = pointerOverUi;
    }
}
