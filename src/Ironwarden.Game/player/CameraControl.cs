using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The spline runner's chase camera: stays outside the character, seen from the world's vertical axis, and looks inwards.</summary>
public sealed class CameraControl : Component
{
    public Transform? Character;
    public float Distance = 10f;
    public float Height = 2f;
    public Transform? mTransform;

    public override void Start() => mTransform = transform;

    public override void Update()
    {
        if (Character is null || mTransform is null) return;
        Vector3 p = Character.position;
        var axis = new Vector3(0f, p.Y, 0f);
        Vector3 outwards = Vec.Flat(p);
        float reach = outwards.Length();
        // At the axis itself there is no outward direction; the goal then lies on the axis.
        Vector3 goal = reach > 1e-5f ? axis + outwards / reach * (reach + Distance) : axis;
        Vector3 at = mTransform.position;
        mTransform.position = new Vector3(
            at.X + (goal.X - at.X) * 0.08f,
            at.Y + (goal.Y + Height - at.Y) * 0.01f,
            at.Z + (goal.Z - at.Z) * 0.08f);
        mTransform.LookAt(axis);
    }
}
