/*
 * Fills the Image beside it in step with the time since it was enabled, full at
 * HouseAds.RewardSeconds.
 */
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The rewarded card's bar: fills over the countdown.</summary>
sealed class RewardProgress : Component
{
    float shown;

    public override void OnEnable() => shown = 0f;

    public override void Update()
    {
        // Unscaled, so a paused game does not stop the bar.
        shown += Time.unscaledDeltaTime;
        if (GetComponent<Image>() is { } fill) fill.fillAmount = Math.Clamp(shown / HouseAds.RewardSeconds, 0f, 1f);
    }
}
