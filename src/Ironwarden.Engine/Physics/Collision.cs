using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>A contact that began, as seen by one of the two sides: everything here describes the other side.</summary>
public sealed class Collision
{
    readonly ContactPoint[] points = new ContactPoint[1];

    internal Collision() { }

    internal void Set(Collider other, Rigidbody? otherBody, ContactPoint contact, Vector3 relativeVelocity, Vector3 impulse)
    {
        collider = other;
        rigidbody = otherBody;
        points[0] = contact;
        this.relativeVelocity = relativeVelocity;
        this.impulse = impulse;
    }

    public Collider collider { get; private set; } = null!;
    public Rigidbody? rigidbody { get; private set; }
    public SceneObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    /// <summary>Velocity of the other side relative to this one when the contact began.</summary>
    public Vector3 relativeVelocity { get; private set; }
    /// <summary>The impulse that stopped the two from closing in, along the contact normal.</summary>
    public Vector3 impulse { get; private set; }
    public ContactPoint[] contacts => points;
    public int contactCount => points.Length;
    public ContactPoint GetContact(int index) => points[index];
}
