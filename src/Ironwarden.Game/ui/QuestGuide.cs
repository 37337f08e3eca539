using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>What the guiding HUD points at: the quest arrow's target, and the living enemies the quest still counts.</summary>
public static class QuestGuide
{
    // Asked every frame by the HUD; one list per thread, as each test world runs on its own.
    [ThreadStatic] static List<SceneObject>? found;

    /// <summary>The quest arrow that shows now: the car's while the hero drives, else the chosen hero's.</summary>
    public static arrow? ShownArrow(QuestManager? qm)
    {
        Tranformation? forms = qm?.GetComponent<Tranformation>();
        SceneObject? obj = forms is { driving: true, arrow: not null } ? forms.arrow : qm?.arrow.At(gameplay.count);
        if (obj is null || !obj.activeInHierarchy) return null;
        arrow? a = obj.GetComponent<arrow>();
        return a is not null && a.target.Exists() && a.target!.gameObject.activeInHierarchy ? a : null;
    }

    /// <summary>
    /// Fills <paramref name="into"/> with what the quest still counts by name: its enemies, the animals that
    /// flee (the farm's chickens are a quest's prey too) and its cars (the mafia car, the robbers' van, the taxi).
    /// </summary>
    public static void Enemies(QuestManager? qm, List<Transform> into)
    {
        into.Clear();
        if (qm is null || !qm.startQuest) return;
        found ??= new List<SceneObject>();
        Add(qm, CombatSides.Enemy, into);
        Add(qm, "Animal", into);
        Add(qm, "Vehicle", into);
    }

    static void Add(QuestManager qm, string tag, List<Transform> into)
    {
        SceneObject.FindGameObjectsWithTag(tag, found!);
        foreach (SceneObject enemy in found!)
        {
            if (!enemy.activeInHierarchy) continue;
            // A quest's car counts as it stands; a creature while it lives, a drone while it flies.
            StatusC? s = enemy.GetComponent<StatusC>();
            bool counts = tag == "Vehicle" || (s is not null ? !s.dead : enemy.GetComponent<FlyerDamage>() is { HP: > 0 });
            if (!counts) continue;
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
