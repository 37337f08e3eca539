using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Starts what the timed quests need once the quest manager has set the quest up: the meat chain of quest 8 and the countdowns of quests 8 and 9.</summary>
sealed class TimedQuestStarter : Component
{
    public override void Start()
    {
        QuestManager? qm = GetComponent<QuestManager>();
        if (qm is null || qm.questId is not (8 or 9)) return;
        if (qm.questId == 8) GetComponent<CollectionQuest>()?.StartQuest();
        qm.timerLabel?.gameObject.SetActive(true);
        qm.allowTimer = true;
    }
}
