/*
 * Normalises direction in GetPoint, so distance counts in world units.
 */
using System.Numerics;

namespace Ironwarden.Engine;

public readonly record struct Ray(Vector3 origin, Vector3 direction)
{
    public Vector3 GetPoint(float distance) => origin + Vec.Normalized(direction) * distance;
}
