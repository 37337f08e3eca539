using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Locks the mouse cursor when the scene starts.</summary>
public sealed class LockMouseC : Component
{
    public override void Start() => Cursor.lockState = CursorLockMode.Locked;
}
