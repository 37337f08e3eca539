using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>One skill a monster can cast: what it creates, how it looks, and how long the cast and the rest after it take.</summary>
public sealed class SkillSetting
{
    public string skillName = "";
    public Template? skillPrefab;
    public AnimationClip? skillAnimation;
    public Template? castEffect;
    public float castTime = 0.5f;
    public float delayTime = 1.5f;
}
