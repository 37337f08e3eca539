using System.Text;

namespace Ironwarden.Engine.Tests;

/// <summary>Canned answers by exact URL; any other URL is a network error. Records every URL asked for.</summary>
sealed class FakeHttp : IHttp
{
    readonly Dictionary<string, Task<HttpResult>> answers = new(StringComparer.Ordinal);

    public List<string> requested { get; } = new();

    public void Respond(string url, string text, int status = 200)
    {
        bool httpError = status is < 200 or > 299;
        answers[url] = Task.FromResult(new HttpResult(url, status, text, Encoding.UTF8.GetBytes(text), false, httpError, httpError ? $"HTTP {status}" : ""));
    }

    public void Fail(string url, string error) => answers[url] = Task.FromResult(HttpResult.NetworkError(url, error));

    /// <summary>Keeps the request for <paramref name="url"/> running until the test completes the source.</summary>
    public TaskCompletionSource<HttpResult> Hold(string url)
    {
        var pending = new TaskCompletionSource<HttpResult>(TaskCreationOptions.RunContinuationsAsynchronously);
        answers[url] = pending.Task;
        return pending;
    }

    public Task<HttpResult> GetText(string url, TimeSpan timeout, int maxBytes) => Answer(url);

    public Task<HttpResult> GetBytes(string url, TimeSpan timeout, int maxBytes) => Answer(url);

    Task<HttpResult> Answer(string url)
    {
        requested.Add(url);
        return answers.TryGetValue(url, out Task<HttpResult>? answer)
            ? answer
            : Task.FromResult(HttpResult.NetworkError(url, $"No canned answer for {url}"));
    }
}
