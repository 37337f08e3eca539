namespace Ironwarden.Engine;

/// <summary>A named motion of a given length; models made of primitives pose their parts in code from its playhead.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, WrapMode wrapMode = WrapMode.Default)
    {
        this.name = name;
        this.length = Math.Max(0f, length);
        this.wrapMode = wrapMode;
    }

    public string name { get; }
    public float length { get; }
    public WrapMode wrapMode { get; set; }

    public override string ToString() => $"AnimationClip '{name}' ({length} s)";
}
