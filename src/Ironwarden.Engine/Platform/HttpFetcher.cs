namespace Ironwarden.Engine;

public sealed class HttpFetcher : IHttp
{
}
