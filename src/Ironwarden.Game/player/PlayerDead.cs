using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The hero's flyer was destroyed: the game is over.</summary>
public sealed class PlayerDead : FlightOnDead
{
    public override void OnDead(SceneObject? killer)
    {
        FindObjectOfType<GameManager>()?.GameOver();
        base.OnDead(killer);
    }
}
