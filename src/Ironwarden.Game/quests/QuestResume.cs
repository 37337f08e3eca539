using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// A quest under way, held while the hero visits a side level through a gate. Back in the gameplay scene the
/// same quest is set up again with what was left of it: the counts, the fallen taken out of the world, the hero
/// outside the gate. It goes as soon as it has been used, or when another quest is set up.
/// </summary>
public sealed class QuestResume : Component
{
    public int questId;
    public List<string> target = new();
    public List<int> Amount = new();
    public Vector3 position;
    public Quaternion rotation;

    QuestManager? waitingOn;

    /// <summary>Called by a gate as the hero walks in; a quest not under way is not held.</summary>
    public static void Keep(Transform hero, Vector3 outside)
    {
        if (FindObjectOfType<QuestManager>() is not { startQuest: true } qm) return;
        var held = new SceneObject("QuestResume");
        SceneObject.DontDestroyOnLoad(held);
        QuestResume resume = held.AddComponent<QuestResume>();
        resume.questId = qm.questId;
        resume.target = qm.target.ToList();
        resume.Amount = qm.Amount.ToList();
        resume.position = outside;
        resume.rotation = hero.rotation;
        Scenes.sceneLoaded += resume.OnSceneLoaded;
    }

    void OnSceneLoaded(string name)
    {
        if (FindObjectOfType<QuestManager>() is not { } qm) return;
        Scenes.sceneLoaded -= OnSceneLoaded;
        waitingOn = qm;
        qm.questSetUp += Apply;
    }

    void Apply()
    {
        QuestManager qm = waitingOn!;
        qm.questSetUp -= Apply;
        waitingOn = null;
        SceneObject.Destroy(gameObject);
        if (qm.questId != questId) return;
        for (int i = 0; i < target.Count && i < Amount.Count && i < qm.Amount.Count; i++)
        {
            int fallen = qm.Amount[i] - Amount[i];
            if (fallen <= 0 || qm.target[i] != target[i]) continue;
            qm.Amount[i] = Amount[i];
            foreach (StatusC gone in QuestEnemies(qm).Where(s => s.name == target[i] && !s.dead).Take(fallen))
                SceneObject.Destroy(gone.gameObject);
            Text? count = qm.animals.FirstOrDefault(w => w is not null && w.name == target[i])?.GetComponentInChildren<Text>(true);
            if (count is not null) count.text = Amount[i].ToString();
        }
        if (qm.players.At(gameplay.count) is { } hero)
        {
            hero.transform.SetPositionAndRotation(position, rotation);
            Physics.SyncTransforms();
        }
    }

    /// <summary>The living enemies of the quest's zone groups: targets of the same name elsewhere in the world stay.</summary>
    static IEnumerable<StatusC> QuestEnemies(QuestManager qm) =>
        new[]
        {
            qm.zone1enemies, qm.zone2enemies, qm.zone3enemies, qm.zone4enemies, qm.zone5enemies,
            qm.zone6enemies, qm.zone7enemies, qm.zone8enemies, qm.zone9enemies, qm.zone10enemies, qm.freeQuestenemies,
        }.Where(g => g is not null && g.activeInHierarchy).SelectMany(g => g!.GetComponentsInChildren<StatusC>());

    public override void OnDestroy()
    {
        Scenes.sceneLoaded -= OnSceneLoaded;
        if (waitingOn is not null) waitingOn.questSetUp -= Apply;
    }
}
