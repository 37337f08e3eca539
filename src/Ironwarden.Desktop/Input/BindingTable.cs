using Ironwarden.Engine;

namespace Ironwarden.Desktop.Input;

/// <summary>
/// The one table of what holds each action on the desktop. The input mapper reads it, the settings screen
/// shows and changes it, and it lives in the settings store as "host.bind." + the action's id.
/// </summary>
sealed class BindingTable
{
    public const string KeyPrefix = "host.bind.";
    public const string PointerAction = "Pointer";

    // Grouped as the Controls page shows them. Two actions may share a default (the pad's RB fires the power
    // on foot and the next weapon in the air); a rebinding takes the new input from every other action.
    public static readonly BindingAction[] Actions =
    {
        A("MoveForward", "Move forward", ActionGroup.Walking, ActionKind.MoveUp, K(KeyCode.W), K(KeyCode.UpArrow)),
        A("MoveBack", "Move back", ActionGroup.Walking, ActionKind.MoveDown, K(KeyCode.S), K(KeyCode.DownArrow)),
        A("MoveLeft", "Move left", ActionGroup.Walking, ActionKind.MoveLeft, K(KeyCode.A), K(KeyCode.LeftArrow)),
        A("MoveRight", "Move right", ActionGroup.Walking, ActionKind.MoveRight, K(KeyCode.D), K(KeyCode.RightArrow)),
        A("Jump", "Jump", ActionGroup.Walking, ActionKind.Button, K(KeyCode.Space), P(PadButton.A)),
        A("Roll", "Roll", ActionGroup.Walking, ActionKind.Button, K(KeyCode.R)),
        A("Eat", "Eat", ActionGroup.Walking, ActionKind.Button, K(KeyCode.G)),
        A("Pet", "Call the pet", ActionGroup.Walking, ActionKind.Button, K(KeyCode.K)),
        A("Talk", "Talk to a quest giver", ActionGroup.Walking, ActionKind.Button, K(KeyCode.E)),
        A("Sleep", "Sleep at home", ActionGroup.Walking, ActionKind.Button, K(KeyCode.Y)),
        A("Family", "Send the family off / call them", ActionGroup.Walking, ActionKind.Button, K(KeyCode.I)),
        A("MapZoomIn", "Minimap closer", ActionGroup.Walking, ActionKind.Button, K(KeyCode.Equals)),
        A("MapZoomOut", "Minimap farther", ActionGroup.Walking, ActionKind.Button, K(KeyCode.Minus)),
        A("Fire1", "Attack (Fire1)", ActionGroup.Fighting, ActionKind.Button, M(0), K(KeyCode.LeftControl), P(PadButton.X)),
        A("Fire2", "Alternate (Fire2)", ActionGroup.Fighting, ActionKind.Button, K(KeyCode.LeftAlt), P(PadButton.B)),
        A("Fire3", "Power / dash (Fire3)", ActionGroup.Fighting, ActionKind.Button, M(2), K(KeyCode.LeftShift), P(PadButton.RB)),
        A("LockOn", "Lock on", ActionGroup.Fighting, ActionKind.Button, K(KeyCode.Q), P(PadButton.RightStick)),
        A("Furious", "Furious attack", ActionGroup.Fighting, ActionKind.Button, K(KeyCode.Z)),
        A("BreakPlane", "Break the airfield plane", ActionGroup.Fighting, ActionKind.Button, K(KeyCode.N)),
        A("Special", "Special", ActionGroup.Powers, ActionKind.Button, K(KeyCode.E), P(PadButton.Y)),
        A("Fire5", "Rope (Fire5)", ActionGroup.Powers, ActionKind.Button, K(KeyCode.F), P(PadButton.LB)),
        A("Hammer", "Hammer", ActionGroup.Powers, ActionKind.Button, K(KeyCode.H)),
        A("Web", "Web / shield throw", ActionGroup.Powers, ActionKind.Button, K(KeyCode.J)),
        A("Vehicle", "Get in / out of a car", ActionGroup.Driving, ActionKind.Button, K(KeyCode.T), P(PadButton.LeftStick)),
        A("Throttle", "Throttle", ActionGroup.Driving, ActionKind.Button, P(PadButton.RT)),
        A("Brake", "Brake", ActionGroup.Driving, ActionKind.Button, K(KeyCode.B), P(PadButton.LT)),
        A("Camera", "Camera view", ActionGroup.Driving, ActionKind.Button, K(KeyCode.C)),
        // Not the left stick click, which is the car's: one press must not both enter a car and take off.
        A("Fly", "Fly / walk", ActionGroup.Flying, ActionKind.Button, K(KeyCode.V), P(PadButton.DPadUp)),
        A("SlowDown", "Slow down", ActionGroup.Flying, ActionKind.Button, P(PadButton.LT)),
        A("NextWeapon", "Next weapon", ActionGroup.Flying, ActionKind.Button, K(KeyCode.X), P(PadButton.RB)),
        // The pad tilts forward with the left stick; its d-pad up is "Fly".
        A("TiltForward", "Tilt forward", ActionGroup.Flying, ActionKind.TiltUp, K(KeyCode.Keypad8)),
        A("TiltBack", "Tilt back", ActionGroup.Flying, ActionKind.TiltDown, K(KeyCode.Keypad2), P(PadButton.DPadDown)),
        A("TiltLeft", "Tilt left", ActionGroup.Flying, ActionKind.TiltLeft, K(KeyCode.Keypad4), P(PadButton.DPadLeft)),
        A("TiltRight", "Tilt right", ActionGroup.Flying, ActionKind.TiltRight, K(KeyCode.Keypad6), P(PadButton.DPadRight)),
        A("Submit", "Confirm", ActionGroup.Menus, ActionKind.Button, K(KeyCode.Return), P(PadButton.Start)),
        A("Back", "Back / pause", ActionGroup.Menus, ActionKind.BackKey, K(KeyCode.Escape), P(PadButton.Back)),
        A("BugReport", "Bug report", ActionGroup.Menus, ActionKind.Host, K(KeyCode.F8)),
        // While held the mouse leaves the camera and points: the HUD's buttons are clicked where they are drawn.
        A(PointerAction, "Show the pointer (hold)", ActionGroup.Menus, ActionKind.Button, K(KeyCode.Tab)),
    };

