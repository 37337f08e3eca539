using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// One world's on-screen controls and what they report this frame: named buttons held and their edges,
/// look axes from drag areas, joystick pushes with move and move-end reports, touch zones, and the primary
/// touch's start, down and up reports. Worked out once a frame by the UI's pointer routing.
/// </summary>
public sealed class TouchState
{
    readonly World world;
    HashSet<string> held = new();
    HashSet<string> heldBefore = new();
    readonly Dictionary<string, float> axes = new();

    internal TouchState(World world) => this.world = world;

    public readonly LiveSet<TouchButton> buttons = new();
    public readonly LiveSet<Joystick> joysticks = new();
    public readonly LiveSet<TouchZone> zones = new();
    public readonly LiveSet<DragArea> dragAreas = new();

    public event Action<JoystickReport>? joystickMoved;
    public event Action<JoystickReport>? joystickMoveEnded;
    public event Action<TouchReport>? touchStarted;
    public event Action<TouchReport>? touchDown;
    public event Action<TouchReport>? touchUp;

    /// <summary>1 while the primary touch is down, else 0.</summary>
    public int touchCount { get; private set; }

    public bool GetButton(string name) => held.Contains(name);
    public bool GetButtonDown(string name) => held.Contains(name) && !heldBefore.Contains(name);
    public bool GetButtonUp(string name) => !held.Contains(name) && heldBefore.Contains(name);
    public float GetAxis(string name) => axes.GetValueOrDefault(name);

    public Joystick? GetJoystick(string name)
    {
        foreach (Joystick j in joysticks)
            if (j.joystickName == name) return j;
        return null;
    }

    public TouchZone? GetZone(int index)
    {
        foreach (TouchZone z in zones)
            if (z.index == index) return z;
        return null;
    }

    readonly List<Joystick> joysticksNow = new();

    internal void Update(InputState input, SceneObject? picked)
    {
        InputSnapshot snapshot = input.Current;
        (held, heldBefore) = (heldBefore, held);
        held.Clear();
        foreach (TouchButton b in buttons)
            if (b.pointerHeld || snapshot.buttons.Contains(b.buttonName)) held.Add(b.buttonName);
        foreach (TouchZone z in zones)
        {
            z.EndFrame(snapshot);
            if (z.pressed && z.buttonName is not null) held.Add(z.buttonName);
        }

        axes.Clear();
        foreach (var (name, v) in snapshot.axes) axes[name] = v;
        foreach (DragArea d in dragAreas)
        {
            Vector2 turn = d.pendingDelta * d.sensitivity;
            d.pendingDelta = Vector2.Zero;
            axes[d.horizontalAxis] = axes.GetValueOrDefault(d.horizontalAxis) + turn.X;
            axes[d.verticalAxis] = axes.GetValueOrDefault(d.verticalAxis) + turn.Y;
        }

        // Reports may hide or show joysticks; go through a copy, kept from frame to frame.
        joysticksNow.Clear();
        joysticksNow.AddRange(joysticks.Items);
        foreach (Joystick j in joysticksNow)
        {
            j.axis = j.pointerActive ? j.pointerAxis : Joystick.ClampToCircle(snapshot.joysticks.GetValueOrDefault(j.joystickName));
            j.ShowKnob();
            bool moving = j.axis != Vector2.Zero;
            var report = new JoystickReport(j.joystickName, j.axis, j.value, j);
            if (moving) Raise(joystickMoved, report, nameof(joystickMoved));
            else if (j.wasMoving) Raise(joystickMoveEnded, report, nameof(joystickMoveEnded));
            j.wasMoving = moving;
        }

        touchCount = input.PointerHeld ? 1 : 0;
        var touch = new TouchReport(input.mousePosition, input.PointerDelta, picked);
        if (input.PointerPressed) Raise(touchStarted, touch, nameof(touchStarted));
        if (input.PointerHeld) Raise(touchDown, touch, nameof(touchDown));
        if (input.PointerReleased) Raise(touchUp, touch, nameof(touchUp));
    }

    void Raise<T>(Action<T>? listeners, T report, string what)
    {
        if (listeners is null) return;
        // Walked without GetInvocationList, which copies the listeners into a new array every frame.
        foreach (Action<T> d in Delegate.EnumerateInvocationList(listeners))
        {
            try { d(report); }
            catch (Exception e) { world.log.Exception(e, d.Target as Component, what); }
        }
    }
}
