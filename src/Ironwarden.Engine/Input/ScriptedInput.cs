using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// Input for tests and headless runs. What is pressed stays held until released; taps and clicks hold for
/// exactly one frame. Changes made between two <see cref="World.Step"/> calls show in the next frame, and
/// <see cref="Later"/> schedules a change for a frame further on.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    readonly HashSet<KeyCode> keys = new();
    readonly bool[] mouse = new bool[3];
    readonly HashSet<string> buttons = new();
    readonly Dictionary<string, Vector2> joysticks = new();
    readonly Dictionary<string, float> axes = new();
    readonly List<(int poll, Action<ScriptedInput> change)> schedule = new();
    Vector2 position;
    Vector2 pendingDelta;
    float pendingScroll;
    Vector3 tilt;
    Vector2 stick;
    int polls;

    public ScriptedInput Press(KeyCode key) { keys.Add(key); return this; }
    public ScriptedInput Release(KeyCode key) { keys.Remove(key); return this; }

    /// <summary>Held in the next frame, released in the one after.</summary>
    public ScriptedInput Tap(KeyCode key) => Press(key).Later(2, s => s.Release(key));

    /// <summary>Moves the pointer to pixels from the bottom-left; the move shows as mouse movement.</summary>
    public ScriptedInput MoveMouse(Vector2 to)
    {
        pendingDelta += to - position;
        position = to;
        return this;
    }

    /// <summary>Puts the pointer there without mouse movement, as a window does when it takes or lets go of the cursor.</summary>
    public ScriptedInput PlaceMouse(Vector2 at) { position = at; return this; }

    /// <summary>Mouse movement without moving the pointer, as with a locked cursor.</summary>
    public ScriptedInput MoveMouseBy(Vector2 delta) { pendingDelta += delta; return this; }

    public ScriptedInput PressMouse(int button = 0) { mouse[button] = true; return this; }
    public ScriptedInput ReleaseMouse(int button = 0) { mouse[button] = false; return this; }

    /// <summary>Moves the pointer there, presses in the next frame and releases in the one after.</summary>
    public ScriptedInput Click(Vector2 at, int button = 0) => MoveMouse(at).PressMouse(button).Later(2, s => s.ReleaseMouse(button));

    public ScriptedInput Scroll(float notches) { pendingScroll += notches; return this; }

    public ScriptedInput PressButton(string name) { buttons.Add(name); return this; }
    public ScriptedInput ReleaseButton(string name) { buttons.Remove(name); return this; }
    public ScriptedInput TapButton(string name) => PressButton(name).Later(2, s => s.ReleaseButton(name));

    public ScriptedInput SetJoystick(string name, Vector2 axis) { joysticks[name] = axis; return this; }
    public ScriptedInput ReleaseJoystick(string name) { joysticks.Remove(name); return this; }
    public ScriptedInput SetAxis(string name, float value) { axes[name] = value; return this; }
    public ScriptedInput SetStick(Vector2 value) { stick = value; return this; }
    public ScriptedInput Tilt(Vector3 acceleration) { tilt = acceleration; return this; }

    /// <summary>Runs <paramref name="change"/> before the frame <paramref name="frames"/> from now (1 = the next frame).</summary>
    public ScriptedInput Later(int frames, Action<ScriptedInput> change)
    {
        schedule.Add((polls + frames - 1, change));
        return this;
    }

    public void Poll(InputSnapshot s)
    {
        for (int i = 0; i < schedule.Count; i++)
        {
            if (schedule[i].poll > polls) continue;
            Action<ScriptedInput> change = schedule[i].change;
            schedule.RemoveAt(i--);
            change(this);
        }
        polls++;
        foreach (KeyCode k in keys) s.SetKey(k, true);
        mouse.CopyTo(s.mouseButtons, 0);
        s.mousePosition = position;
        s.mouseDelta = pendingDelta;
        s.scroll = pendingScroll;
        s.acceleration = tilt;
        s.stick = stick;
        s.buttons.UnionWith(buttons);
        foreach (var (name, v) in joysticks) s.joysticks[name] = v;
        foreach (var (name, v) in axes) s.axes[name] = v;
        pendingDelta = Vector2.Zero;
        pendingScroll = 0f;
    }
}
