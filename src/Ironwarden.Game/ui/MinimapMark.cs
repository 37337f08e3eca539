using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>A minimap icon that follows its target across the map at its own height.</summary>
public sealed class MinimapMark : Component
{
    public SceneObject? target;

    public override void Start()
    {
        if (target is null) DebugLog.Write("Please give a target to minimap mark script");
    }

    public override void LateUpdate()
    {
        if (!target.Exists()) return;
        Vector3 at = target!.transform.position;
        transform.position = new Vector3(at.X, transform.position.Y, at.Z);
    }
}
