/*
 * Collects the colliders in a sphere, reduces them to distinct living hostile characters, then
 * delivers damage and a flinch to each. Both passes share static lists, so a damage or flinch
 * handler must not call Hit again while it runs.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>One blow: damages every hostile character around the attack point once and makes it flinch.</summary>
public static class MeleeStrike
{
    /// <summary>
    /// Colliders past 64 are ignored, and a character with several colliders uses several slots.
    /// </summary>
    static readonly Collider[] found = new Collider[64];
    static readonly List<StatusC> struck = new();

    /// <summary>Returns how many characters were struck.</summary>
    public static int Hit(SceneObject attacker, string side, Vector3 point, float radius, int damage)
    {
        int n = Physics.OverlapSphereNonAlloc(point, radius, found);
        struck.Clear();
        for (int i = 0; i < n; i++)
        {
            StatusC? target = found[i].GetComponentInParent<StatusC>();
            // Emptied so the static buffer doesn't keep the collider referenced between blows.
            found[i] = null!;
            // A body with three colliders turns up three times but is struck once.
            if (target is null || target.gameObject == attacker || target.dead || struck.Contains(target)) continue;
            if (!CombatSides.Hostile(side, target.tag)) continue;
            struck.Add(target);
        }
        foreach (StatusC target in struck)
        {
            Vector3 away = Vec.Flat(target.transform.position - attacker.transform.position);
            HitReport.Deliver(target, attacker, damage, 0);
            // Normalizing a zero offset would give NaN, hence the attacker's forward.
            target.SendMessage("Flinch", away.LengthSquared() > 0f ? Vector3.Normalize(away) : attacker.transform.forward);
        }
        int count = struck.Count;
        struck.Clear();
        return count;
    }

    /// <summary>The attack value a character strikes with.</summary>
    public static int Power(StatusC? status) =>
        status is null ? 1 : Math.Max(1, status.atk + status.addAtk + status.buffAtk + status.weaponAtk);
}
