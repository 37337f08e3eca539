using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// Each time the quest manager sets a quest up, the free quests' side notice shows for the quest that has one
/// (the baby wolf, in quest 4) and is hidden for every other.
/// </summary>
sealed class FreeQuestNotice : Component
{
    public override void Awake()
    {
        QuestManager? qm = GetComponent<QuestManager>();
        if (qm is not null) qm.questSetUp += () => Show(qm.questId);
    }

    void Show(int quest)
    {
        FreeQuests? free = GetComponent<FreeQuests>();
        if (free is null) return;
        free.sideNotifier?.SetActive(quest == 4);
        free.StartFreeQuest(quest);
    }
}
