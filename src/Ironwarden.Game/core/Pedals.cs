using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// Buttons a gamepad's trigger can hold part way ("Throttle", "Brake", "SlowDown"): the host reports the
/// trigger's travel as the look axis of that name; a key, a click or an on-screen pedal holds it all the way.
/// </summary>
public static class Pedals
{
    /// <summary>0 (let go) to 1 (all the way).</summary>
    public static float Travel(string button)
    {
        float axis = TouchControls.GetAxis(button);
        if (axis > 0f) return MathF.Min(axis, 1f);
        return Input.GetButton(button) || TouchControls.GetButton(button) ? 1f : 0f;
    }
}
