using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// Starts what the timed quests need each time the quest manager sets the quest up (a restart after a time-up
/// too): the meat chain of quest 8, the drones of quest 9, and the countdowns of quests 8 and 9 as long as the
/// save's difficulty makes them.
/// </summary>
sealed class TimedQuestStarter : Component
{
    public override void Awake()
    {
        QuestManager? qm = GetComponent<QuestManager>();
        if (qm is not null) qm.questSetUp += () => Begin(qm);
    }

    void Begin(QuestManager qm)
    {
        if (qm.questId is not (8 or 9)) return;
        if (qm.questId == 8) GetComponent<CollectionQuest>()?.StartQuest();
        if (qm.questId == 9) qm.zone10enemies?.GetComponent<DroneSquad>()?.Refill();
        qm.timerLabel?.gameObject.SetActive(true);
        qm.timerCount = Difficulty.Countdown(QuestManager.Countdown);
        qm.allowTimer = true;
    }
}
