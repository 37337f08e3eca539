using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Marks the centre of an air battle; AI flyers that stray too far fly back to it.</summary>
public sealed class BattleCenter : Component
{
    /// <summary>AI flyers do not aim below the centre's height.</summary>
    public bool FixedFloor = true;
}
