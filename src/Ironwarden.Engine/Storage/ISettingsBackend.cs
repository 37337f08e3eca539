namespace Ironwarden.Engine;

public interface ISettingsBackend
{
}
