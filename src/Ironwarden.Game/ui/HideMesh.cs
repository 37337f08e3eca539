using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Strips a marker's visible parts at start: a marker the designer sees in the editor, but the player does not.</summary>
public sealed class HideMesh : Component
{
    public override void Start()
    {
        Light? light = GetComponent<Light>();
        if (light is not null) light.enabled = false;
        Renderer? renderer = GetComponent<Renderer>();
        if (renderer is not null)
        {
            renderer.enabled = false;
            SceneObject.Destroy(renderer);
        }
        SceneObject.Destroy(this);
    }
}
