using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>A 3D arrow that points at the current quest target.</summary>
public sealed class arrow : Component
{
    public Transform? target;

    public void setTarget(Transform? tgt) => target = tgt;

    public override void Update()
    {
        if (target.Exists()) transform.LookAt(target!.position);
    }
}
