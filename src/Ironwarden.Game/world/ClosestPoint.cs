using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Keeps <see cref="TargetTransform"/> on the route at the place nearest to this object.</summary>
public sealed class ClosestPoint : Component
{
    public Spline? Target;
    public Transform? TargetTransform;

    public override void Update()
    {
        if (!Target.Exists() || !Target!.IsInitialized || TargetTransform is null) return;
        TargetTransform.position = Target.GetPosition(Target.GetNearestPointTF(transform.position));
    }
}
