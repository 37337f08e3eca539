using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// One world's input: the source's snapshot of this frame and of the last, from which presses and releases
/// are told apart, the smoothed keyboard axes, the named buttons and the cursor request. A primary-button
/// press that began over a UI widget or a Gui control belongs to the UI until its release, and the game's
/// mouse button 0 and the buttons bound to it do not see it.
/// </summary>
public sealed class InputState
{
    const float AxisSensitivity = 3f;
    const float AxisGravity = 3f;
    const float MouseSensitivity = 0.1f;

    readonly IInputSource? source;
    readonly HashSet<string> reportedUnknown = new();
    InputSnapshot current = new();
    InputSnapshot previous = new();
    bool capturedNow;
    bool capturedBefore;
    float horizontal;
    float vertical;

    public InputState(IInputSource? source) => this.source = source;

    /// <summary>Named buttons and what holds them; a world may rebind them.</summary>
    public readonly Dictionary<string, ButtonBinding> buttons = ButtonBinding.Defaults();

    public CursorLockMode cursorLockState = CursorLockMode.None;
    public bool cursorVisible = true;

    /// <summary>This frame's snapshot as the source reported it, before any UI capture.</summary>
    public InputSnapshot Current => current;

    internal void BeginFrame(float unscaledDelta)
    {
        (current, previous) = (previous, current);
        current.Clear();
        current.mousePosition = previous.mousePosition;
        source?.Poll(current);
        capturedBefore = capturedNow;
        capturedNow = false;
        horizontal = Smooth(horizontal, KeyAxis("MoveLeft", "MoveRight"), unscaledDelta);
        vertical = Smooth(vertical, KeyAxis("MoveBack", "MoveForward"), unscaledDelta);
    }

    /// <summary>Set by the UI router when this frame's primary press (or release) belongs to the UI.</summary>
    internal void CapturePointer() => capturedNow = true;

    // Keys

    public bool GetKey(KeyCode key) => current.GetKey(key);
    public bool GetKeyDown(KeyCode key) => current.GetKey(key) && !previous.GetKey(key);
    public bool GetKeyUp(KeyCode key) => !current.GetKey(key) && previous.GetKey(key);

    public bool anyKey
    {
        get
        {
            foreach (bool k in current.keys)
                if (k) return true;
            return false;
        }
    }

    // Mouse, as the game sees it

    public Vector2 mousePosition => current.mousePosition;
    public float scroll => current.scroll;
    public bool GetMouseButton(int button) => GameMouse(current, capturedNow, button);
    public bool GetMouseButtonDown(int button) => GameMouse(current, capturedNow, button) && !GameMouse(previous, capturedBefore, button);
    public bool GetMouseButtonUp(int button) => !GameMouse(current, capturedNow, button) && GameMouse(previous, capturedBefore, button);

    // The primary button as the UI sees it

    internal bool PointerHeld => current.mouseButtons[0];
    internal bool PointerPressed => current.mouseButtons[0] && !previous.mouseButtons[0];
    internal bool PointerReleased => !current.mouseButtons[0] && previous.mouseButtons[0];
    internal Vector2 PointerDelta => current.mousePosition - previous.mousePosition;

    static bool GameMouse(InputSnapshot s, bool captured, int button) =>
        (uint)button < (uint)s.mouseButtons.Length && s.mouseButtons[button] && !(button == 0 && captured);

    // Axes and buttons by name

    public float GetAxis(string name) => name switch
    {
        "Horizontal" => WithStick(horizontal, current.stick.X),
        "Vertical" => WithStick(vertical, current.stick.Y),
        _ => GetAxisRaw(name),
    };

    public float GetAxisRaw(string name) => name switch
    {
        "Horizontal" => WithStick(KeyAxis("MoveLeft", "MoveRight"), current.stick.X),
        "Vertical" => WithStick(KeyAxis("MoveBack", "MoveForward"), current.stick.Y),
        "Mouse X" => current.mouseDelta.X * MouseSensitivity,
        "Mouse Y" => current.mouseDelta.Y * MouseSensitivity,
        "Mouse ScrollWheel" => current.scroll * MouseSensitivity,
        _ => Unknown("axis", name),
    };

    public bool GetButton(string name) => Button(name, current, capturedNow);
    public bool GetButtonDown(string name) => Button(name, current, capturedNow) && !Button(name, previous, capturedBefore);
    public bool GetButtonUp(string name) => !Button(name, current, capturedNow) && Button(name, previous, capturedBefore);

    public Vector3 acceleration => current.acceleration;

    bool Button(string name, InputSnapshot s, bool captured)
    {
        // Held by name: the source's own mapping holds it, from a gamepad for one.
        if (s.buttons.Contains(name)) return true;
        if (!buttons.TryGetValue(name, out ButtonBinding? b))
        {
            Unknown("button", name);
            return false;
        }
        foreach (KeyCode k in b.keys)
            if (s.GetKey(k)) return true;
        foreach (int m in b.mouseButtons)
            if (GameMouse(s, captured, m)) return true;
        return false;
    }

    float Unknown(string kind, string name)
    {
        if (reportedUnknown.Add(name)) DebugLog.Write($"Input {kind} '{name}' is not set up");
        return 0f;
    }

    /// <summary>The move buttons, so that the axes follow a rebinding of the move keys.</summary>
    float KeyAxis(string negative, string positive)
    {
        float v = 0f;
        if (Button(positive, current, false)) v += 1f;
        if (Button(negative, current, false)) v -= 1f;
        return v;
    }

    /// <summary>Keyboard axes ease towards their keys and snap through zero when reversed.</summary>
    static float Smooth(float value, float target, float dt)
    {
        if (target != 0f && value != 0f && MathF.Sign(target) != MathF.Sign(value)) value = 0f;
        return Mathf.MoveTowards(value, target, (target != 0f ? AxisSensitivity : AxisGravity) * dt);
    }

    static float WithStick(float keys, float stick) => MathF.Abs(stick) > MathF.Abs(keys) ? Mathf.Clamp(stick, -1f, 1f) : keys;
}