    static BindingAction A(string id, string label, ActionGroup group, ActionKind kind, params InputBinding[] defaults) => new(id, label, group, kind, defaults);
    static InputBinding K(KeyCode key) => InputBinding.Key(key);
    static InputBinding M(int button) => InputBinding.Mouse(button);
    static InputBinding P(PadButton button) => InputBinding.Pad(button);

    readonly InputBinding[][] bound = Actions.Select(a => a.defaults.ToArray()).ToArray();

    public IReadOnlyList<InputBinding> For(int action) => bound[action];

    public static int IndexOf(string id) => Array.FindIndex(Actions, a => a.id == id);

    /// <summary>Whether any input of the action is held in <paramref name="s"/>: how the window reads its own keys.</summary>
    public bool IsHeld(int action, KeyboardMouseState s) => bound[action].Any(b => b.IsHeld(s, false));

    /// <summary>
    /// Gives the action <paramref name="input"/>: it replaces the action's inputs of the same kind (keyboard
    /// and mouse count as one kind, the gamepad as another) and is taken from any other action that had it.
    /// </summary>
    public void Rebind(int action, InputBinding input)
    {
        bool pad = input.device == InputDevice.Pad;
        for (int i = 0; i < bound.Length; i++)
            bound[i] = bound[i].Where(b => b != input && (i != action || (b.device == InputDevice.Pad) != pad)).ToArray();
        bound[action] = bound[action].Prepend(input).ToArray();
    }

    public void ResetToDefaults()
    {
        for (int i = 0; i < bound.Length; i++) bound[i] = Actions[i].defaults.ToArray();
    }

    /// <summary>Reads the stored bindings; an action never stored, or stored unreadably, keeps its defaults.</summary>
    public static BindingTable Load(ISettingsBackend store)
    {
        var table = new BindingTable();
        for (int i = 0; i < Actions.Length; i++)
        {
            string key = KeyPrefix + Actions[i].id;
            if (!store.HasKey(key)) continue;
            var list = new List<InputBinding>();
            string[] parts = store.GetString(key).Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            foreach (string part in parts)
            {
                if (InputBinding.TryParse(part, out InputBinding b)) list.Add(b);
                else DebugLog.Write($"Ignoring unknown input '{part}' bound to {Actions[i].id}");
            }
            // Nothing readable in what was stored: the defaults, rather than an action nothing can press.
            if (list.Count > 0 || parts.Length == 0) table.bound[i] = list.ToArray();
        }
        return table;
    }

    public void Save(ISettingsBackend store)
    {
        for (int i = 0; i < Actions.Length; i++) store.SetString(KeyPrefix + Actions[i].id, string.Join(",", bound[i]));
    }

    /// <summary>The engine's named buttons (Input.GetButton) follow the keys and mouse buttons of the table.</summary>
    public void ApplyTo(Dictionary<string, ButtonBinding> buttons)
    {
        for (int i = 0; i < Actions.Length; i++)
        {
            BindingAction a = Actions[i];
            // The move keys are also buttons by name: the flyer's throttle reads them apart from the stick.
            string? name = a.kind switch
            {
                ActionKind.Button => a.buttonName,
                ActionKind.BackKey => "Cancel",
                ActionKind.MoveUp or ActionKind.MoveDown or ActionKind.MoveLeft or ActionKind.MoveRight => a.id,
                _ => null,
            };
            if (name is null) continue;
            KeyCode[] keys = bound[i].Where(b => b.device == InputDevice.Key).Select(b => (KeyCode)b.code).ToArray();
            int[] mouse = bound[i].Where(b => b.device == InputDevice.Mouse).Select(b => b.code).ToArray();
            buttons[name] = new ButtonBinding(keys, mouse);
        }
    }
}
