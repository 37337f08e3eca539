using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Grants experience to the player when its scene starts.</summary>
public sealed class GainEXPC : Component
{
    public int expGain = 20;

    /// <summary>Optional; the scene object tagged "Player" when not set.</summary>
    public SceneObject? player;

    public override void Start()
    {
        SceneObject? target = player.Exists() ? player : SceneObject.FindWithTag("Player");
        target?.GetComponent<StatusC>()?.gainEXP(expGain);
    }
}
