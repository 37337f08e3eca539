using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The flight-combat overlay; its drawing comes with the in-game HUD.</summary>
public sealed class GameUI : Component
{
    /// <summary>0 playing, 1 game over, 2 paused.</summary>
    public int Mode;
}
