/*
 * Action takes the current quest and hero from the quest manager, waits a second and destroys the
 * hero; for quest 12 it then stores quest 13 and the cutscene as next scene before loading.
 */
using System.Collections;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Ends quest 12's drive when the hero reaches the last trigger.</summary>
public sealed class PointsAndDestinations : Component
{
    public int questId;
    public SceneObject? player;
    public SceneObject? destination;
    public List<SceneObject?> objects = new();
    public List<Transform?> successPoints = new();
    public int counter;

    QuestManager? questManager => GetComponent<QuestManager>() ?? FindObjectOfType<QuestManager>();

    public override void Start() => CopyQuest();

    public void Action()
    {
        // Copied again because the manager's quest or the chosen hero may have changed since
        // Start; without a manager the earlier values stay.
        CopyQuest();
        StartRoutine(doAction());
    }

    public void pointNext()
    {
    }

    void CopyQuest()
    {
        QuestManager? qm = questManager;
        if (qm is null) return;
        questId = qm.questId;
        player = qm.players.At(gameplay.count);
    }

    IEnumerator doAction()
    {
        yield return Wait.Seconds(1f);
        SceneObject.Destroy(player);
        // Other quests stop here, with the hero already destroyed.
        if (questId != 12) yield break;
        SettingsStore.Batch(() =>
        {
            SettingsStore.SetInt("Quest", 13);
            SettingsStore.SetString("Scene", "CutScene");
        });
        Scenes.Load("Loading");
    }
}
