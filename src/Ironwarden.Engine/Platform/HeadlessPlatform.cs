namespace Ironwarden.Engine;

public sealed class HeadlessPlatform : IPlatform
{
}
