using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The quest catalogue, and the working copy of the running quest's targets that the quest manager
/// counts down in place.
/// </summary>
public sealed class Quests : Component
{
    public List<AllQuests> allQuests = new() { new(), new(), new(), new(), new() };

    public List<string> targets = new();
    public List<int> Amount = new();
    public string quest = "";

    /// <summary>Copies the entry into the working copy; false past the catalogue's end, which ends the career.</summary>
    public bool setQuest(int questId)
    {
        if (questId < 0 || questId >= allQuests.Count)
        {
            DebugLog.Write("No further quests are added !");
            return false;
        }
        AllQuests entry = allQuests[questId];
        quest = entry.statement;
        targets = new List<string>(entry.targets.Count);
        Amount = new List<int>(entry.targets.Count);
        foreach (Kill k in entry.targets)
        {
            targets.Add(k.target);
            Amount.Add(k.amount);
        }
        return true;
    }

    public List<string> getQuestTarget() => targets;
    public List<int> getQuestTargetAmount() => Amount;
    public string getStatement() => quest;
}
