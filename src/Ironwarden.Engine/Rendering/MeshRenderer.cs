namespace Ironwarden.Engine;

/// <summary>Draws one primitive <see cref="shape"/> with the object's world transform and <see cref="Renderer.material"/>.</summary>
public sealed class MeshRenderer : Renderer
{
    public MeshShape shape { get; set; } = MeshShape.Box;

    /// <summary>The terrain drawn when <see cref="shape"/> is <see cref="MeshShape.Heightfield"/>.</summary>
    public Heightfield? heightfield { get; set; }

    public override void OnEnable() => Registry.meshes.Add(this);
    public override void OnDisable() => Registry.meshes.Remove(this);
}
