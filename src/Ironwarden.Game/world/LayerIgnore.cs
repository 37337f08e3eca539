namespace Ironwarden.Game;

/// <summary>A pair of layers that do not touch each other.</summary>
public sealed class LayerIgnore
{
    public int A;
    public int B;
}
