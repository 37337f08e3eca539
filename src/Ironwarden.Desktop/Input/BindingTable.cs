using Ironwarden.Engine;

namespace Ironwarden.Desktop.Input;

/// <summary>
/// The one table of what holds each action on the desktop. The input mapper reads it, the settings screen
/// shows and changes it, and it lives in the settings store as "host.bind." + the action's id.
/// </summary>
sealed class BindingTable
{
    public const string KeyPrefix = "host.bind.";

    public static readonly BindingAction[] Actions =
    {
        new("MoveForward", "Move forward", ActionKind.MoveUp, new[] { InputBinding.Key(KeyCode.W), InputBinding.Key(KeyCode.UpArrow) }),
        new("MoveBack", "Move back", ActionKind.MoveDown, new[] { InputBinding.Key(KeyCode.S), InputBinding.Key(KeyCode.DownArrow) }),
        new("MoveLeft", "Move left", ActionKind.MoveLeft, new[] { InputBinding.Key(KeyCode.A), InputBinding.Key(KeyCode.LeftArrow) }),
        new("MoveRight", "Move right", ActionKind.MoveRight, new[] { InputBinding.Key(KeyCode.D), InputBinding.Key(KeyCode.RightArrow) }),
        new("Jump", "Jump", ActionKind.Button, new[] { InputBinding.Key(KeyCode.Space), InputBinding.Pad(PadButton.A) }),
        new("Fire1", "Attack (Fire1)", ActionKind.Button, new[] { InputBinding.Mouse(0), InputBinding.Key(KeyCode.LeftControl), InputBinding.Pad(PadButton.X) }),
        new("Fire2", "Alternate (Fire2)", ActionKind.Button, new[] { InputBinding.Key(KeyCode.LeftAlt), InputBinding.Pad(PadButton.B) }),
        new("Fire3", "Power (Fire3)", ActionKind.Button, new[] { InputBinding.Mouse(2), InputBinding.Key(KeyCode.LeftShift), InputBinding.Pad(PadButton.RB) }),
        new("Fire5", "Rope (Fire5)", ActionKind.Button, new[] { InputBinding.Key(KeyCode.F), InputBinding.Pad(PadButton.LB) }),
        new("Special", "Special", ActionKind.Button, new[] { InputBinding.Key(KeyCode.E), InputBinding.Pad(PadButton.Y) }),
        new("LockOn", "Lock on", ActionKind.Button, new[] { InputBinding.Key(KeyCode.Q), InputBinding.Pad(PadButton.RightStick) }),
        new("Hammer", "Hammer", ActionKind.Button, new[] { InputBinding.Key(KeyCode.H) }),
        new("Web", "Web / shield throw", ActionKind.Button, new[] { InputBinding.Key(KeyCode.J) }),
        new("Furious", "Furious attack", ActionKind.Button, new[] { InputBinding.Key(KeyCode.Z) }),
        new("Brake", "Brake", ActionKind.Button, new[] { InputBinding.Key(KeyCode.B), InputBinding.Pad(PadButton.LT) }),
        new("Eat", "Eat", ActionKind.Button, new[] { InputBinding.Key(KeyCode.G) }),
        new("Roll", "Roll", ActionKind.Button, new[] { InputBinding.Key(KeyCode.R) }),
        new("Pet", "Call the pet", ActionKind.Button, new[] { InputBinding.Key(KeyCode.K) }),
        new("Submit", "Confirm", ActionKind.Button, new[] { InputBinding.Key(KeyCode.Return), InputBinding.Pad(PadButton.Start) }),
        new("Back", "Back / pause", ActionKind.BackKey, new[] { InputBinding.Key(KeyCode.Escape), InputBinding.Pad(PadButton.Back) }),
        new("Vehicle", "Get in / out of a car", ActionKind.Button, new[] { InputBinding.Key(KeyCode.T), InputBinding.Pad(PadButton.LeftStick) }),
        // The pad tilts forward with the left stick; its d-pad up is "Fly".
        new("TiltForward", "Tilt forward", ActionKind.TiltUp, new[] { InputBinding.Key(KeyCode.Keypad8) }),
        new("TiltBack", "Tilt back", ActionKind.TiltDown, new[] { InputBinding.Key(KeyCode.Keypad2), InputBinding.Pad(PadButton.DPadDown) }),
        new("TiltLeft", "Tilt left", ActionKind.TiltLeft, new[] { InputBinding.Key(KeyCode.Keypad4), InputBinding.Pad(PadButton.DPadLeft) }),
        new("TiltRight", "Tilt right", ActionKind.TiltRight, new[] { InputBinding.Key(KeyCode.Keypad6), InputBinding.Pad(PadButton.DPadRight) }),
        new("Camera", "Camera view", ActionKind.Button, new[] { InputBinding.Key(KeyCode.C) }),
        new("Throttle", "Throttle", ActionKind.Button, new[] { InputBinding.Pad(PadButton.RT) }),
        // Not the left stick click, which is the car's: one press must not both enter a car and take off.
        new("Fly", "Fly / walk", ActionKind.Button, new[] { InputBinding.Key(KeyCode.V), InputBinding.Pad(PadButton.DPadUp) }),
        new("NextWeapon", "Next weapon (flying)", ActionKind.Button, new[] { InputBinding.Key(KeyCode.X), InputBinding.Pad(PadButton.RB) }),
        new("SlowDown", "Slow down (flying)", ActionKind.Button, new[] { InputBinding.Pad(PadButton.LT) }),
        new("BugReport", "Bug report", ActionKind.Host, new[] { InputBinding.Key(KeyCode.F8) }),
    };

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
