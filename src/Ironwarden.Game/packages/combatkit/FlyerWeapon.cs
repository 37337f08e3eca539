using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>One weapon of a flyer: what it fires, how fast and how hard, its picture and its ammunition.</summary>
public sealed class FlyerWeapon
{
    public string name = "";
    public Texture? icon;

    /// <summary>Copied at every shot; carries a <see cref="FlyerProjectile"/>.</summary>
    public Template? projectile;

    public int damage = 10;
    public float speed = 300f;

    /// <summary>Seconds between two shots.</summary>
    public float fireInterval = 0.1f;

    /// <summary>Missiles turn towards the locked target at this many degrees a second; 0 flies straight.</summary>
    public float homing;

    public bool infiniteAmmo;
    public int ammo;
    public int ammoMax;

    /// <summary>Seconds to refill an empty magazine.</summary>
    public float reloadTime = 2f;

    /// <summary>0 when a reload starts, 1 when it is done; 0 while no reload runs.</summary>
    public float reloadProgress;

    public AudioClip? sound;

    /// <summary>Game time at which the weapon may fire again.</summary>
    public float nextShot;

    public bool reloading => reloadProgress > 0f;
}
