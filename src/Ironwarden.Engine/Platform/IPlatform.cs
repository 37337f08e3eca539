namespace Ironwarden.Engine;

public interface IPlatform
{
}
