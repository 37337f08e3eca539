using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>
/// A scripted player at the flight controls: it pushes the pad's left stick towards a point and holds the
/// throttle keys, as a person steers the flyer, never touching the flight model itself.
/// </summary>
sealed class Pilot
{
    readonly ScriptedInput input;
    readonly Func<int, bool> frames;

    public Pilot(ScriptedInput input, Func<int, bool> frames)
    {
        this.input = input;
        this.frames = frames;
    }

    /// <summary>Steers the flyer at the point for up to that long; true when <paramref name="done"/> held first.</summary>
    public bool FlyTo(SceneObject flyer, Func<Vector3> goal, Func<bool> done, float maxSeconds, bool fast = false)
    {
        for (int i = 0; i < maxSeconds * 60f; i++)
        {
            if (done()) return Release(true);
            if (!flyer.Exists() || !flyer.activeInHierarchy) return Release(done());
            Steer(flyer.transform, goal());
            if (fast) input.Press(KeyCode.W).Release(KeyCode.S);
            else input.Press(KeyCode.S).Release(KeyCode.W);
            if (!frames(1)) return Release(done());
        }
        return Release(done());
    }

    /// <summary>
    /// Chases the nearest of the enemies and holds the guns' key while one is in the sights, the missiles' key
    /// while the readout would say LOCK; true when <paramref name="done"/> held within the time.
    /// </summary>
    public bool Fight(SceneObject flyer, Func<IEnumerable<SceneObject>> enemies, Func<bool> done, float maxSeconds)
    {
        FlyerWeapons weapons = flyer.GetComponent<FlyerWeapons>()!;
        for (int i = 0; i < maxSeconds * 60f; i++)
        {
            if (done() || !flyer.Exists()) break;
            SceneObject? enemy = enemies().OrderBy(e => Vector3.Distance(e.transform.position, flyer.transform.position)).FirstOrDefault();
            if (enemy is null) break;
            Vector3 to = enemy.transform.position - flyer.transform.position;
            float aim = Vector3.Dot(Vec.Normalized(to), flyer.transform.forward);
            // Too close to turn in: fly on past it and come round again.
            if (to.Length() < 40f && aim < 0.9f) input.SetStick(new Vector2(0.4f, -0.3f));
            else Steer(flyer.transform, enemy.transform.position);
            Hold(KeyCode.LeftControl, aim > 0.995f && to.Length() < 300f);
            Hold(KeyCode.LeftAlt, weapons.lockedTarget.Exists());
            input.Press(KeyCode.S);
            if (!frames(1)) break;
        }
        input.Release(KeyCode.LeftControl).Release(KeyCode.LeftAlt);
        return Release(done());
    }

    void Hold(KeyCode key, bool held)
    {
        if (held) input.Press(key);
        else input.Release(key);
    }

    /// <summary>Left stick: sideways rolls and turns towards the goal, back pulls the nose up to it.</summary>
    void Steer(Transform t, Vector3 goal)
    {
        Vector3 to = goal - t.position;
        Vector3 local = t.InverseTransformDirection(Vec.Normalized(to));
        float x = Math.Clamp(local.X * 2.5f, -1f, 1f);
        if (local.Z < 0f) x = local.X >= 0f ? 1f : -1f;
        float y = Math.Clamp(-local.Y * 4f, -1f, 1f);
        input.SetStick(new Vector2(x, y));
    }

    bool Release(bool result)
    {
        input.SetStick(Vector2.Zero).Release(KeyCode.W).Release(KeyCode.S);
        return result;
    }
}
