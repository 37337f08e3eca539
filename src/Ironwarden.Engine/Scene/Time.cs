namespace Ironwarden.Engine;

/// <summary>The frame clock of the current world. Scaled time stands still at a time scale of 0.</summary>
public static class Time
{
    static TimeState S => World.Current.time;

    /// <summary>Scaled seconds of this frame (the fixed step while a physics step runs).</summary>
    public static float deltaTime => S.inFixedStep ? S.fixedDeltaTime : S.deltaTime;
    public static float unscaledDeltaTime => S.unscaledDeltaTime;
    public static float fixedDeltaTime => S.fixedDeltaTime;
    public static float time => (float)S.time;
    public static float unscaledTime => (float)S.unscaledTime;
    public static float realtimeSinceStartup => (float)S.unscaledTime;
    public static int frameCount => S.frameCount;

    public static float timeScale
    {
        get => S.timeScale;
        set => S.timeScale = value < 0f ? 0f : value;
    }
}

/// <summary>The numbers behind <see cref="Time"/>, one set per world.</summary>
public sealed class TimeState
{
    public const float MaxFrameTime = 0.1f;
    public const int MaxStepsPerFrame = 5;

    public float deltaTime;
    public float unscaledDeltaTime;
    public float fixedDeltaTime = 0.02f;
    public double time;
    public double unscaledTime;
    public int frameCount;
    public float timeScale = 1f;
    internal bool inFixedStep;
    internal double fixedAccumulator;

    internal void BeginFrame(float realDelta)
    {
        frameCount++;
        unscaledDeltaTime = Math.Clamp(realDelta, 0f, MaxFrameTime);
        deltaTime = unscaledDeltaTime * timeScale;
        unscaledTime += unscaledDeltaTime;
        time += deltaTime;
        fixedAccumulator += deltaTime;
    }

    /// <summary>True while another fixed step is due; at most <see cref="MaxStepsPerFrame"/> a frame, the rest is dropped.</summary>
    internal bool TakeFixedStep(int stepsSoFar)
    {
        if (fixedAccumulator < fixedDeltaTime) return false;
        if (stepsSoFar >= MaxStepsPerFrame)
        {
            fixedAccumulator %= fixedDeltaTime;
            return false;
        }
        fixedAccumulator -= fixedDeltaTime;
        return true;
    }
}
