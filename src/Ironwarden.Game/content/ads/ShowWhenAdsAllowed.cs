using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Keeps a control that leads to an advertisement usable only while the player allows house ads.</summary>
sealed class ShowWhenAdsAllowed : Component
{
    public override void Update()
    {
        bool allowed = AdService.instance.canShowAds;
        if (GetComponent<Button>() is { } b) b.interactable = allowed;
    }
}
