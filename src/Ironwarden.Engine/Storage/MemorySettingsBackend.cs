namespace Ironwarden.Engine;

public sealed class MemorySettingsBackend : ISettingsBackend
{
}
