using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// A collider that a character controller touched during a Move. The controller reuses one
/// instance for all its reports, so read it in the callback rather than keeping it.
/// </summary>
public sealed class ControllerColliderHit
{
    internal ControllerColliderHit(CharacterController controller) => this.controller = controller;

    public CharacterController controller { get; }
    public Collider collider { get; internal set; } = null!;
    public SceneObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    public Rigidbody? rigidbody => collider.attachedRigidbody;
    public Vector3 point { get; internal set; }
    /// <summary>Points from the collider towards the controller.</summary>
    public Vector3 normal { get; internal set; }
    /// <summary>Direction of the whole Move, normalised.</summary>
    public Vector3 moveDirection { get; internal set; }
    /// <summary>How far the controller had travelled in this Move when it touched the collider.</summary>
    public float moveLength { get; internal set; }
}
