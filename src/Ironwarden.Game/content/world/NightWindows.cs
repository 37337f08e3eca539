using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>While the night set-up is shown, the facades wear their night textures and their lit windows glow.</summary>
sealed class NightWindows : Component
{
    public IReadOnlyList<(Material material, Texture day, Texture night)> looks = Array.Empty<(Material, Texture, Texture)>();
    public Color glow = new(0.95f, 0.95f, 0.95f);

    public override void OnEnable()
    {
        foreach ((Material material, _, Texture night) in looks)
        {
            material.mainTexture = night;
            material.emissionColor = glow;
        }
    }

    public override void OnDisable()
    {
        foreach ((Material material, Texture day, _) in looks)
        {
            material.mainTexture = day;
            material.emissionColor = Color.black;
        }
    }
}
