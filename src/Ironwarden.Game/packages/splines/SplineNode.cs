using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Per-node values of a route spline, blended between neighbouring nodes along the route.</summary>
public sealed class SplineNode : Component
{
    public Vector3 scale = Vector3.One;
    public Vector4[] userValues = new Vector4[1];
}
