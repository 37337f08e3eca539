namespace Ironwarden.Engine;

/// <summary>
/// HTTP GET of text and pictures. The tasks finish off the main thread and never fault: every
/// failure is a result with its flags set. Game code polls them through <see cref="HttpRequest"/>.
/// A body longer than <c>maxBytes</c> is a network error; the fetcher stops reading there.
/// </summary>
public interface IHttp
{
    Task<HttpResult> GetText(string url, TimeSpan timeout, int maxBytes);
    Task<HttpResult> GetBytes(string url, TimeSpan timeout, int maxBytes);
}
