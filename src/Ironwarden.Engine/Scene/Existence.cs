namespace Ironwarden.Engine;

/// <summary>The one way game code asks whether a reference still points at something live.</summary>
public static class Existence
{
    public static bool Exists(this SceneObject? obj) => obj is not null && !obj.destroyed;
    public static bool Exists(this Component? c) => c is not null && !c.destroyed && !c.gameObject.destroyed;
    public static bool Exists(this Transform? t) => t is not null && !t.gameObject.destroyed;
}
