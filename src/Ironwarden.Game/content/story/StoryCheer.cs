using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>A townsperson of the story cheering: both arms up and waving, each at its own beat, over its ordinary pose.</summary>
sealed class StoryCheer : Component
{
    public CreaturePose? pose;

    float clock;

    public override void Start() => clock = Rand.Range(0f, 3f);

    public override void LateUpdate()
    {
        if (pose is null) return;
        clock += Time.deltaTime;
        for (int i = 0; i < pose.arms.Length; i++)
        {
            float side = i == 0 ? -1f : 1f;
            float wave = MathF.Sin(clock * 7f + i * 1.3f) * 18f;
            pose.arms[i].localRotation = Quat.Euler(-160f + wave, 0f, side * 12f);
        }
    }
}
