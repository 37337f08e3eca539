/*
 * Translates between raylib's input codes and the engine's through two tables of pairs, built once
 * when the class is first used. RaylibInputPoller walks both tables every frame and stores each
 * result at the index given by the engine-side value. A key without a row here therefore never
 * shows as held.
 */
using Ironwarden.Engine;
using Raylib_cs;

namespace Ironwarden.Desktop.Input;

/// <summary>raylib's keys and gamepad buttons by the engine's names.</summary>
static class KeyMap
{
    /// <summary>
    /// Several rows may name the same engine key, so a reader must combine them instead of letting
    /// the last row win.
    /// </summary>
    public static readonly (KeyboardKey raylib, KeyCode engine)[] Keys = Make();

    /// <summary>
    /// Pairs go by position on the pad: the bottom face button is A, whatever is printed on it.
    /// Each PadButton has one row; a new enum member without a row would stay unpressed.
    /// </summary>
    public static readonly (GamepadButton raylib, PadButton pad)[] PadButtons =
    {
        (GamepadButton.RightFaceDown, PadButton.A), (GamepadButton.RightFaceRight, PadButton.B),
        (GamepadButton.RightFaceLeft, PadButton.X), (GamepadButton.RightFaceUp, PadButton.Y),
        (GamepadButton.LeftTrigger1, PadButton.LB), (GamepadButton.RightTrigger1, PadButton.RB),
        (GamepadButton.LeftTrigger2, PadButton.LT), (GamepadButton.RightTrigger2, PadButton.RT),
        (GamepadButton.MiddleLeft, PadButton.Back), (GamepadButton.MiddleRight, PadButton.Start),
        (GamepadButton.LeftThumb, PadButton.LeftStick), (GamepadButton.RightThumb, PadButton.RightStick),
        (GamepadButton.LeftFaceUp, PadButton.DPadUp), (GamepadButton.LeftFaceDown, PadButton.DPadDown),
        (GamepadButton.LeftFaceLeft, PadButton.DPadLeft), (GamepadButton.LeftFaceRight, PadButton.DPadRight),
    };

    static (KeyboardKey, KeyCode)[] Make()
    {
        var list = new List<(KeyboardKey, KeyCode)>();
        // Adding i works only while both enums number their letters without gaps: i = 2 pairs C
        // with C.
        for (int i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, KeyCode.A + i));
        for (int i = 0; i < 10; i++)
        {
            // The digit row and the keypad stay separate engine keys, so 5 gives Alpha5 on one and
            // Keypad5 on the other.
            list.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
            list.Add((KeyboardKey.Kp0 + i, KeyCode.Keypad0 + i));
        }
        // Covers F1 to F12; i = 11 gives F12.
        for (int i = 0; i < 12; i++) list.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        // These keys share no common run of values in both enums, so they are paired by name.
        // Enter and KpEnter both become Return.
        list.AddRange(new (KeyboardKey, KeyCode)[]
        {
            (KeyboardKey.Space, KeyCode.Space), (KeyboardKey.Enter, KeyCode.Return), (KeyboardKey.KpEnter, KeyCode.Return),
            (KeyboardKey.Escape, KeyCode.Escape), (KeyboardKey.Tab, KeyCode.Tab), (KeyboardKey.Backspace, KeyCode.Backspace),
            (KeyboardKey.Delete, KeyCode.Delete), (KeyboardKey.Insert, KeyCode.Insert), (KeyboardKey.Home, KeyCode.Home),
            (KeyboardKey.End, KeyCode.End), (KeyboardKey.PageUp, KeyCode.PageUp), (KeyboardKey.PageDown, KeyCode.PageDown),
            (KeyboardKey.Up, KeyCode.UpArrow), (KeyboardKey.Down, KeyCode.DownArrow), (KeyboardKey.Left, KeyCode.LeftArrow),
            (KeyboardKey.Right, KeyCode.RightArrow), (KeyboardKey.LeftShift, KeyCode.LeftShift), (KeyboardKey.RightShift, KeyCode.RightShift),
            (KeyboardKey.LeftControl, KeyCode.LeftControl), (KeyboardKey.RightControl, KeyCode.RightControl),
            (KeyboardKey.LeftAlt, KeyCode.LeftAlt), (KeyboardKey.RightAlt, KeyCode.RightAlt),
            (KeyboardKey.Minus, KeyCode.Minus), (KeyboardKey.Equal, KeyCode.Equals), (KeyboardKey.Comma, KeyCode.Comma),
            (KeyboardKey.Period, KeyCode.Period), (KeyboardKey.Slash, KeyCode.Slash), (KeyboardKey.Backslash, KeyCode.Backslash),
            (KeyboardKey.Semicolon, KeyCode.Semicolon), (KeyboardKey.Apostrophe, KeyCode.Quote),
            (KeyboardKey.LeftBracket, KeyCode.LeftBracket), (KeyboardKey.RightBracket, KeyCode.RightBracket), (KeyboardKey.Grave, KeyCode.BackQuote),
        });
        return list.ToArray();
    }
}
