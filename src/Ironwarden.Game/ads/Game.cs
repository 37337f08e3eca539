namespace Ironwarden.Game;

/// <summary>One promoted game of the feed. All values are strings; a key the record leaves out is empty.</summary>
public sealed class Game
{
    /// <summary>Longest link or identifier accepted from the feed.</summary>
    public const int MaxLength = 2048;

    public string GameId = "";
    public string GameLink = "";
    public string Interstitial = "";
    public string Banner = "";
    public string Native = "";

    /// <summary>The picture link for a widget of that format.</summary>
    public string PictureFor(AdType type) => type switch
    {
        AdType.Banner => Banner,
        AdType.Intersitital => Interstitial,
        _ => Native,
    };

    /// <summary>Why the record cannot be shown or opened, or null when it can: every link a web address, nothing over-long.</summary>
    public string? Fault()
    {
        if (GameId is null || GameLink is null || Interstitial is null || Banner is null || Native is null) return "a value is null, not a string";
        if (GameId.Length > MaxLength) return "its GameId is too long";
        if (!IsWebLink(GameLink)) return "its GameLink is not an http or https address";
        foreach (string picture in new[] { Interstitial, Banner, Native })
            if (picture.Length > 0 && !IsWebLink(picture)) return "a picture link is not an http or https address";
        return null;
    }

    public static bool IsWebLink(string link) =>
        link.Length <= MaxLength
        && Uri.TryCreate(link, UriKind.Absolute, out Uri? uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.Host.Length > 0;
}
