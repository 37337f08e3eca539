using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>A keyboard mover for trying things out: 1 unit a frame for each key held, W/S along z, A/D along x (D to -x), Q/E up and down.</summary>
public sealed class BasicController : Component
{
    static readonly (KeyCode key, Vector3 step)[] Keys =
    {
        (KeyCode.W, Vec.forward), (KeyCode.S, -Vec.forward), (KeyCode.A, Vec.right), (KeyCode.D, -Vec.right),
        (KeyCode.Q, Vec.up), (KeyCode.E, -Vec.up),
    };

    public override void Update()
    {
        foreach ((KeyCode key, Vector3 step) in Keys)
            if (Input.GetKey(key)) transform.position += step;
    }
}
