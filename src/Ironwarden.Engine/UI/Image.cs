namespace Ironwarden.Engine;

/// <summary>A picture (or a plain rectangle of <see cref="Graphic.color"/> without a sprite), optionally filled part-way as a bar or a dial.</summary>
public sealed class Image : Graphic
{
    float fill = 1f;

    public Sprite? sprite { get; set; }
    public ImageType type { get; set; } = ImageType.Simple;
    public FillMethod fillMethod { get; set; } = FillMethod.Radial360;
    public int fillOrigin { get; set; }
    public bool fillClockwise { get; set; } = true;

    /// <summary>0..1; values outside are clamped.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = Mathf.Clamp01(value);
    }

    /// <summary>Sizes the widget to its sprite's texture, one reference unit a pixel.</summary>
    public void SetNativeSize()
    {
        if (sprite?.texture is { } t) rectTransform.sizeDelta = new(t.width, t.height);
    }
}
