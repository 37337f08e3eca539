namespace Ironwarden.Engine;

/// <summary>
/// The primitive a <see cref="MeshRenderer"/> draws, before its transform's scale. All are centred on the
/// object's origin unless noted: Box a 1 m cube; Sphere 1 m across; Cylinder 1 m across and 1 m high along Y;
/// Capsule 1 m across and 2 m high along Y; Cone a 1 m wide base at y -0.5 and its tip at y +0.5;
/// Plane 1 x 1 m in XZ facing +Y; Torus in XZ, ring radius 0.4 m, tube radius 0.1 m;
/// Heightfield the renderer's <see cref="MeshRenderer.heightfield"/>, from the origin along +X and +Z;
/// Custom the renderer's <see cref="MeshRenderer.customMesh"/>, made by <see cref="MeshKit"/>.
/// </summary>
public enum MeshShape { Box, Sphere, Cylinder, Capsule, Cone, Plane, Torus, Heightfield, Custom }
