namespace Ironwarden.Engine;

public interface IInputSource
{
}
