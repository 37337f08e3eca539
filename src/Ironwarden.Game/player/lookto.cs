using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Turns a character's head bone towards a target, then by an extra rotation in the bone's own frame.</summary>
public sealed class lookto : Component
{
    public Animator? anim;
    public Transform? target;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 offset;

    public Transform? chest;

    public override void Start() => chest = anim?.GetBoneTransform(HumanBodyBones.Head);

    public override void LateUpdate()
    {
        if (chest is null || target is null) return;
        chest.LookAt(target.position);
        chest.rotation *= Quat.Euler(offset);
    }
}
