using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>A struck body glows for a moment: every renderer under it, whatever its model is made of.</summary>
public sealed class HitFlash : Component
{
    public float duration = 0.15f;
    public Color color = new(1f, 0.92f, 0.85f);

    float left;
    List<Renderer> renderers = new();

    public void Flash()
    {
        // Looked up at each blow: a model dressed or swapped since the last one flashes too.
        renderers = GetComponentsInChildren<Renderer>();
        left = duration;
        Apply(1f);
    }

    public override void Update()
    {
        if (left <= 0f) return;
        left = MathF.Max(0f, left - Time.deltaTime);
        Apply(left / duration);
    }

    void Apply(float strength)
    {
        foreach (Renderer r in renderers)
        {
            if (!r.Exists()) continue;
            r.flashColor = color;
            r.flash = strength;
        }
    }
}
