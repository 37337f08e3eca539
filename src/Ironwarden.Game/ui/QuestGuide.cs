using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>What the guiding HUD points at: the quest arrow's target, and the living enemies the quest still counts.</summary>
public static class QuestGuide
{
    // Asked every frame by the HUD; one list per thread, as each test world runs on its own.
    [ThreadStatic] static List<SceneObject>? found;

    /// <summary>The chosen hero's quest arrow, if the quest shows it now.</summary>
    public static arrow? ShownArrow(QuestManager? qm)
    {
        SceneObject? obj = qm?.arrow.At(gameplay.count);
        if (obj is null || !obj.activeInHierarchy) return null;
        arrow? a = obj.GetComponent<arrow>();
        return a is not null && a.target.Exists() && a.target!.gameObject.activeInHierarchy ? a : null;
    }

    /// <summary>
    /// Fills <paramref name="into"/> with the awake creatures whose name a target of the quest still counts: the
    /// enemies, and the animals that flee (the farm's chickens are a quest's prey too).
    /// </summary>
    public static void Enemies(QuestManager? qm, List<Transform> into)
    {
        into.Clear();
        if (qm is null || !qm.startQuest) return;
        found ??= new List<SceneObject>();
        Add(qm, CombatSides.Enemy, into);
        Add(qm, "Animal", into);
    }

    static void Add(QuestManager qm, string tag, List<Transform> into)
    {
        SceneObject.FindGameObjectsWithTag(tag, found!);
        foreach (SceneObject enemy in found!)
        {
            if (!enemy.activeInHierarchy) continue;
            StatusC? s = enemy.GetComponent<StatusC>();
            if (s is null || s.dead) continue;
            int i = qm.target.IndexOf(enemy.name);
            if (i >= 0 && qm.Amount.Count > i && qm.Amount[i] > 0) into.Add(enemy.transform);
        }
    }

    /// <summary>The pick-up of the chain that lies in the world now, while the quest still counts "Meat".</summary>
    public static SceneObject? Pickup(QuestManager? qm, CollectionQuest? chain)
    {
        if (qm is null || !qm.startQuest || chain?.Lying is not { } lying || !lying.activeInHierarchy) return null;
        int i = qm.target.IndexOf("Meat");
        return i >= 0 && qm.Amount.Count > i && qm.Amount[i] > 0 ? lying : null;
    }
}
