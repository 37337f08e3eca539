using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// A joystick held away from its centre this frame (or, for a move-end report, let go).
/// <see cref="axis"/> is the push, -1..1 each way (y up); <see cref="value"/> is the push times the joystick's speeds.
/// </summary>
public readonly record struct JoystickReport(string joystickName, Vector2 axis, Vector2 value, Joystick joystick);
