using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Desktop.Rendering;

/// <summary>
/// Sorts a camera's visible mesh renderers into instance batches, so the number of draw calls follows
/// the number of distinct meshes and textures in view, not the number of objects. Batches are kept
/// from frame to frame to spare the garbage collector.
/// </summary>
sealed class InstanceBatcher
{
    readonly Dictionary<BatchKey, InstanceBatch> pool = new();
    readonly List<InstanceBatch> opaque = new();
    readonly List<InstanceBatch> transparent = new();
    readonly List<Seen> seen = new();
    readonly List<MeshRenderer> terrains = new();

    /// <summary>A renderer in view, held until the view's occluders are all drawn.</summary>
    readonly record struct Seen(BatchKey key, Matrix4x4 world, float radius, float distance, Engine.Color color, Engine.Color emission);

    public IReadOnlyList<InstanceBatch> Opaque => opaque;
    public IReadOnlyList<InstanceBatch> Transparent => transparent;

    /// <summary>Renderers drawn this build (after layer and view culling).</summary>
    public int drawn { get; private set; }

    /// <param name="occlusion">
    /// Cleared for this view: the view's big boxes are drawn into it as they are met, and what they wholly hide is
    /// left out once all are in.
    /// </param>
    public void Build(IReadOnlyList<MeshRenderer> renderers, int cullingMask, Frustum? view, Vector3 eye, PixelScale scale,
        float fogLimit = float.PositiveInfinity, OcclusionBuffer? occlusion = null)
    {
        foreach (InstanceBatch b in opaque) b.Clear();
        foreach (InstanceBatch b in transparent) b.Clear();
        opaque.Clear();
        transparent.Clear();
        seen.Clear();
        terrains.Clear();
        drawn = 0;
        for (int i = 0; i < renderers.Count; i++)
        {
            MeshRenderer r = renderers[i];
            if ((cullingMask & (1 << r.gameObject.layer)) == 0) continue;
            if (r.shape == MeshShape.Heightfield)
            {
                if (r.heightfield is not null) terrains.Add(r);
                continue;
            }
            CustomMesh? custom = r.shape == MeshShape.Custom ? r.customMesh : null;
            if (r.shape == MeshShape.Custom && custom is null) continue;
            Matrix4x4 world = r.transform.localToWorldMatrix;
            float radius = (custom?.boundingRadius ?? BoundingRadius(r.shape)) * LargestScale(world);
            Vector3 centre = world.Translation;
            if (view is { } f && !f.Touches(centre, radius)) continue;
            float distance = Vector3.Distance(eye, centre);
            if (distance - radius > fogLimit) continue;
            float pixels = scale.Radius(distance, radius);
            float facetPixels = pixels;
            if (IsTurned(r.shape))
            {
                // Seen along its axis a pole shows only its girth: from the minimap's height a street light is a dot.
                float across = GirthRadius(world);
                float along = HalfLength(r.shape) * Vector3.Cross(new Vector3(world.M21, world.M22, world.M23), scale.Towards(eye, centre)).Length();
                pixels = scale.Radius(distance, MathF.Max(across, along));
                facetPixels = scale.Radius(distance, across);
            }
            if (pixels < HiddenPixels) continue;
            if (occlusion is not null && OcclusionBuffer.IsOccluder(r, world)) occlusion.AddBox(world);
            Engine.Material? m = r.sharedMaterial;
            Engine.Color color = m?.color ?? Engine.Color.white;
            seen.Add(new Seen(new BatchKey(r.shape, null, m?.mainTexture, TextureScale(m), color.a < 0.999f,
                DetailOf(r.shape, custom, facetPixels), custom), world, radius, distance, color, r.emissionNow));
        }
        foreach (Seen s in seen)
        {
            if (occlusion is not null && s.distance > OcclusionFrom && occlusion.Hides(s.world.Translation, s.radius)) continue;
            Add(s.key, s.world, s.radius, s.color, s.emission);
            drawn++;
        }
        foreach (MeshRenderer r in terrains) AddTerrain(r, r.heightfield!, view, eye, fogLimit, occlusion);
        foreach (InstanceBatch b in opaque) b.SortFrontToBack(eye);
        // Grounds and terrains last: what stands on them hides much of them, and hidden pixels are not shaded.
        opaque.Sort(BySize);
        DropIdle();
    }

    /// <summary>
    /// The blocks of a terrain in view and out of the fog, a draw for each run of neighbours; its origin is its
    /// first corner.
    /// </summary>
    void AddTerrain(MeshRenderer r, Heightfield field, Frustum? view, Vector3 eye, float fogLimit, OcclusionBuffer? occlusion)
    {
        Matrix4x4 world = r.transform.localToWorldMatrix;
        float scale = LargestScale(world), cell = field.cellSize;
        TerrainBlock[] blocks = TerrainBlocks.Of(field);
        int first = -1;
        float largest = 0f;
        bool any = false;
        for (int i = 0; i <= blocks.Length; i++)
        {
            bool inView = false;
            float radius = 0f;
            if (i < blocks.Length)
            {
                TerrainBlock b = blocks[i];
                var half = new Vector3((b.c1 - b.c0) * cell, b.highest - b.lowest, (b.r1 - b.r0) * cell) * 0.5f;
                Vector3 centre = Vector3.Transform(new Vector3(b.c0 * cell + half.X, b.lowest + half.Y, b.r0 * cell + half.Z), world);
                radius = half.Length() * scale;
                float distance = Vector3.Distance(eye, centre);
                inView = (view is not { } f || f.Touches(centre, radius)) && distance - radius <= fogLimit
                    && !(occlusion is not null && distance > OcclusionFrom && occlusion.Hides(centre, radius));
            }
            if (inView)
            {
                if (first < 0) first = i;
                largest = MathF.Max(largest, radius);
                continue;
            }
            if (first < 0) continue;
            Engine.Material? m = r.sharedMaterial;
            Engine.Color color = m?.color ?? Engine.Color.white;
            Add(new BatchKey(MeshShape.Heightfield, field, m?.mainTexture, TextureScale(m), color.a < 0.999f, Detail.Full, null,
                first, i - first), world, largest, color, r.emissionNow);
            any = true;
            first = -1;
            largest = 0f;
        }
        if (any) drawn++;
    }

