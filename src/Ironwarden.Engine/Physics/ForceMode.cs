namespace Ironwarden.Engine;

/// <summary>How a force given to a rigid body acts: over the step, at once, with or without its mass.</summary>
public enum ForceMode
{
    /// <summary>Newtons over the next step; heavier bodies gain less speed.</summary>
    Force,
    /// <summary>Metres per second squared over the next step, whatever the mass.</summary>
    Acceleration,
    /// <summary>A kick in newton-seconds, applied at once.</summary>
    Impulse,
    /// <summary>A change of speed in metres per second, applied at once, whatever the mass.</summary>
    VelocityChange,
}
