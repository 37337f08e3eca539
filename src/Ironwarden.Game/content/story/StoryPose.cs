using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// Lets a story actor's animator states show on its model: a lunge while it plays "punch", a kick back while it
/// plays "blend_shoot_1", and a bob while its bool "walk" is set. The story plays a state anew every frame, so
/// the motion keeps its own clock.
/// </summary>
sealed class StoryPose : Component
{
    public Animator? animator;
    public Transform? model;

    Vector3 rest;
    float clock;

    public override void Start() => rest = model?.localPosition ?? Vector3.Zero;

    public override void LateUpdate()
    {
        if (animator is null || model is null) return;
        clock += Time.deltaTime;
        string state = animator.currentStateName;
        Vector3 offset = Vector3.Zero;
        if (state == "punch") offset.Z = MathF.Max(0f, MathF.Sin(clock * 9f)) * 0.45f;
        else if (state == "blend_shoot_1") offset.Z = -MathF.Max(0f, MathF.Sin(clock * 14f)) * 0.12f;
        if (animator.GetBool("walk")) offset.Y = MathF.Abs(MathF.Sin(clock * 7f)) * 0.08f;
        model.localPosition = rest + offset;
    }
}
