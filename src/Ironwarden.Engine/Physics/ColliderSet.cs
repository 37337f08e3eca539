namespace Ironwarden.Engine;

/// <summary>Which colliders a gather looks at: solids and triggers live in grids of their own.</summary>
[Flags]
enum ColliderSet
{
    Solids = 1,
    Triggers = 2,
    All = Solids | Triggers,
}
