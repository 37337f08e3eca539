/*
 * Prepares the clip animation on the hero's model, which comes from AttackTriggerC or, failing
 * that, is this object itself. Start sets the speeds, the jump's wrap mode and the hurt layer;
 * AnimationSpeedSet picks the model again and reapplies the speeds alone, so a changed speed field
 * takes effect through it.
 */
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Sets the playback speeds and layers of the hero's walking clips on its model's clip animation.</summary>
public sealed class PlayerAnimationC : Component
{
    /// <summary>The layer the hurt clip plays on, over the walking ones.</summary>
    const int HurtLayer = 5;

    public float runMaxAnimationSpeed = 1f;
    public float backMaxAnimationSpeed = 1f;
    public float sprintAnimationSpeed = 1.5f;
    public SceneObject? player;
    public SceneObject? mainModel;
    public string idle = "idle", walk = "walk", run = "run", right = "right", left = "left", back = "back", jump = "jump", hurt = "";
    public bool allowAnims = true;

    public override void Start()
    {
        player ??= gameObject;
        AttackTriggerC? attack = GetComponent<AttackTriggerC>();
        mainModel = attack?.mainModel ?? gameObject;
        // Comes before the clip check, so the flag is cleared even when the model has no
        // ClipAnimation.
        if (attack is not null) attack.useAnimator = false;
        ClipAnimation? clips = Clips();
        if (clips is null) return;
        SetSpeeds(clips);
        if (clips[jump] is { } j) j.wrapMode = WrapMode.ClampForever;
        // An empty hurt name means there is no such clip, and the lookup is skipped.
        if (hurt.Length > 0 && clips[hurt] is { } h) h.layer = HurtLayer;
    }

    ClipAnimation? Clips() => mainModel?.GetComponent<ClipAnimation>();

    void SetSpeeds(ClipAnimation clips)
    {
        // Side steps share the run speed; a name without a clip gives null and is passed over.
        foreach (string name in new[] { run, right, left })
            if (clips[name] is { } s) s.speed = runMaxAnimationSpeed;
        if (clips[back] is { } b) b.speed = backMaxAnimationSpeed;
    }

    public void StopAllAnims()
    {
        allowAnims = false;
        ClipAnimation? clips = Clips();
        if (clips is null) return;
        // Run, back, jump and hurt clips are not stopped here.
        foreach (string name in new[] { right, left, walk, idle }) clips.Stop(name);
    }

    public void AllowAllAnims() => allowAnims = true;

    public void AnimationSpeedSet()
    {
        mainModel = GetComponent<AttackTriggerC>()?.mainModel ?? gameObject;
        if (Clips() is { } clips) SetSpeeds(clips);
    }
}
