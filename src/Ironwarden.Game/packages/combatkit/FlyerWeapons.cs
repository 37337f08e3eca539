using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The combat package's weapon service of a flyer: its weapons and the one selected.</summary>
public sealed class FlyerWeapons : Component
{
    public List<FlyerWeapon> weapons = new();
    public int current;

    public FlyerWeapon? currentWeapon => current >= 0 && current < weapons.Count ? weapons[current] : null;

    public void SwitchWeapon()
    {
        if (weapons.Count > 0) current = (current + 1) % weapons.Count;
    }
}
