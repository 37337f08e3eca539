using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>A 3D arrow over the hero that points at the current quest target.</summary>
public sealed class arrow : Component
{
    /// <summary>What the arrow points at until someone sets a target.</summary>
    public SceneObject? destination;

    public Transform? target;

    public override void Start()
    {
        if (destination is not null) target = destination.transform;
    }

    public void setTarget(Transform? tgt) => target = tgt;

    public override void Update()
    {
        if (target.Exists()) transform.LookAt(target!.position);
    }
}
