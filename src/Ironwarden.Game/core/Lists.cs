namespace Ironwarden.Game;

/// <summary>Designer lists may be shorter than the index a step asks for; such a step finds nothing.</summary>
static class Lists
{
    public static T? At<T>(this IReadOnlyList<T?> list, int index) where T : class =>
        index >= 0 && index < list.Count ? list[index] : null;
}
