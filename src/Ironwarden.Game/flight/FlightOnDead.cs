using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The death handler of a flyer; the damage service calls it when the flyer is destroyed.</summary>
public class FlightOnDead : Component
{
    public virtual void OnDead(SceneObject? killer)
    {
    }
}
