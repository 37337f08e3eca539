using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>A screen button that raises its event every frame while it is held.</summary>
public sealed class HoldButtonScript : Component
{
    public event Action? OnHold;
    public bool bButtonHeld;

    public void Hold() => bButtonHeld = true;

    public void Release() => bButtonHeld = false;

    public override void OnDisable() => bButtonHeld = false;

    public override void Update()
    {
        if (bButtonHeld) OnHold?.Invoke();
    }
}
