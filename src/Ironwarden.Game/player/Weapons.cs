namespace Ironwarden.Game;

/// <summary>The weapons the wardrobe offers, as the hero's abilities know them.</summary>
public enum Weapons
{
    Hammer = 0,
    Shield = 1,
    Claws = 2,
    Web = 3,
    Sword = 4,
}
