using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>What the guiding HUD points at: the quest arrow's target, and the living enemies the quest still counts.</summary>
public static class QuestGuide
{
    /// <summary>The chosen hero's quest arrow, if the quest shows it now.</summary>
    public static arrow? ShownArrow(QuestManager? qm)
    {
        SceneObject? obj = qm?.arrow.At(gameplay.count);
        if (obj is null || !obj.activeInHierarchy) return null;
        arrow? a = obj.GetComponent<arrow>();
        return a is not null && a.target.Exists() && a.target!.gameObject.activeInHierarchy ? a : null;
    }

    /// <summary>Fills <paramref name="into"/> with the awake enemies whose name a target of the quest still counts.</summary>
    public static void Enemies(QuestManager? qm, List<Transform> into)
    {
        into.Clear();
        if (qm is null || !qm.startQuest) return;
        foreach (SceneObject enemy in SceneObject.FindGameObjectsWithTag(CombatSides.Enemy))
        {
            if (!enemy.activeInHierarchy) continue;
            StatusC? s = enemy.GetComponent<StatusC>();
            if (s is null || s.dead) continue;
            int i = qm.target.IndexOf(enemy.name);
            if (i >= 0 && qm.Amount.Count > i && qm.Amount[i] > 0) into.Add(enemy.transform);
        }
    }
}
