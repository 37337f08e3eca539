using System.Numerics;
using Ironwarden.Desktop.Settings;
using Ironwarden.Engine;

namespace Ironwarden.Desktop.Input;

/// <summary>
/// Turns one frame of keyboard, mouse and gamepad state into the engine's input snapshot through the
/// binding table: keys as they are (but Escape and Return, which the game and the menus read by key, only
/// as what is bound to Back and Confirm), every held action as its named button, movement also as the
/// walking joystick, the left stick as the stick, tilt as the accelerometer, and mouse or right-stick
/// turns as the look axes. A primary press that began over the UI belongs to the UI and holds no
/// named button until it is let go.
/// </summary>
sealed class InputMapper
{
    public const string WalkingJoystick = "Move_Turn_Joystick1";

    /// <summary>Pixels a second the look turns at full right-stick deflection, as if the mouse moved that far.</summary>
    const float StickLookSpeed = 900f;
    /// <summary>A trigger resting a hair off its stop is let go.</summary>
    const float TriggerRest = 0.05f;
    const float AxisPerPixel = 0.1f;

    readonly BindingTable bindings;
    readonly HostSettings settings;
    bool primaryOnUi;
    bool primaryWasDown;

    public InputMapper(BindingTable bindings, HostSettings settings)
    {
        this.bindings = bindings;
        this.settings = settings;
    }

    public void Map(KeyboardMouseState s, InputSnapshot snapshot)
    {
        bool primary = s.mouse[0];
        if (primary && !primaryWasDown) primaryOnUi = s.pointerOverUi;
        if (!primary) primaryOnUi = false;
        primaryWasDown = primary;

        s.keys.CopyTo(snapshot.keys, 0);
        // A player who moves Back off Escape must not still pause with it.
        snapshot.SetKey(KeyCode.Escape, false);
        snapshot.SetKey(KeyCode.Return, false);
        s.mouse.CopyTo(snapshot.mouseButtons, 0);
        snapshot.mousePosition = s.cursorLocked
            ? new Vector2(s.screenWidth * 0.5f, s.screenHeight * 0.5f)
            : new Vector2(s.mousePosition.X, s.screenHeight - s.mousePosition.Y);
        snapshot.scroll = s.wheel;

        Vector2 move = Vector2.Zero, tilt = Vector2.Zero;
        for (int i = 0; i < BindingTable.Actions.Length; i++)
        {
            BindingAction action = BindingTable.Actions[i];
            IReadOnlyList<InputBinding> inputs = bindings.For(i);
            bool held = false;
            float travel = 0f;
            // Indexed: an enumerator of the read-only list is an allocation, for every action every frame.
            for (int j = 0; j < inputs.Count; j++)
            {
                held |= inputs[j].IsHeld(s, primaryOnUi);
                travel = MathF.Max(travel, TriggerTravel(inputs[j], s));
            }
            // A trigger's travel, by the action's name: the throttle and the brakes follow how far it is pulled.
            if (travel > 0f && action.kind == ActionKind.Button) snapshot.axes[action.id] = travel;
            if (!held) continue;
            Vector2 direction = Direction(action.kind);
            switch (action.kind)
            {
                case ActionKind.Button:
                    snapshot.buttons.Add(action.buttonName);
                    if (action.id == "Submit") snapshot.SetKey(KeyCode.Return, true);
                    break;
                case ActionKind.BackKey:
                    snapshot.SetKey(KeyCode.Escape, true);
                    break;
                case ActionKind.Host:
                    break;
                case ActionKind.MoveUp or ActionKind.MoveDown or ActionKind.MoveLeft or ActionKind.MoveRight:
                    // By name the engine's "Horizontal" and "Vertical" axes follow it, eased as keys are.
                    snapshot.buttons.Add(action.id);
                    move += direction;
                    break;
                default:
                    tilt += direction;
                    break;
            }
        }

        Vector2 left = s.gamepad ? Shaped(new Vector2(s.leftStick.X, -s.leftStick.Y), settings) : Vector2.Zero;
        Vector2 walk = Clamp(move + left);
        if (walk != Vector2.Zero) snapshot.joysticks[WalkingJoystick] = walk;
        snapshot.stick = left;
        snapshot.acceleration = new Vector3(Clamp(tilt) * 0.7f, -1f);

        Vector2 right = s.gamepad ? Shaped(new Vector2(s.rightStick.X, -s.rightStick.Y), settings) : Vector2.Zero;
        Vector2 stickTurn = right * StickLookSpeed * s.frameSeconds;
        Vector2 mouse = new(s.mouseDelta.X, -s.mouseDelta.Y);
        bool mouseLooks = s.cursorLocked || (s.mouse[1] && !s.pointerOverUi);
        Vector2 look = Adjust((mouseLooks ? mouse : Vector2.Zero) + stickTurn);
        snapshot.mouseDelta = Adjust(mouse + stickTurn);
        if (look != Vector2.Zero)
        {
            snapshot.axes["Mouse X"] = look.X * AxisPerPixel;
            snapshot.axes["Mouse Y"] = look.Y * AxisPerPixel;
        }
    }

    /// <summary>The player holds the pointer key: the cursor is let go, whatever the game asks.</summary>
    public bool PointerHeld(KeyboardMouseState s)
    {
        IReadOnlyList<InputBinding> inputs = bindings.For(PointerRow);
        for (int j = 0; j < inputs.Count; j++)
            if (inputs[j].IsHeld(s, primaryMouseBlocked: false)) return true;
        return false;
    }

    static readonly int PointerRow = BindingTable.IndexOf(BindingTable.PointerAction);

    Vector2 Adjust(Vector2 turn) => new(turn.X * settings.mouseScale, turn.Y * settings.mouseScale * (settings.invertY ? -1f : 1f));

    static Vector2 Direction(ActionKind kind) => kind switch
    {
        ActionKind.MoveUp or ActionKind.TiltUp => Vector2.UnitY,
        ActionKind.MoveDown or ActionKind.TiltDown => -Vector2.UnitY,
        ActionKind.MoveLeft or ActionKind.TiltLeft => -Vector2.UnitX,
        ActionKind.MoveRight or ActionKind.TiltRight => Vector2.UnitX,
        _ => Vector2.Zero,
    };

    /// <summary>
    /// A stick as the game gets it: nothing inside the player's dead zone, then the rest of the travel
    /// stretched to 0..1 and bent by the response curve (1 straight; 2 squared, finer near the middle).
    /// </summary>
    public static Vector2 Shaped(Vector2 v, HostSettings settings)
    {
        float length = v.Length(), dead = settings.stickDeadZone / 100f;
        if (length <= dead || length == 0f) return Vector2.Zero;
        float t = MathF.Min(1f, (length - dead) / (1f - dead));
        return v / length * MathF.Pow(t, settings.stickCurve / 100f);
    }

    /// <summary>How far a trigger bound to the action is pulled, 0 for any other input.</summary>
    public static float TriggerTravel(InputBinding b, KeyboardMouseState s)
    {
        if (!s.gamepad || b.device != InputDevice.Pad) return 0f;
        float raw = (PadButton)b.code switch { PadButton.LT => s.leftTrigger, PadButton.RT => s.rightTrigger, _ => 0f };
        return raw <= TriggerRest ? 0f : MathF.Min(1f, (raw - TriggerRest) / (1f - TriggerRest));
    }

    static Vector2 Clamp(Vector2 v) => v.LengthSquared() > 1f ? Vector2.Normalize(v) : v;
}
