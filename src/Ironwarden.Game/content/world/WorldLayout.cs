using System.Numerics;

namespace Ironwarden.Game;

/// <summary>Where the regions of the world lie (x east, z north, metres); the city spans ±150 m around the origin.</summary>
static class WorldLayout
{
    public const float Ring = 180f;
    public const float Edge = 310f;
    public static readonly Vector3 Home = new(215f, 0f, 150f);
    public static readonly Vector3 Farm = new(245f, 0f, 245f);
    public static readonly Vector3 Jungle = new(-250f, 0f, 0f);
    public static readonly Vector3 Hill = new(0f, 0f, -250f);
    public const float HillTop = 10f;
    public static readonly Vector3 Lake = new(255f, 0f, -30f);
    public const float LakeRadius = 42f;
    public static readonly Vector3 Airfield = new(205f, 0f, -240f);
}
