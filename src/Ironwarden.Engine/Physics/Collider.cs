namespace Ironwarden.Engine;

public abstract class Collider : Component
{
}
