using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Turns its scene object towards a target after the frame's animation.</summary>
public sealed class Look : Component
{
    public Transform? Target;
    public Transform? mTransform;

    public override void Start() => mTransform = transform;

    public override void LateUpdate()
    {
        if (Target is not null) (mTransform ?? transform).LookAt(Target.position);
    }
}
