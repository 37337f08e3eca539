namespace Ironwarden.Engine;

/// <summary>Starts GET requests through the current world's <see cref="IHttp"/>.</summary>
public static class Http
{
    public const float DefaultTimeoutSeconds = 10f;

    public static HttpRequest GetText(string url, float timeoutSeconds = DefaultTimeoutSeconds, int maxBytes = HttpFetcher.DefaultMaxBytes) =>
        new(url, World.Current.http.GetText(url, Timeout(timeoutSeconds), Limit(maxBytes)));

    public static HttpRequest GetBytes(string url, float timeoutSeconds = DefaultTimeoutSeconds, int maxBytes = HttpFetcher.DefaultMaxBytes) =>
        new(url, World.Current.http.GetBytes(url, Timeout(timeoutSeconds), Limit(maxBytes)));

    // A request always ends: a zero, negative or absurd timeout gets the default.
    static TimeSpan Timeout(float seconds) =>
        TimeSpan.FromSeconds(seconds is > 0f and <= 3600f ? seconds : DefaultTimeoutSeconds);

    static int Limit(int maxBytes) => maxBytes is > 0 and <= HttpFetcher.DefaultMaxBytes ? maxBytes : HttpFetcher.DefaultMaxBytes;
}
