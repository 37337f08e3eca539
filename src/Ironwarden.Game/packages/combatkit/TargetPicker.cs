using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Finds the fighter a blow or a lock-on should go to: the nearest living foe inside a cone ahead.</summary>
public static class TargetPicker
{
    // Wide enough for a farm of fences and crops round the foe.
    static readonly Collider[] found = new Collider[1024];

    /// <summary>
    /// The nearest living character hostile to <paramref name="side"/> within <paramref name="range"/> on the
    /// ground, whose direction lies within <paramref name="halfAngle"/> degrees of <paramref name="forward"/>.
    /// </summary>
    public static StatusC? Nearest(string side, Vector3 from, Vector3 forward, float range, float halfAngle)
    {
        Vector3 ahead = Vec.Flat(forward);
        ahead = ahead.LengthSquared() < 1e-6f ? Vec.forward : Vector3.Normalize(ahead);
        float minCos = MathF.Cos(halfAngle * MathF.PI / 180f);
        int n = Physics.OverlapSphereNonAlloc(from, range, found);
        StatusC? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < n; i++)
        {
            StatusC? s = found[i].GetComponentInParent<StatusC>();
            found[i] = null!;
            if (s is null || s.dead || !s.gameObject.activeInHierarchy || !CombatSides.Hostile(side, s.tag)) continue;
            Vector3 to = Vec.Flat(s.transform.position - from);
            float d = to.Length();
            if (d > range || d >= bestDistance) continue;
            if (d > 0.01f && Vector3.Dot(to / d, ahead) < minCos) continue;
            best = s;
            bestDistance = d;
        }
        return best;
    }
}
