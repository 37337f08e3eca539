using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>While the night set-up is shown, the facades wear their night textures with lit windows, and lamps such as the cars' lights glow.</summary>
sealed class NightWindows : Component
{
    public IReadOnlyList<(Material material, Texture day, Texture night)> looks = Array.Empty<(Material, Texture, Texture)>();
    public Color glow = new(0.95f, 0.95f, 0.95f);
    public (Material material, Color glow)[] lamps = Array.Empty<(Material, Color)>();

    public override void OnEnable()
    {
        foreach ((Material material, _, Texture night) in looks)
        {
            material.mainTexture = night;
            material.emissionColor = glow;
        }
        foreach ((Material material, Color light) in lamps) material.emissionColor = light;
    }

    public override void OnDisable()
    {
        foreach ((Material material, Texture day, _) in looks)
        {
            material.mainTexture = day;
            material.emissionColor = Color.black;
        }
        foreach ((Material material, _) in lamps) material.emissionColor = Color.black;
    }
}
