using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Hides its scene object 2 s after each time it is shown.</summary>
public sealed class HideInSec : Component
{
    public override void OnEnable() => Invoke(HideMe, 2f);

    public void HideMe() => gameObject.SetActive(false);
}
