using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>One blow that reached a fighter: who struck whom, for how much, and whether it was dodged or killed.</summary>
public readonly record struct HitReport(StatusC target, SceneObject attacker, int damage, bool evaded, bool killed)
{
    /// <summary>
    /// A blow worth a shake of the view: one that kills, or one that takes a sixteenth of the hero's health
    /// (a bear's swipe, not a wolf's nip).
    /// </summary>
    /// <summary>Applies the blow through the target's status and tells the scene's hit feedback, if it has one.</summary>
    public static HitReport Deliver(StatusC target, SceneObject attacker, int amount, int element)
    {
        string dealt = target.OnDamage(amount, element);
        var hit = new HitReport(target, attacker, int.TryParse(dealt, out int d) ? d : 0, dealt == "Evaded", target.dead);
        Component.FindObjectOfType<HitFeedback>()?.Report(hit);
        return hit;
    }

    public bool heavy => killed || (!evaded && target.CompareTag("Player") && damage * 16 >= target.maxHealth);
}
