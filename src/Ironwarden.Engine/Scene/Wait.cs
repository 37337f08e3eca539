namespace Ironwarden.Engine;

/// <summary>What a timed routine can yield besides null (next frame) and another routine.</summary>
public static class Wait
{
    // A routine that waits in a loop asks for the same few durations over and over: the waits are kept, one
    // per slot of a small table, so those loops make nothing new. Racing threads at worst make one again.
    static readonly WaitSeconds?[] scaled = new WaitSeconds?[256], real = new WaitSeconds?[256];

    public static WaitSeconds Seconds(float seconds) => Kept(scaled, seconds, false);
    public static WaitSeconds RealSeconds(float seconds) => Kept(real, seconds, true);
    public static readonly WaitEndOfFrame EndOfFrame = new();
    public static WaitUntil Until(Func<bool> condition) => new(condition);

    static WaitSeconds Kept(WaitSeconds?[] table, float seconds, bool realTime)
    {
        uint slot = (uint)BitConverter.SingleToInt32Bits(seconds) * 2654435761u >> 24;
        WaitSeconds? kept = table[slot];
        if (kept is not null && kept.seconds.Equals(seconds)) return kept;
        return table[slot] = new WaitSeconds(seconds, realTime);
    }
}

public sealed record WaitSeconds(float seconds, bool realTime);
public sealed class WaitEndOfFrame;
public sealed record WaitUntil(Func<bool> condition);
