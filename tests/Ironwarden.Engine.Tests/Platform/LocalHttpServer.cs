using System.Net;
using System.Net.Sockets;

namespace Ironwarden.Engine.Tests;

/// <summary>An HTTP server on 127.0.0.1 with fixed routes, so fetch tests need no network.</summary>
sealed class LocalHttpServer : IDisposable
{
    readonly HttpListener listener = new();
    readonly CancellationTokenSource stopping = new();
    readonly Dictionary<string, Func<HttpListenerResponse, CancellationToken, Task>> routes;
    readonly int port = FreePort();

    public LocalHttpServer(Dictionary<string, Func<HttpListenerResponse, CancellationToken, Task>> routes)
    {
        this.routes = routes;
        listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string Url(string path) => $"http://127.0.0.1:{port}{path}";

    /// <summary>A port on which nothing listens, for a refused connection.</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int free = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return free;
    }

    public static Func<HttpListenerResponse, CancellationToken, Task> Body(byte[] body, string contentType = "application/octet-stream", int status = 200, bool chunked = false) =>
        async (response, cancel) =>
        {
            response.StatusCode = status;
            response.ContentType = contentType;
            if (chunked) response.SendChunked = true;
            else response.ContentLength64 = body.Length;
            await response.OutputStream.WriteAsync(body, cancel);
            response.Close();
        };

    async Task Serve()
    {
        while (!stopping.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception) when (stopping.IsCancellationRequested)
            {
                return;
            }
            _ = Task.Run(() => Answer(context));
        }
    }

    async Task Answer(HttpListenerContext context)
    {
        try
        {
            if (routes.TryGetValue(context.Request.Url!.AbsolutePath, out var route)) await route(context.Response, stopping.Token);
            else
            {
                context.Response.StatusCode = 404;
                context.Response.Close();
            }
        }
        catch (Exception) when (stopping.IsCancellationRequested)
        {
            context.Response.Abort();
        }
    }

    public void Dispose()
    {
        stopping.Cancel();
        listener.Close();
    }
}
