namespace Ironwarden.Engine;

/// <summary>A local clock that only moves when told to, for tests.</summary>
public sealed class ManualClock : IClock
{
    DateTime now;

    public ManualClock(DateTime start) => Set(start);

    public DateTime Now => now;

    // Relabelled, never converted: a test's date must not depend on the machine's time zone.
    public void Set(DateTime localTime) => now = DateTime.SpecifyKind(localTime, DateTimeKind.Local);

    public void Advance(TimeSpan by) => now += by;
}
