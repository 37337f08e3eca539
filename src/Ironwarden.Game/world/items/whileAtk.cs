namespace Ironwarden.Game;

/// <summary>How the wearer of a weapon may move while it attacks.</summary>
public enum whileAtk
{
    MeleeFwd = 0,
    Immobile = 1,
    WalkFree = 2,
}
