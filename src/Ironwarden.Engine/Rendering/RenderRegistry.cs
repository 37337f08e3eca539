namespace Ironwarden.Engine;

/// <summary>
/// What the host draws for one world: the enabled renderers, cameras, lights, particle emitters and ground shadows on
/// active objects, and the scene's render settings. The sets follow OnEnable and OnDisable, so reading
/// them costs nothing per scene object.
/// </summary>
public sealed class RenderRegistry
{
    int emitterSeeds;

    public readonly LiveSet<MeshRenderer> meshes = new();
    public readonly LiveSet<LineRenderer> lines = new();
    public readonly LiveSet<Camera> cameras = new();
    public readonly LiveSet<Light> lights = new();
    public readonly LiveSet<ParticleEmitter> emitters = new();
    public readonly LiveSet<BlobShadow> shadows = new();
    public readonly RenderSettingsState settings = new();

    public Camera? MainCamera()
    {
        Camera? tagged = null, deepest = null;
        foreach (Camera c in cameras)
        {
            if (c.gameObject.CompareTag("MainCamera") && Above(c, tagged)) tagged = c;
            if (Above(c, deepest)) deepest = c;
        }
        return tagged ?? deepest;
    }

    /// <summary>Enabled cameras by depth, lowest first; of equal depth, the one enabled first draws first.</summary>
    public Camera[] CamerasByDepth()
    {
        Camera[] result = cameras.Items.ToArray();
        Array.Sort(result, (a, b) => a.depth != b.depth ? a.depth.CompareTo(b.depth) : cameras.SerialOf(a).CompareTo(cameras.SerialOf(b)));
        return result;
    }

    bool Above(Camera c, Camera? other) =>
        other is null || c.depth > other.depth || (c.depth == other.depth && cameras.SerialOf(c) < cameras.SerialOf(other));

    /// <summary>A fresh seed for each emitter, so effects replay the same way in every run.</summary>
    internal int NextEmitterSeed() => ++emitterSeeds;
}
