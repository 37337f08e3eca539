namespace Ironwarden.Engine;

public sealed class ControllerColliderHit
{
}
