using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The combat package's skill window: the skills a character knows and those it learns by level.</summary>
public sealed class SkillWindowC : Component
{
    public sealed class LearnSkill
    {
        public int skillId;
        public int requiredLevel = 1;
    }

    public List<LearnSkill> learnList = new();
    public List<int> skills = new();

    public void AddSkill(int skillId)
    {
        if (!skills.Contains(skillId)) skills.Add(skillId);
    }
}
