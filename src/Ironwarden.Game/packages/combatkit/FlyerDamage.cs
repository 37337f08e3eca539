using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The combat package's damage service of a flyer: its health points.</summary>
public sealed class FlyerDamage : Component
{
    public int HP = 100;
}
