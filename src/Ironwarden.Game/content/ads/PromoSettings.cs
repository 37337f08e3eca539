namespace Ironwarden.Game;

/// <summary>The designer's settings of the promotion feed: no address by default, so a build sends no request.</summary>
public static class PromoSettings
{
    /// <summary>The feed's address; the desktop host sets it from --promo-feed.</summary>
    public static string FeedUrl = "";

    /// <summary>This game's own store page, never promoted to itself.</summary>
    public const string StorePage = "https://play.google.com/store/apps/details?id=com.ironwarden.game";
}
