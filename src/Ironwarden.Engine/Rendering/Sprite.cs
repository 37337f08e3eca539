namespace Ironwarden.Engine;

/// <summary>A named picture for UI images: the whole of a texture, or just a name the host may draw as a placeholder.</summary>
public sealed class Sprite
{
    public Sprite(string name, Texture? texture = null)
    {
        this.name = name;
        this.texture = texture;
    }

    public string name { get; }
    public Texture? texture { get; }

    public static Sprite Create(Texture texture) => new(texture.name, texture);

    public override string ToString() => $"Sprite '{name}'";
}
