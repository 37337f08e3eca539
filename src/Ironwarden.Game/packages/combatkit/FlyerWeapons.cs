using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The combat package's weapon service of a flyer: its weapons, the one selected, the target its missiles
/// home on, and the launch itself (from the left and right muzzle in turn), with ammunition and reloads.
/// </summary>
public sealed class FlyerWeapons : Component
{
    public List<FlyerWeapon> weapons = new();
    public int current;

    /// <summary>Tags of what the missiles lock on to.</summary>
    public string[] TargetTag = Array.Empty<string>();

    /// <summary>The nearest tagged object ahead, within <see cref="LockRange"/>; missiles home on it.</summary>
    public SceneObject? lockedTarget;

    public float LockRange = 600f;

    /// <summary>Cosine from the nose within which a target can be locked.</summary>
    public float LockCone = 0.8f;

    /// <summary>Where shots leave, in the flyer's own coordinates; they take turns.</summary>
    public Vector3[] Muzzles = { new(-1.2f, 0f, 3f), new(1.2f, 0f, 3f) };

    int muzzle;

    public FlyerWeapon? currentWeapon => current >= 0 && current < weapons.Count ? weapons[current] : null;

    public void SwitchWeapon()
    {
        if (weapons.Count > 0) current = (current + 1) % weapons.Count;
    }

    public void LaunchWeapon() => LaunchWeapon(current);

    /// <summary>Fires the weapon of that index if it is ready; false when it is not (cooling down, reloading, no such weapon).</summary>
    public bool LaunchWeapon(int index)
    {
        if (index < 0 || index >= weapons.Count) return false;
        FlyerWeapon w = weapons[index];
        if (w.reloading || Time.time < w.nextShot) return false;
        if (!w.infiniteAmmo && w.ammo <= 0)
        {
            StartReload(w);
            return false;
        }
        w.nextShot = Time.time + w.fireInterval;
        if (!w.infiniteAmmo && --w.ammo <= 0) StartReload(w);
        Fire(w);
        return true;
    }

    void StartReload(FlyerWeapon w)
    {
        if (w.reloading) return;
        w.reloadProgress = 0.001f;
    }

    void Fire(FlyerWeapon w)
    {
        if (w.projectile is null) return;
        Vector3 at = transform.TransformPoint(Muzzles.Length > 0 ? Muzzles[muzzle++ % Muzzles.Length] : Vector3.Zero);
        SceneObject shot = SceneObject.Instantiate(w.projectile, at, transform.rotation);
        FlyerProjectile? p = shot.GetComponent<FlyerProjectile>();
        if (p is not null)
        {
            p.owner = gameObject;
            p.damage = w.damage;
            p.homing = w.homing;
            p.target = w.homing > 0f ? lockedTarget : null;
            Vector3 carried = GetComponent<Rigidbody>()?.velocity ?? Vector3.Zero;
            p.velocity = transform.forward * w.speed + carried;
        }
        if (w.sound is not null) GetComponent<AudioSource>()?.PlayOneShot(w.sound, 0.5f);
    }

    public override void Update()
    {
        foreach (FlyerWeapon w in weapons)
        {
            if (!w.reloading) continue;
            w.reloadProgress += Time.deltaTime / MathF.Max(0.01f, w.reloadTime);
            if (w.reloadProgress < 1f) continue;
            w.reloadProgress = 0f;
            w.ammo = w.ammoMax;
        }
        if (TargetTag.Length > 0) lockedTarget = NearestAhead();
    }

    SceneObject? NearestAhead()
    {
        SceneObject? best = null;
        float bestDistance = LockRange;
        foreach (string tag in TargetTag)
            foreach (SceneObject obj in SceneObject.FindGameObjectsWithTag(tag))
            {
                if (obj == gameObject) continue;
                Vector3 to = obj.transform.position - transform.position;
                float d = to.Length();
                if (d <= 0f || d >= bestDistance || Vector3.Dot(to / d, transform.forward) < LockCone) continue;
                best = obj;
                bestDistance = d;
            }
        return best;
    }
}
