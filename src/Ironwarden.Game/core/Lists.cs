using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Designer lists may be shorter than the index a step asks for; such a step finds nothing.</summary>
static class Lists
{
    public static T? At<T>(this IReadOnlyList<T?> list, int index) where T : class =>
        index >= 0 && index < list.Count ? list[index] : null;

    /// <summary>The last of the first <paramref name="count"/> entries whose scene object is active, as the first-frame look-ups take it.</summary>
    public static SceneObject? LastActive(this IReadOnlyList<SceneObject?> list, int count)
    {
        SceneObject? found = null;
        for (int i = 0; i < count; i++)
            if (list.At(i) is { activeSelf: true } candidate) found = candidate;
        return found;
    }
}
