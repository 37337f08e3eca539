using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The skill list that designers fill in.</summary>
public sealed class SkillDataC : Component
{
    public Skil[] skill = { new(), new(), new() };
}
