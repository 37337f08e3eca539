namespace Ironwarden.Engine;

public sealed class SystemClock : IClock
{
}
