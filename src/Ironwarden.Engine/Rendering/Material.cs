using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>How a surface looks: a base colour, a glow colour and an optional texture tiled <see cref="mainTextureScale"/> times.</summary>
public sealed class Material
{
    public Material() { }

    public Material(Color color) => this.color = color;

    public string name { get; set; } = "";
    public Color color { get; set; } = Color.white;

    /// <summary>Light the surface gives off by itself, shaped by its texture; black for none.</summary>
    public Color emissionColor { get; set; } = Color.black;

    public Texture? mainTexture { get; set; }
    public Vector2 mainTextureScale { get; set; } = Vector2.One;

    public Material Clone() => (Material)MemberwiseClone();
}
