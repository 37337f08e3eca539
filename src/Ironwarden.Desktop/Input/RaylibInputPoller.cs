/*
 * Copies raylib's live input into a KeyboardMouseState the caller owns, overwriting it in place on
 * each Read. Keyboard, mouse and window values come first, then the pad, whose absence ends the
 * read early with sticks and triggers at rest. Read does not touch cursorLocked or pointerOverUi,
 * so the caller has to set them before InputMapper uses the state.
 */
using System.Numerics;
using Raylib_cs;

namespace Ironwarden.Desktop.Input;

/// <summary>Reads raylib's keyboard, mouse and first gamepad into a <see cref="KeyboardMouseState"/> once a frame.</summary>
sealed class RaylibInputPoller
{
    const int Pad = 0;
    bool padSeen;

    public void Read(KeyboardMouseState s)
    {
        // Two raylib keys may share an engine key (both Enters are Return), so collect with OR.
        Array.Clear(s.keys);
        foreach ((KeyboardKey key, Engine.KeyCode code) in KeyMap.Keys)
            if (Raylib.IsKeyDown(key)) s.keys[(int)code] = true;
        s.mouse[0] = Raylib.IsMouseButtonDown(MouseButton.Left);
        s.mouse[1] = Raylib.IsMouseButtonDown(MouseButton.Right);
        s.mouse[2] = Raylib.IsMouseButtonDown(MouseButton.Middle);
        s.mousePosition = Raylib.GetMousePosition();
        s.mouseDelta = Raylib.GetMouseDelta();
        s.wheel = Raylib.GetMouseWheelMove();
        s.screenWidth = Math.Max(1, Raylib.GetScreenWidth());
        s.screenHeight = Math.Max(1, Raylib.GetScreenHeight());
        s.frameSeconds = Raylib.GetFrameTime();

        s.gamepad = Raylib.IsGamepadAvailable(Pad);
        // Logs on the frame a pad appears, not while it stays; padSeen drops when the pad goes, so
        // plugging it back in logs again.
        if (s.gamepad && !padSeen) Engine.DebugLog.Write($"Gamepad connected: {Raylib.GetGamepadName_(Pad)}");
        padSeen = s.gamepad;
        if (!s.gamepad)
        {
            s.leftStick = s.rightStick = Vector2.Zero;
            s.leftTrigger = s.rightTrigger = 0f;
            return;
        }
        foreach ((GamepadButton button, PadButton pad) in KeyMap.PadButtons) s.pad[(int)pad] = Raylib.IsGamepadButtonDown(Pad, button);
        // Y stays positive downwards here, because InputMapper flips it.
        s.leftStick = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
        s.rightStick = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightY));
        // raylib reports a trigger from -1 (let go) to 1.
        s.leftTrigger = Math.Clamp((Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftTrigger) + 1f) * 0.5f, 0f, 1f);
        // A reading of -1 gives 0, 0 gives 0.5 and 1 gives 1; the clamp keeps anything outside
        // -1..1 in range.
        s.rightTrigger = Math.Clamp((Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightTrigger) + 1f) * 0.5f, 0f, 1f);
    }
}
