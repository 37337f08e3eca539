using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>A push, and a spin, given once when the object starts; random up to the set values if asked.</summary>
public sealed class AddForce : Component
{
    public Vector3 Force;
    public bool RandomForce;
    public Vector3 TurqueForce;
    public bool RandomTurque;

    public override void Start()
    {
        Rigidbody? body = GetComponent<Rigidbody>();
        if (body is null) return;
        if (RandomForce) Force = Randomised(Force);
        body.AddForce(Force);
        if (RandomTurque) TurqueForce = Randomised(TurqueForce);
        body.AddTorque(TurqueForce);
    }

    static Vector3 Randomised(Vector3 v) => new(Rand.Range(-v.X, v.X), Rand.Range(-v.Y, v.Y), Rand.Range(-v.Z, v.Z));
}
