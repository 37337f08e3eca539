using System.Net;
using System.Text;

namespace Ironwarden.Engine.Tests;

public sealed class HttpFetcherTests : IDisposable
{
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(10);
    static readonly byte[] Picture = Enumerable.Range(0, 256).Select(i => (byte)i).ToArray();

    readonly LocalHttpServer server = new(new()
    {
        ["/feed.json"] = LocalHttpServer.Body(Encoding.UTF8.GetBytes("{\"Items\":[{\"GameId\":\"Forêt\"}]}"), "application/json; charset=utf-8"),
        ["/latin1.txt"] = LocalHttpServer.Body(Encoding.Latin1.GetBytes("café"), "text/plain; charset=iso-8859-1"),
        ["/bom.txt"] = LocalHttpServer.Body([0xEF, 0xBB, 0xBF, .. "ok"u8], "text/plain"),
        ["/banner.png"] = LocalHttpServer.Body(Picture, "image/png"),
        ["/gone"] = LocalHttpServer.Body("gone"u8.ToArray(), "text/plain", status: 404),
        ["/1024"] = LocalHttpServer.Body(new byte[1024]),
        ["/1025"] = LocalHttpServer.Body(new byte[1025]),
        ["/5000-chunked"] = LocalHttpServer.Body(new byte[5000], chunked: true),
        ["/never"] = async (_, cancel) => await Task.Delay(System.Threading.Timeout.Infinite, cancel),
    });

    public void Dispose() => server.Dispose();

    static Task<HttpResult> Done(Task<HttpResult> fetch) => fetch.WaitAsync(TimeSpan.FromSeconds(30));

    [Theory]
    [InlineData("/feed.json", "{\"Items\":[{\"GameId\":\"Forêt\"}]}")]
    [InlineData("/latin1.txt", "café")]
    [InlineData("/bom.txt", "ok")]
    public async Task TextIsDecodedByItsCharset(string path, string expected)
    {
        HttpResult result = await Done(new HttpFetcher().GetText(server.Url(path), Timeout));
        Assert.False(result.isNetworkError, result.error);
        Assert.False(result.isHttpError);
        Assert.Equal(200, result.statusCode);
        Assert.Equal(expected, result.text);
    }

    [Fact]
    public async Task BytesArriveUnchanged()
    {
        HttpResult result = await Done(new HttpFetcher().GetBytes(server.Url("/banner.png"), Timeout));
        Assert.False(result.isNetworkError, result.error);
        Assert.Equal(Picture, result.bytes);
    }

    [Fact]
    public async Task AnErrorStatusIsAnHttpErrorWithItsBody()
    {
        HttpResult result = await Done(new HttpFetcher().GetText(server.Url("/gone"), Timeout));
        Assert.True(result.isHttpError);
        Assert.False(result.isNetworkError);
        Assert.Equal(404, result.statusCode);
        Assert.Contains("404", result.error);
        Assert.Equal("gone", result.text);
    }

    [Theory]
    [InlineData("/1024", false)]
    [InlineData("/1025", true)]
    [InlineData("/5000-chunked", true)]
    public async Task ABodyOverTheSizeLimitIsRefused(string path, bool tooLarge)
    {
        HttpResult result = await Done(new HttpFetcher(maxBytes: 1024).GetBytes(server.Url(path), Timeout));
        Assert.Equal(tooLarge, result.isNetworkError);
        if (tooLarge)
        {
            Assert.Contains("larger than 1024 bytes", result.error);
            Assert.Empty(result.bytes);
        }
        else Assert.Equal(1024, result.bytes.Length);
    }

    [Fact]
    public async Task AServerThatNeverAnswersTimesOut()
    {
        HttpResult result = await Done(new HttpFetcher().GetText(server.Url("/never"), TimeSpan.FromMilliseconds(200)));
        Assert.True(result.isNetworkError);
        Assert.Contains("timed out", result.error);
    }

    [Fact]
    public async Task NoServerIsANetworkError()
    {
        HttpResult result = await Done(new HttpFetcher().GetText($"http://127.0.0.1:{LocalHttpServer.FreePort()}/feed.json", Timeout));
        Assert.True(result.isNetworkError);
        Assert.False(result.isHttpError);
        Assert.NotEqual("", result.error);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.com/feed.json")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:dev@example.com")]
    [InlineData("/feed.json")]
    [InlineData("not a url")]
    [InlineData("")]
    public async Task OnlyWebAddressesAreFetched(string url)
    {
        Task<HttpResult> fetch = new HttpFetcher().GetText(url, Timeout);
        Assert.True(fetch.IsCompletedSuccessfully);
        HttpResult result = await fetch;
        Assert.True(result.isNetworkError);
        Assert.Contains("only http and https", result.error);
    }
}
