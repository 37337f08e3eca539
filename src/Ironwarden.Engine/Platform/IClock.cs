namespace Ironwarden.Engine;

public interface IClock
{
}
