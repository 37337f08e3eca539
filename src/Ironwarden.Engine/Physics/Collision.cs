namespace Ironwarden.Engine;

public sealed class Collision
{
}
