namespace Ironwarden.Engine;

/// <summary>
/// A GET in flight; a timed routine yields it to wait for the answer, then reads <see cref="result"/> on the main thread.
/// </summary>
public sealed class HttpRequest
{
    HttpResult? failed;

    public HttpRequest(string url, Task<HttpResult> task)
    {
        this.url = url;
        this.task = task;
    }

    public string url { get; }

    /// <summary>The request itself, for work that goes on off the main thread once it ends (decoding a picture).</summary>
    public Task<HttpResult> task { get; }

    public bool isDone => task.IsCompleted;

    /// <summary>The outcome once <see cref="isDone"/>; null while the request runs.</summary>
    public HttpResult? result
    {
        get
        {
            if (!task.IsCompleted) return null;
            if (task.IsCompletedSuccessfully) return task.Result;
            // Only a faulty IHttp lets its task fail; the game still gets a plain error.
            return failed ??= HttpResult.NetworkError(url, task.Exception?.InnerException?.Message ?? "the request was cancelled");
        }
    }
}
