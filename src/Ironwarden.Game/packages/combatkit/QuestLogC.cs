using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The combat package's quest log of the player: the quests taken and their progress.</summary>
public sealed class QuestLogC : Component
{
    public List<int> questSlot = new();
    public List<int> questProgress = new();

    /// <summary>The progress of a quest taken, or -1 for one never taken.</summary>
    public int Progress(int questId)
    {
        int slot = questSlot.IndexOf(questId);
        return slot >= 0 && slot < questProgress.Count ? questProgress[slot] : -1;
    }

    /// <summary>True once the quest's progress has reached the value at which it is handed in.</summary>
    public bool HandedIn(int questId, QuestDataC? data)
    {
        int finish = data?.FinishProgress(questId) ?? -1;
        return finish >= 0 && Progress(questId) >= finish + QuestDataC.HandedInMargin;
    }
}
