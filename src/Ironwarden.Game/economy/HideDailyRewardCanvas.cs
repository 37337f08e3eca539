using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Three seconds after it first shows, closes itself and the daily-reward canvas around it.</summary>
public sealed class HideDailyRewardCanvas : Component
{
    public override void Start() => Invoke(Hide, 3f);

    void Hide()
    {
        gameObject.SetActive(false);
        transform.parent?.gameObject.SetActive(false);
    }
}
