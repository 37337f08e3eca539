/*
 * Replaces a dead monster from the body it left: Start launches the Respawn routine, which picks a
 * point, waits, creates the monster and then removes the body. With dontDestroy set, the routine
 * never starts, so the body stays and no monster returns.
 */
using System.Collections;
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>On the body a monster leaves: brings a new monster back at a random spawn point, then removes the body.</summary>
public sealed class RespawnMonsterC : Component
{
    public Template? enemy;
    public string pointName = "SpawnPoint";
    public float delay = 3f;
    public float randomPoint = 10f;
    public bool dontDestroy;

    public override void Start()
    {
        if (dontDestroy)
        {
            if (name == "Spider_death(Clone)") transform.position += new Vector3(0f, 2f, 0f);
            return;
        }
        StartRoutine(Respawn());
    }

    IEnumerator Respawn()
    {
        SceneObject[] points = SceneObject.FindGameObjectsWithTag(pointName);
        if (points.Length == 0)
        {
            // With no point to use, the body still goes after the same total time: 3 + 1 = 4 s by
            // default.
            SceneObject.Destroy(gameObject, delay + 1f);
            yield break;
        }
        SceneObject point = points[Rand.Range(0, points.Length)];
        yield return Wait.Seconds(delay);
        if (enemy is not null)
        {
            Vector3 at = point.transform.position + new Vector3(Rand.Range(0f, randomPoint), 0f, Rand.Range(0f, randomPoint));
            // Takes the template's plain name because quest kills are counted by it.
            SceneObject.Instantiate(enemy, at, Quaternion.Identity).name = enemy.Name;
        }
        SceneObject.Destroy(gameObject, 1f);
    }
}
