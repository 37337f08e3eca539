using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// Everything an <see cref="IInputSource"/> reports for one frame. The engine clears it before each poll,
/// so a source writes what is held now. Screen positions are pixels from the bottom-left corner.
/// </summary>
public sealed class InputSnapshot
{
    public static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;

    /// <summary>Held keys, indexed by <c>(int)KeyCode</c>.</summary>
    public readonly bool[] keys = new bool[KeyCount];

    /// <summary>Held mouse buttons: 0 primary (also a touch), 1 secondary, 2 middle.</summary>
    public readonly bool[] mouseButtons = new bool[3];

    public Vector2 mousePosition;

    /// <summary>Mouse movement since the last frame in pixels, y up; also while the cursor is locked.</summary>
    public Vector2 mouseDelta;

    /// <summary>Wheel notches turned since the last frame, positive away from the player.</summary>
    public float scroll;

    /// <summary>Tilt, as a phone's accelerometer reads it in g: x to the right, y up the screen, z out of it.</summary>
    public Vector3 acceleration;

    /// <summary>A gamepad's left stick, -1..1 each way; it feeds the "Horizontal" and "Vertical" axes.</summary>
    public Vector2 stick;

    /// <summary>Names of on-screen buttons held from the keyboard or a gamepad.</summary>
    public readonly HashSet<string> buttons = new();

    /// <summary>On-screen joysticks pushed from the keyboard or a gamepad, by joystick name.</summary>
    public readonly Dictionary<string, Vector2> joysticks = new();

    /// <summary>On-screen look axes ("Mouse X", "Mouse Y") from a gamepad or a locked mouse, by axis name.</summary>
    public readonly Dictionary<string, float> axes = new();

    public bool GetKey(KeyCode key) => keys[(int)key];
    public void SetKey(KeyCode key, bool held) => keys[(int)key] = held;

    public void Clear()
    {
        Array.Clear(keys);
        Array.Clear(mouseButtons);
        mouseDelta = Vector2.Zero;
        scroll = 0f;
        acceleration = Vector3.Zero;
        stick = Vector2.Zero;
        buttons.Clear();
        joysticks.Clear();
        axes.Clear();
    }
}
