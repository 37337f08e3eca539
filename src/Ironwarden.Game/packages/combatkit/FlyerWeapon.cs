using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>One weapon of a flyer: its picture and its ammunition.</summary>
public sealed class FlyerWeapon
{
    public string name = "";
    public Texture? icon;
    public bool infiniteAmmo;
    public int ammo;

    /// <summary>0 when a reload starts, 1 when it is done; 0 while no reload runs.</summary>
    public float reloadProgress;
}
