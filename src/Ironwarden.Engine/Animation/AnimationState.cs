namespace Ironwarden.Engine;

/// <summary>
/// One clip inside a <see cref="ClipAnimation"/>: whether it plays, its playhead and its blend. <see cref="time"/>
/// keeps counting past the end for looping clips; pose by <see cref="sampleTime"/> or <see cref="phase"/>,
/// which apply the wrap mode. Higher layers are posed over lower ones; within a layer, by weight.
/// </summary>
public sealed class AnimationState
{
    internal float targetWeight;
    internal float fadeRate;

    internal AnimationState(string name, AnimationClip clip)
    {
        this.name = name;
        this.clip = clip;
        wrapMode = clip.wrapMode;
    }

    public string name { get; }
    public AnimationClip clip { get; }
    public float length => clip.length;
    public bool enabled { get; internal set; }
    public float time { get; set; }
    public float speed { get; set; } = 1f;
    public float weight { get; set; }
    public int layer { get; set; }
    public WrapMode wrapMode { get; set; }

    public float normalizedTime
    {
        get => length > 0f ? time / length : 0f;
        set => time = value * length;
    }

    /// <summary>The wrap mode in force once Default has been resolved.</summary>
    public WrapMode effectiveWrapMode { get; internal set; } = WrapMode.Once;

    /// <summary>The moment of the clip to show, in 0..length.</summary>
    public float sampleTime => effectiveWrapMode switch
    {
        _ when length <= 0f => 0f,
        WrapMode.Loop => Mathf.Repeat(time, length),
        WrapMode.PingPong => Mathf.PingPong(time, length),
        _ => Mathf.Clamp(time, 0f, length),
    };

    /// <summary><see cref="sampleTime"/> as a fraction of the clip, 0..1.</summary>
    public float phase => length > 0f ? sampleTime / length : 0f;

    internal void Start(float startWeight)
    {
        enabled = true;
        weight = startWeight;
        targetWeight = 1f;
        fadeRate = 0f;
    }

    internal void Halt()
    {
        enabled = false;
        time = 0f;
        weight = 0f;
        fadeRate = 0f;
    }

    public override string ToString() => $"{name} {(enabled ? "playing" : "stopped")} t={time:0.###}";
}
