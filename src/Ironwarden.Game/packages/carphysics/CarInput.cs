using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The driver's controls as the car reads them: the move keys or the pad's stick steer and (forward and
/// back) drive; the on-screen pedals and the pad's triggers hold "Throttle" and "Brake", a trigger as far
/// as it is pulled; "Jump" is the hand brake; the on-screen wheel holds "SteerLeft" and "SteerRight".
/// </summary>
static class CarInput
{
    public static void Read(out float throttle, out float steer, out float braking, out bool handbrake)
    {
        throttle = Input.GetAxis("Vertical");
        float gas = Pedals.Travel("Throttle");
        if (gas > 0f) throttle = gas;
        steer = Input.GetAxis("Horizontal");
        if (TouchControls.GetButton("SteerLeft")) steer -= 1f;
        if (TouchControls.GetButton("SteerRight")) steer += 1f;
        steer = Mathf.Clamp(steer, -1f, 1f);
        braking = Pedals.Travel("Brake");
        handbrake = TouchControls.GetButton("Jump");
    }
}
