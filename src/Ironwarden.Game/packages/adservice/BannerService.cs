using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The advertising platform's banner, requested and hidden by the quest manager.</summary>
public sealed class BannerService : Component
{
    bool told;

    public void RequestBanner()
    {
        // Asked for at every pause and panel; saying it once is enough.
        if (told) return;
        told = true;
        DebugLog.Write("no advertisement service on the desktop: no banner");
    }

    public void HideBanner()
    {
    }
}
