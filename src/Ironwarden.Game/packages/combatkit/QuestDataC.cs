using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The combat package's quest data: each quest's text and the progress that finishes it.</summary>
public sealed class QuestDataC : Component
{
    /// <summary>The progress value past the finish at which a quest counts as handed in.</summary>
    public const int HandedInMargin = 9;

    public sealed class QuestData
    {
        public string questName = "";
        public string description = "";
        public int finishProgress = 1;
        public int rewardExp;
    }

    public List<QuestData> questData = new();

    /// <summary>The finish progress of a quest, or -1 for a number the data does not hold.</summary>
    public int FinishProgress(int questId) =>
        questId >= 0 && questId < questData.Count ? questData[questId].finishProgress : -1;
}
