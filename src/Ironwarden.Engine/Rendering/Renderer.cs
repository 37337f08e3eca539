namespace Ironwarden.Engine;

/// <summary>
/// Something the host draws for a scene object. Like the editor's renderers, <see cref="material"/> gives this
/// renderer its own copy on first use, so tinting one object leaves others that shared the material alone;
/// <see cref="sharedMaterial"/> is the material as assigned. A renderer without a material draws white.
/// </summary>
public abstract class Renderer : Component
{
    Material? assigned;
    bool owned;

    public Material? sharedMaterial
    {
        get => assigned;
        set { assigned = value; owned = false; }
    }

    public Material material
    {
        get
        {
            if (!owned)
            {
                assigned = assigned?.Clone() ?? new Material();
                owned = true;
            }
            return assigned!;
        }
        set { assigned = value; owned = true; }
    }

    /// <summary>
    /// 0..1: how strongly this one renderer glows with <see cref="flashColor"/> over its material, whatever
    /// material it shares (a struck body flashes; its kin do not).
    /// </summary>
    public float flash { get; set; }
    public Color flashColor { get; set; } = Color.white;

    /// <summary>The emission drawn this frame: the material's, lifted towards the flash.</summary>
    public Color emissionNow
    {
        get
        {
            Color own = assigned?.emissionColor ?? Color.black;
            return flash <= 0f ? own : Color.Lerp(own, flashColor, flash);
        }
    }

    public bool castShadows { get; set; } = true;
    public bool receiveShadows { get; set; } = true;

    private protected RenderRegistry Registry => gameObject.world.rendering;
}
