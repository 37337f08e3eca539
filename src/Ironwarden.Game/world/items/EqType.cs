namespace Ironwarden.Game;

/// <summary>What an equipment record is.</summary>
public enum EqType
{
    Weapon = 0,
    Armor = 1,
}
