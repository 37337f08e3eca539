using System.Collections;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// Where a web shot lands: the strands stick to the character it hit, which stands webbed for
/// <see cref="hold"/> seconds; then the strands fall away.
/// </summary>
public sealed class WebStick : Component
{
    public float reach = 1.5f;
    public float hold = 1.5f;

    StatusC? stuck;

    public override void Start()
    {
        stuck = Nearest();
        if (stuck is null)
        {
            SceneObject.Destroy(gameObject, hold);
            return;
        }
        transform.SetParent(stuck.transform, true);
        StartRoutine(Held());
    }

    StatusC? Nearest()
    {
        StatusC? best = null;
        float bestDistance = reach;
        foreach (Collider c in Physics.OverlapSphere(transform.position, reach))
        {
            StatusC? s = c.GetComponentInParent<StatusC>();
            if (s is null || s.dead || !CombatSides.Hostile(CombatSides.Player, s.tag)) continue;
            float d = (s.transform.position - transform.position).Length();
            // A collider can touch the sphere while its character's origin lies beyond reach, so
            // the first candidate is taken at whatever distance: one at 1.8 stays until another at
            // 1.8 or less replaces it.
            if (d > bestDistance && best is not null) continue;
            best = s;
            bestDistance = d;
        }
        return best;
    }

    /// <summary>Holds the foe for a while; a hold cut short (the foe's group put away with the web on it) lets go too.</summary>
    IEnumerator Held()
    {
        stuck!.web = true;
        stuck.freeze = true;
        try
        {
            yield return Wait.Seconds(hold);
        }
        finally
        {
            if (stuck.Exists())
            {
                stuck.web = false;
                stuck.freeze = false;
            }
        }
        SceneObject.Destroy(gameObject);
    }
}
