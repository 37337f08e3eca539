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

    public bool castShadows { get; set; } = true;
    public bool receiveShadows { get; set; } = true;

    private protected RenderRegistry Registry => gameObject.world.rendering;
}
