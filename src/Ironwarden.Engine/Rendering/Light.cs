namespace Ironwarden.Engine;

/// <summary>
/// A light. A directional light shines along its transform's forward (+Z) everywhere; a point light
/// shines from its position out to <see cref="range"/> metres.
/// </summary>
public sealed class Light : Component
{
    public LightType type { get; set; } = LightType.Directional;
    public Color color { get; set; } = Color.white;
    public float intensity { get; set; } = 1f;
    public float range { get; set; } = 10f;

    public override void OnEnable() => gameObject.world.rendering.lights.Add(this);
    public override void OnDisable() => gameObject.world.rendering.lights.Remove(this);
}
