using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Keeps its scene object upright with no rotation in world space.</summary>
public sealed class FreezeRotation : Component
{
    public override void Update() => transform.rotation = Quaternion.Identity;
}
