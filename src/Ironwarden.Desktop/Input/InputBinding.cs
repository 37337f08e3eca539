/*
 * Ties one action to one physical input, held as a device and a number whose meaning depends on
 * that device. The factory methods build bindings, ToString and TryParse carry them to and from
 * text, and IsHeld tests them against a frame's KeyboardMouseState. InputMapper asks IsHeld for
 * each binding of an action.
 */
using Ironwarden.Engine;

namespace Ironwarden.Desktop.Input;

/// <summary>One key, mouse button or gamepad button that holds an action. Stored as text such as "Key:Space" or "Pad:A".</summary>
readonly record struct InputBinding(InputDevice device, int code)
{
    public static InputBinding Key(KeyCode key) => new(InputDevice.Key, (int)key);
    public static InputBinding Mouse(int button) => new(InputDevice.Mouse, button);
    public static InputBinding Pad(PadButton button) => new(InputDevice.Pad, (int)button);

    /// <summary>
    /// The casts to uint turn a negative code into a huge one, so one comparison rejects both ends
    /// of the range. Pad buttons also need s.gamepad, because the poller leaves old pad values in
    /// place when no pad is present.
    /// </summary>
    public bool IsHeld(KeyboardMouseState s, bool primaryMouseBlocked) => device switch
    {
        InputDevice.Key => (uint)code < (uint)s.keys.Length && s.keys[code],
        InputDevice.Mouse => (uint)code < (uint)s.mouse.Length && s.mouse[code] && !(code == 0 && primaryMouseBlocked),
        _ => s.gamepad && (uint)code < (uint)s.pad.Length && s.pad[code],
    };

    public override string ToString() => device switch
    {
        InputDevice.Key => "Key:" + (KeyCode)code,
        InputDevice.Mouse => "Mouse:" + code,
        _ => "Pad:" + (PadButton)code,
    };

    /// <summary>What the settings screen shows.</summary>
    public string label => device switch
    {
        InputDevice.Key => ((KeyCode)code).ToString(),
        InputDevice.Mouse => code switch { 0 => "Left mouse", 1 => "Right mouse", _ => "Middle mouse" },
        _ => "Pad " + (PadButton)code,
    };

    public static bool TryParse(string text, out InputBinding binding)
    {
        binding = default;
        int colon = text.IndexOf(':');
        if (colon <= 0) return false;
        string kind = text[..colon], name = text[(colon + 1)..];
        switch (kind)
        {
            // Enum.TryParse also accepts bare numbers, so IsDefined is needed to reject text such
            // as "Key:99999".
            case "Key" when Enum.TryParse(name, out KeyCode key) && Enum.IsDefined(key) && key != KeyCode.None:
                binding = Key(key);
                return true;
            case "Mouse" when int.TryParse(name, out int button) && button is >= 0 and <= 2:
                binding = Mouse(button);
                return true;
            case "Pad" when Enum.TryParse(name, out PadButton pad) && Enum.IsDefined(pad):
                binding = Pad(pad);
                return true;
            default:
                return false;
        }
    }
}
