namespace Ironwarden.Engine;

public interface IHttp
{
}
