using System.Text.RegularExpressions;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The keys and mouse buttons that hold a named button, as the HUD writes them ("Mouse / Ctrl"), read from
/// the world's live bindings, so that a player who rebinds a key sees the new one.
/// </summary>
static partial class KeyNames
{
    /// <summary>The first mouse button and the first key bound to the button, or "" when nothing is.</summary>
    public static string Of(string button)
    {
        if (!World.Current.input.buttons.TryGetValue(button, out ButtonBinding? binding)) return "";
        IEnumerable<string> mouse = binding.mouseButtons.Take(1).Select(m => m switch { 0 => "Mouse", 1 => "Right mouse", _ => "Middle mouse" });
        IEnumerable<string> keys = binding.keys.Take(1).Select(Short);
        return string.Join(" / ", mouse.Concat(keys));
    }

    public static string Short(KeyCode key) => key switch
    {
        KeyCode.LeftControl or KeyCode.RightControl => "Ctrl",
        KeyCode.LeftShift or KeyCode.RightShift => "Shift",
        KeyCode.LeftAlt or KeyCode.RightAlt => "Alt",
        KeyCode.Return => "Enter",
        KeyCode.Escape => "Esc",
        KeyCode.Equals => "=",
        KeyCode.Minus => "-",
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((int)(key - KeyCode.Alpha0)).ToString(),
        _ => key.ToString(),
    };

    /// <summary>Replaces every {Button} in the text with what holds that button now.</summary>
    public static string Fill(string template) => Placeholder().Replace(template, m => Of(m.Groups[1].Value));

    /// <summary>The button names the text's placeholders ask for.</summary>
    public static IEnumerable<string> Placeholders(string template) => Placeholder().Matches(template).Select(m => m.Groups[1].Value);

    [GeneratedRegex(@"\{(\w+)\}")]
    private static partial Regex Placeholder();
}
