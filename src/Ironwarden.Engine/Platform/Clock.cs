namespace Ironwarden.Engine;

/// <summary>The local date and time of the current world's clock (tests set it).</summary>
public static class Clock
{
    public static DateTime Now => World.Current.clock.Now;
}
