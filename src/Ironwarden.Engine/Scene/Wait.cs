namespace Ironwarden.Engine;

/// <summary>What a timed routine can yield besides null (next frame) and another routine.</summary>
public static class Wait
{
    public static WaitSeconds Seconds(float seconds) => new(seconds, false);
    public static WaitSeconds RealSeconds(float seconds) => new(seconds, true);
    public static readonly WaitEndOfFrame EndOfFrame = new();
    public static WaitUntil Until(Func<bool> condition) => new(condition);
}

public sealed record WaitSeconds(float seconds, bool realTime);
public sealed class WaitEndOfFrame;
public sealed record WaitUntil(Func<bool> condition);
