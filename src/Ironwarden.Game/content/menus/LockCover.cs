using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// A lock drawn over a button: while the lock shows, the button under it cannot be pressed, so neither a
/// click nor the keyboard focus gets past the lock.
/// </summary>
public sealed class LockCover : Component
{
    public Selectable? covered;

    public override void OnEnable() => SetCovered(false);

    public override void OnDisable() => SetCovered(true);

    void SetCovered(bool usable)
    {
        if (covered is not null) covered.interactable = usable;
    }
}
