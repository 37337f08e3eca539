using System.Net;
using System.Text;

namespace Ironwarden.Engine;

/// <summary>
/// GET over System.Net.Http with a timeout and a size limit, for http and https addresses only.
/// The work runs on the thread pool; only the finished result reaches the game.
/// </summary>
public sealed class HttpFetcher : IHttp
{
    public const int DefaultMaxBytes = 4 * 1024 * 1024;

    // One client for the program: each world gets a fetcher, and sockets must not pile up.
    static readonly HttpClient client = new(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        AutomaticDecompression = DecompressionMethods.All,
    })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
        DefaultRequestHeaders = { { "User-Agent", "Ironwarden" } },
    };

    public HttpFetcher(int maxBytes = DefaultMaxBytes) => this.maxBytes = maxBytes;

    /// <summary>A body longer than this is a network error rather than a result.</summary>
    public int maxBytes { get; }

    public Task<HttpResult> GetText(string url, TimeSpan timeout) => Fetch(url, timeout, maxBytes, asText: true);

    public Task<HttpResult> GetBytes(string url, TimeSpan timeout) => Fetch(url, timeout, maxBytes, asText: false);

    public Task<HttpResult> GetText(string url, TimeSpan timeout, int limit) => Fetch(url, timeout, Math.Min(limit, maxBytes), asText: true);

    public Task<HttpResult> GetBytes(string url, TimeSpan timeout, int limit) => Fetch(url, timeout, Math.Min(limit, maxBytes), asText: false);

    Task<HttpResult> Fetch(string url, TimeSpan timeout, int limit, bool asText)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            || uri.Host.Length == 0)
            return Task.FromResult(HttpResult.NetworkError(url ?? "", $"Refused to fetch '{LogText.Escaped(url)}': only http and https addresses are fetched"));
        // Task.Run: even the first, synchronous part of a request (proxy set-up) stays off the main thread.
        return Task.Run(() => FetchAsync(uri, url, timeout, limit, asText));
    }

    async Task<HttpResult> FetchAsync(Uri uri, string url, TimeSpan timeout, int limit, bool asText)
    {
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            using HttpResponseMessage response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            byte[]? body = response.Content.Headers.ContentLength > limit ? null : await ReadLimited(response.Content, limit, cancel.Token).ConfigureAwait(false);
            if (body is null) return HttpResult.NetworkError(url, $"The response from {uri.Host} is larger than {limit} bytes");
            string text = asText ? Decode(body, response.Content.Headers.ContentType?.CharSet) : "";
            int status = (int)response.StatusCode;
            bool httpError = !response.IsSuccessStatusCode;
            return new HttpResult(url, status, text, body, false, httpError, httpError ? $"HTTP {status} {response.ReasonPhrase}" : "");
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            return HttpResult.NetworkError(url, $"The request to {uri.Host} timed out after {timeout.TotalSeconds:0.#} s");
        }
        catch (Exception e)
        {
            // Connection refused, name not found, reset mid-body: all the same to the game.
            return HttpResult.NetworkError(url, e.Message);
        }
    }

    static async Task<byte[]?> ReadLimited(HttpContent content, int limit, CancellationToken cancel)
    {
        await using Stream stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var body = new MemoryStream();
        byte[] chunk = new byte[81920];
        int n;
        while ((n = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            if (body.Length + n > limit) return null;
            body.Write(chunk, 0, n);
        }
        return body.ToArray();
    }

    static string Decode(byte[] body, string? charset)
    {
        using var reader = new StreamReader(new MemoryStream(body), EncodingFor(charset), detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    static Encoding EncodingFor(string? charset)
    {
        if (string.IsNullOrWhiteSpace(charset)) return Encoding.UTF8;
        try
        {
            return Encoding.GetEncoding(charset.Trim('"'));
        }
        catch (ArgumentException)
        {
            // A charset this runtime does not know reads as UTF-8, the web's default.
            return Encoding.UTF8;
        }
    }
}
