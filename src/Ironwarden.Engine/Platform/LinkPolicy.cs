using System.Diagnostics.CodeAnalysis;

namespace Ironwarden.Engine;

/// <summary>Which links the game may hand to the system: web pages and e-mail, nothing that runs code or reads local files.</summary>
static class LinkPolicy
{
    /// <summary>True for a well-formed http, https or mailto link; otherwise logs why it was refused.</summary>
    public static bool Allows(string? url, [NotNullWhen(true)] out Uri? uri)
    {
        string? refusal = Refusal(url, out uri);
        if (refusal is null && uri is not null) return true;
        uri = null;
        DebugLog.Write($"Refused to open link '{LogText.Escaped(url)}': {refusal}");
        return false;
    }

    static string? Refusal(string? url, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url)) return "it is empty";
        foreach (char ch in url)
        {
            if (char.IsControl(ch)) return "it holds control characters";
            // Zero-width and direction marks make a link read as another one.
            if (char.GetUnicodeCategory(ch) == System.Globalization.UnicodeCategory.Format) return "it holds invisible characters";
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out uri)) return "it is not a valid address";
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeMailto)
            return $"the scheme '{uri.Scheme}' is not http, https or mailto";
        if (uri.Scheme != Uri.UriSchemeMailto && uri.Host.Length == 0) return "it names no host";
        // "https://store.example.com@elsewhere.example/" opens elsewhere; no link of the game carries a login.
        if (uri.Scheme != Uri.UriSchemeMailto && uri.UserInfo.Length > 0) return "it carries a user name or password";
        return null;
    }
}
