using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The hound's state machine and clips: the states the game plays by name, and "run" while the bool is set.</summary>
static class HoundAnimations
{
    public const string Eat = "eat";

    public static readonly AnimationClip DodgeForward = new("dodge forward", 0.5f, WrapMode.Once);
    public static readonly AnimationClip DodgeLeft = new("dodge left", 0.5f, WrapMode.Once);
    public static readonly AnimationClip DodgeRight = new("dodge right", 0.5f, WrapMode.Once);
    public static readonly AnimationClip DodgeBack = new("dodge back", 0.5f, WrapMode.Once);

    static AnimatorController? controller;

    public static AnimatorController Controller => controller ??= Make();

    static AnimatorController Make()
    {
        var c = new AnimatorController();
        c.AddState("idle", 2f);
        c.AddState("run", 0.6f);
        c.AddState("S_Jump_standing", 0.9f, loop: false);
        c.AddState("success", 1.2f);
        c.AddTransition("idle", "run", AnimatorCondition.True("run")).duration = 0.15f;
        c.AddTransition("run", "idle", AnimatorCondition.False("run")).duration = 0.15f;
        c.AddTransition("S_Jump_standing", "idle").duration = 0.1f;
        HoundPowerStates.AddTo(c);
        return c;
    }

    /// <summary>An animator and a clip player on the model, as the hero's controls expect them.</summary>
    public static Animator Attach(SceneObject model)
    {
        Animator animator = model.AddComponent<Animator>();
        animator.controller = Controller;
        ClipAnimation clips = model.AddComponent<ClipAnimation>();
        clips.playAutomatically = false;
        clips.AddClip(Eat, 1f, WrapMode.Loop);
        foreach (AnimationClip dodge in new[] { DodgeForward, DodgeLeft, DodgeRight, DodgeBack }) clips.AddClip(dodge, dodge.name);
        return animator;
    }
}
