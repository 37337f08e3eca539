namespace Ironwarden.Engine;

/// <summary>The local date and time, the one way game code reads the wall clock.</summary>
public interface IClock
{
    /// <summary>Local date and time (<see cref="DateTimeKind.Local"/>).</summary>
    DateTime Now { get; }
}
