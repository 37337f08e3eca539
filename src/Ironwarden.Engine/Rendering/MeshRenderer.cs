namespace Ironwarden.Engine;

/// <summary>Draws one primitive <see cref="shape"/> with the object's world transform and <see cref="Renderer.material"/>.</summary>
public sealed class MeshRenderer : Renderer
{
    public MeshShape shape { get; set; } = MeshShape.Box;

    /// <summary>The terrain drawn when <see cref="shape"/> is <see cref="MeshShape.Heightfield"/>.</summary>
    public Heightfield? heightfield { get; set; }

    /// <summary>The mesh drawn when <see cref="shape"/> is <see cref="MeshShape.Custom"/>; setting one picks that shape.</summary>
    public CustomMesh? customMesh
    {
        get => custom;
        set
        {
            custom = value;
            if (value is not null) shape = MeshShape.Custom;
        }
    }

    CustomMesh? custom;

    public override void OnEnable() => Registry.meshes.Add(this);
    public override void OnDisable() => Registry.meshes.Remove(this);
}
