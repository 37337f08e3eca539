namespace Ironwarden.Game;

/// <summary>The advertising platform's banner, requested and hidden by the quest manager: the house strip at the top.</summary>
public sealed class BannerService : Engine.Component
{
    public void RequestBanner() => AdService.instance.ShowBanner(BannerPosition.Top, BannerType.Smart);

    public void HideBanner() => AdService.instance.HideBanner();
}
