using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The combat package's quest giver: which quest of the quest data it hands out.</summary>
public sealed class QuestClientC : Component
{
    public int questId;
}
