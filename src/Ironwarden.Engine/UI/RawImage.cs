namespace Ironwarden.Engine;

/// <summary>A texture drawn straight onto the canvas; <see cref="uvRect"/> picks the part shown (0..1, from the bottom-left).</summary>
public sealed class RawImage : Graphic
{
    public Texture? texture { get; set; }
    public Rect uvRect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>Sizes the widget to the texture, one reference unit a pixel.</summary>
    public void SetNativeSize()
    {
        if (texture is not null) rectTransform.sizeDelta = new(texture.width, texture.height);
    }
}
