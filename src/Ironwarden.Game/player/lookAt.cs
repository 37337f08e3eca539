using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Turns its scene object towards an enemy every frame.</summary>
public sealed class lookAt : Component
{
    public Transform? enemy;

    public override void Update()
    {
        if (enemy.Exists()) transform.LookAt(enemy!.position);
    }
}