    /// <summary>The tiling a material's texture is drawn with; untextured batches share one key whatever their material says.</summary>
    static Vector2 TextureScale(Engine.Material? m) => m?.mainTexture is null ? Vector2.One : m.mainTextureScale;

    /// <summary>Nearer than this, little stands wholly behind a building, and testing costs more than it saves.</summary>
    const float OcclusionFrom = 20f;

    void Add(BatchKey key, Matrix4x4 world, float radius, Engine.Color color, Engine.Color emission)
    {
        if (!pool.TryGetValue(key, out InstanceBatch? batch)) pool[key] = batch = new InstanceBatch(key);
        if (batch.count == 0)
        {
            (key.transparent ? transparent : opaque).Add(batch);
            batch.usedAt = builds;
        }
        batch.Add(world, radius, color, emission);
    }

    /// <summary>
    /// Round shapes and made meshes smaller on screen than this radius in pixels are drawn with fewer facets:
    /// a software renderer works through every vertex on one thread.
    /// </summary>
    const float CoarsePixels = 40f;

    /// <summary>Round shapes and made meshes smaller than this (about 20 pixels across) are drawn with fewer facets still, unless the mesh says otherwise.</summary>
    const float FarPixels = 10f;

    /// <summary>What would cover less than a pixel or two is not drawn at all (the minimap's view of small things, mostly).</summary>
    const float HiddenPixels = 1.25f;

    /// <summary>
    /// The detail a renderer is drawn in, by its size on screen. A made mesh lacking a simpler version is drawn in
    /// the detail it has, so one mesh never splits over two batches.
    /// </summary>
    static Detail DetailOf(MeshShape shape, CustomMesh? custom, float pixels)
    {
        // A made mesh's radius is taken round its origin (a tree's foot, a limb's joint), so it stands smaller on
        // screen than round shapes of the same radius; its coarse version holds up to twice the size.
        float coarseBelow = custom is null ? CoarsePixels : CoarsePixels * 2f;
        float farBelow = custom is { farBelowPixels: > 0f } ? custom.farBelowPixels : FarPixels;
        Detail wanted = pixels < farBelow ? Detail.Far : pixels < coarseBelow ? Detail.Coarse : Detail.Full;
        if (custom is not null)
        {
            if (wanted == Detail.Far && custom.far is null) wanted = Detail.Coarse;
            return wanted == Detail.Coarse && custom.coarse is null ? Detail.Full : wanted;
        }
        return IsRound(shape) ? wanted : Detail.Full;
    }

    static bool IsRound(MeshShape shape) => shape is MeshShape.Sphere or MeshShape.Capsule or MeshShape.Cylinder or MeshShape.Cone or MeshShape.Torus;

    static readonly Comparison<InstanceBatch> BySize = (a, b) => a.largest.CompareTo(b.largest);

    /// <summary>
    /// Now and then forgets batches no camera has used for a while (textures or terrains that left the scene), so
    /// they can be collected. Only long-idle ones: the cameras of one frame share the pool, and dropping what
    /// the other camera drew would make it build those batches again every frame.
    /// </summary>
    void DropIdle()
    {
        if (++builds % IdleBuilds != 0) return;
        foreach (var (key, batch) in pool.ToArray())
            if (builds - batch.usedAt > IdleBuilds) pool.Remove(key);
    }

    const int IdleBuilds = 600;
    int builds;

    /// <summary>Radius of a sphere round the shape at unit scale.</summary>
    static float BoundingRadius(MeshShape shape) => shape switch
    {
        MeshShape.Box => 0.87f,
        MeshShape.Capsule => 1f,
        MeshShape.Cylinder or MeshShape.Cone or MeshShape.Plane => 0.71f,
        _ => 0.5f,
    };

    /// <summary>
    /// Shapes turned round their own Y axis need as many facets as their girth shows on screen, however tall they
    /// stand: a street light is a pole 6 m high and a hand wide.
    /// </summary>
    static bool IsTurned(MeshShape shape) => shape is MeshShape.Cylinder or MeshShape.Cone or MeshShape.Capsule;

    /// <summary>Half the length along the axis at unit scale: a capsule's caps add to its straight part.</summary>
    static float HalfLength(MeshShape shape) => shape == MeshShape.Capsule ? 1f : 0.5f;

    static float GirthRadius(Matrix4x4 m) =>
        0.5f * MathF.Sqrt(MathF.Max(new Vector3(m.M11, m.M12, m.M13).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared()));

    static float LargestScale(Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
        MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));
}
