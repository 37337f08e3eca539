/*
 * A target that exists takes precedence; without one, Update searches by tag again on each call
 * and never stores the result in target, so the enemy faced can change between frames.
 */
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>A marker that points at the nearest enemy and switches itself off when there is none.</summary>
public sealed class lookAtEnemy : Component
{
    public SceneObject? target;
    readonly List<SceneObject> found = new();

    public override void Update()
    {
        if (target.Exists())
        {
            transform.LookAt(target!.transform.position);
            return;
        }
        SceneObject? nearest = FindClosestByTag("Enemy");
        if (nearest is null)
        {
            gameObject.SetActive(false);
            return;
        }
        transform.LookAt(nearest.transform.position);
    }

    public SceneObject? FindClosestByTag(string tag)
    {
        SceneObject? closest = null;
        float best = float.PositiveInfinity;
        SceneObject.FindGameObjectsWithTag(tag, found);
        foreach (SceneObject candidate in found)
        {
            float d = System.Numerics.Vector3.DistanceSquared(candidate.transform.position, transform.position);
            // Squared distances rank like real ones: 3 and 4 units compare as 9 and 16. On a tie
            // the earlier candidate stays.
            if (d >= best) continue;
            best = d;
            closest = candidate;
        }
        return closest;
    }
}
