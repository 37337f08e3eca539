using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The hound's states and clips for its powers: the hammer's swing, the web's pointing, the shield's throw,
/// the rope's throw and its pull layer (3), and the furious attack's run and bite clips.
/// </summary>
static class HoundPowerStates
{
    public const string Hammer = "hammer";
    public const string Pointing = "S_pointing_A";
    public const string Throw = "GiantGrabThrow2";
    public const string RopeThrow = "rope throw";
    public const int RopeLayer = 3;

    public static readonly AnimationClip HammerClip = new(Hammer, 2.8f, WrapMode.Once);
    public static readonly AnimationClip FuriousRun = new("furious run", 0.4f, WrapMode.Loop);
    public static readonly AnimationClip Bite = new("bite", 0.2f, WrapMode.Once);

    public static void AddTo(AnimatorController c)
    {
        c.AddState(Hammer, 2.8f, loop: false);
        c.AddState(Pointing, 0.5f, loop: false);
        c.AddState(Throw, 1.2f, loop: false);
        c.AddState(RopeThrow, 0.8f, loop: false);
        foreach (string state in new[] { Hammer, Pointing, Throw, RopeThrow }) c.AddTransition(state, "idle").duration = 0.1f;
        c.AddTransition(null, RopeThrow, AnimatorCondition.Trigger("jj")).duration = 0.05f;
        c.AddLayer("Upper");
        c.AddLayer("Head");
        c.AddLayer("Rope");
    }

    /// <summary>The furious attack's clips on the hero's clip player.</summary>
    public static void AddClips(ClipAnimation clips)
    {
        clips.AddClip(FuriousRun, FuriousRun.name);
        clips.AddClip(Bite, Bite.name);
    }
}
