namespace Ironwarden.Engine;

/// <summary>
/// The outcome of one GET. A network error (no connection, timeout, refused address, body too
/// large) has no status; an HTTP error has a status outside 200-299 and may still carry a body.
/// </summary>
public sealed record HttpResult(string url, int statusCode, string text, byte[] bytes, bool isNetworkError, bool isHttpError, string error)
{
    public static HttpResult NetworkError(string url, string error) => new(url, 0, "", [], true, false, error);
}
