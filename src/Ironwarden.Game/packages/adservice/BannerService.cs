namespace Ironwarden.Game;

/// <summary>
/// The advertising platform's banner, requested and hidden by the scene it serves (the main menu, the quest
/// manager): the house strip at the top. A banner its scene asked for goes with the scene.
/// </summary>
public sealed class BannerService : Engine.Component
{
    public void RequestBanner() => AdService.instance.ShowBanner(BannerPosition.Top, BannerType.Smart);

    public void HideBanner() => AdService.instance.HideBanner();

    public override void OnDestroy() => HideBanner();
}
