/*
 * Turns a world's render registry into one frame of 3D drawing. Draw sorts the cameras, chooses
 * between the window and a smaller texture as target, and runs DrawCamera for each; afterwards
 * TrackTerrains lets go of terrain meshes no longer in the registry. DrawCamera gathers lights,
 * builds and uploads the instance batches, then draws opaque batches, sky, lines, ground shadows,
 * transparent batches and particles in that order. The batcher, instance buffer, lighting and
 * occlusion picture are shared and refilled for each camera, so one view must be finished before
 * the next begins.
 */
using System.Numerics;
using Ironwarden.Engine;
using Raylib_cs;
using Transform = Ironwarden.Engine.Transform;

namespace Ironwarden.Desktop.Rendering;

/// <summary>
/// Draws a world's 3D view: every enabled camera in depth order (the main camera first among equals),
/// each into its viewport with its clear flags, sky, instanced meshes, terrain, ground shadows, lines and particles.
/// </summary>
sealed class SceneRenderer : IDisposable
{
    /// <summary>Vertices between flushes: a few parts a frame, each big enough to keep the renderer's threads busy.</summary>
    const long FlushVertices = 15000;

    readonly GpuMeshes meshes = new();
    readonly LitShaders plain = new(pointLights: false);
    readonly LitShaders withPoints = new(pointLights: true);
    readonly SkyShader sky = new();
    readonly ParticleSprites particles = new();
    readonly InstanceBatcher batcher = new();
    readonly OcclusionBuffer occlusion = new();
    readonly InstanceBuffer instances = new();
    readonly GroundShadows shadows = new();
    readonly LightingState lighting = new();
    readonly TextureCache textures;
    /// <summary>
    /// Compared by reference, so two fields with equal contents still count as two terrains.
    /// </summary>
    readonly HashSet<Heightfield> liveTerrains = new(ReferenceEqualityComparer.Instance);
    readonly List<Camera> cameras = new();
    readonly CameraOrder order = new();
    readonly ScaledView scaled = new();

    public SceneRenderer(TextureCache textures)
    {
        this.textures = textures;
        if (!plain.valid || !withPoints.valid) throw new InvalidOperationException("The lighting shader did not compile on this graphics driver");
    }

    /// <param name="renderScale">The share of the window's pixels the view is drawn at (0.5 to 1), stretched over the window.</param>
    public void Draw(World world, RenderStats stats, float renderScale = 1f)
    {
        RenderRegistry registry = world.rendering;
        // Kept from frame to frame, as every frame's batches are: a frame allocates nothing.
        cameras.Clear();
        foreach (Camera c in registry.cameras) cameras.Add(c);
        // The comparer carries this frame's registry and main camera, so both must be set before
        // the sort.
        order.registry = registry;
        order.main = registry.MainCamera();
        cameras.Sort(order);
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        // This return also skips TrackTerrains, so terrain meshes stay as they are through frames
        // with no camera.
        if (cameras.Count == 0)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            return;
        }
        // The scale applies to each side: 0.5 of a 1920 by 1080 window draws 960 by 540, a quarter
        // of its pixels.
        if (renderScale >= 0.999f)
        {
            foreach (Camera camera in cameras) DrawCamera(camera, registry, width, height, stats);
        }
        else
        {
            (int w, int h) = scaled.Begin(Math.Clamp(renderScale, 0.25f, 1f), width, height);
            foreach (Camera camera in cameras) DrawCamera(camera, registry, w, h, stats);
            scaled.End(width, height);
        }
        TrackTerrains(registry);
    }

    unsafe void DrawCamera(Camera camera, RenderRegistry registry, int width, int height, RenderStats stats)
    {
        Engine.Rect r = camera.rect;
        // Both edges are rounded and the size is their difference, so neighbouring views meet
        // without gap or overlap: 1001 pixels split at 0.5 give 0 to 500 and 500 to 1001.
        int x = (int)MathF.Round(Math.Clamp(r.x, 0f, 1f) * width), y = (int)MathF.Round(Math.Clamp(r.y, 0f, 1f) * height);
        int w = (int)MathF.Round(Math.Clamp(r.xMax, 0f, 1f) * width) - x, h = (int)MathF.Round(Math.Clamp(r.yMax, 0f, 1f) * height) - y;
        // A view with no area is left uncounted, and the aspect below can't divide by zero.
        if (w <= 0 || h <= 0) return;
        stats.cameras++;

        Transform t = camera.transform;
        float near = MathF.Max(camera.nearClipPlane, 0.01f), far = MathF.Max(camera.farClipPlane, near + 0.01f);
        float aspect = (float)w / h;
        Matrix4x4 view = ViewProjection.View(t.position, t.rotation);
        Matrix4x4 projection = camera.orthographic
            ? ViewProjection.Orthographic(camera.orthographicSize, aspect, near, far)
            : ViewProjection.Perspective(camera.fieldOfView, aspect, near, far);
        var frustum = new Frustum(view * projection);
        // Must come before the shader choice and the batching, which read its point count and fog
        // limit.
        lighting.Gather(registry, t.position, frustum);

        // Whatever was queued earlier has to be drawn under its own viewport and matrices before
        // these change.
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, w, h);
        // Clearing ignores the viewport but obeys the scissor, which keeps this camera's clear off
        // the other views.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        Clear(camera, registry.settings.skyColor);

        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        // Row-vector matrices stored by rows have the same memory layout as OpenGL's column-vector
        // ones stored by columns, so no transpose is needed.
        Rlgl.MultMatrixf(&projection.M11);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(&view.M11);
        Rlgl.EnableDepthTest();

        LitShaders lit = lighting.pointCount > 0 ? withPoints : plain;
        lit.SetView(lighting, t.position, Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        PixelScale scale = camera.orthographic
            ? PixelScale.Orthographic(camera.orthographicSize, h, t.forward)
            : PixelScale.Perspective(camera.fieldOfView, h);
        // The picture takes clip W for distance, which holds only in perspective; an orthographic
        // view passes null instead.
        if (!camera.orthographic) occlusion.Begin(view * projection, near);
        batcher.Build(registry.meshes.Items, camera.cullingMask, frustum, t.position, scale, lighting.fogLimit, camera.orthographic ? null : occlusion);
        stats.instances += batcher.drawn;
        InstanceBatch ground = shadows.Build(registry.shadows.Items, camera.cullingMask, frustum, t.position);
        // One upload serves the whole view, so every batch must be added before the first draw,
        // which finds its instances through batch.first.
        instances.Clear();
        for (int i = 0; i < batcher.Opaque.Count; i++) instances.Add(batcher.Opaque[i]);
        instances.Add(ground);
        for (int i = 0; i < batcher.Transparent.Count; i++) instances.Add(batcher.Transparent[i]);
        instances.Upload();
        long flushedAt = stats.vertices;
        for (int i = 0; i < batcher.Opaque.Count; i++)
        {
            DrawBatch(batcher.Opaque[i], lit, stats);
            // With batches of 6000 vertices the flush comes after the third, at 18000, and the
            // count starts again.
            if (stats.vertices - flushedAt < FlushVertices) continue;
            flushedAt = stats.vertices;
            DriverFlush.Now();
        }
        LitShader.EndDraws();

        // Drawn before anything blended, so that shadows, glass and particles mix with the sky
        // behind them. Half the far distance keeps the sphere inside the far plane.
        if (camera.clearFlags == CameraClearFlags.Skybox) DrawSky(t.position, MathF.Min(far * 0.5f, 400f), stats);

        Rlgl.DisableBackfaceCulling();
        if (LineStrips.Draw(registry.lines.Items, camera.cullingMask, t.position) > 0) stats.drawCalls++;
        // Queued lines take the culling state in force when they are flushed, so this must precede
        // turning culling back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();

        // Blended surfaces are still tested against opaque depth but write none, so they don't cut
        // each other out.
        Rlgl.DisableDepthMask();
        if (ground.count > 0) DrawBatch(ground, lit, stats);
        for (int i = 0; i < batcher.Transparent.Count; i++) DrawBatch(batcher.Transparent[i], lit, stats);
        LitShader.EndDraws();
        Rlgl.DisableBackfaceCulling();
        if (particles.Draw(registry.emitters.Items, camera.cullingMask, t.right, t.up) > 0) stats.drawCalls++;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        // Depth writing must be back on before the next camera, whose depth clear would otherwise
        // change nothing.
        Rlgl.EnableDepthMask();
        // The view's last part is shaded while the next view or the HUD is worked out, not after the swap is asked for.
        DriverFlush.Now();

        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(0, 0, width, height);
    }

    void Clear(Camera camera, Engine.Color skyColor)
    {
        // Depth keeps the colours of earlier cameras and draws over them; a flag not listed here
        // clears nothing.
        switch (camera.clearFlags)
        {
            case CameraClearFlags.Skybox:
            case CameraClearFlags.SolidColor:
                Engine.Color c = camera.clearFlags == CameraClearFlags.Skybox ? skyColor : camera.backgroundColor;
                Raylib_cs.Color rc = Colors.ToRaylib(c.WithAlpha(1f));
                Rlgl.ClearColor(rc.R, rc.G, rc.B, 255);
                Rlgl.ClearScreenBuffers();
                break;
            case CameraClearFlags.Depth:
                DepthBuffer.Clear();
                break;
        }
    }

    void DrawSky(Vector3 eye, float radius, RenderStats stats)
    {
        sky.SetColors(lighting);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        // The sphere has radius 0.5, hence the doubling. Raylib's DrawMesh expects the translation
        // in the last column, hence the transpose.
        Matrix4x4 place = Matrix4x4.Transpose(Matrix4x4.CreateScale(radius * 2f) * Matrix4x4.CreateTranslation(eye));
        Raylib.DrawMesh(meshes.Shape(MeshShape.Sphere), sky.material, place);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        stats.drawCalls++;
    }

    void DrawBatch(InstanceBatch batch, LitShaders shaders, RenderStats stats)
    {
        BatchKey key = batch.key;
        LitShader shader = shaders.For(key.texture);
        stats.drawCalls++;
        if (key.terrain is { } field)
        {
            TerrainBlock[] blocks = TerrainBlocks.Of(field);
            TerrainBlock first = blocks[key.firstBlock], last = blocks[key.firstBlock + key.blockCount - 1];
            // A run of blocks is one triangle range, because the mesh is built in block order: a
            // first block starting at 200 and a last at 600 with 100 triangles give 500 from 200.
            shader.Draw(meshes.Terrain(field), instances.id, batch.first, batch.count, textures.Get(key.texture), key.textureScale,
                first.firstTriangle, last.firstTriangle + last.triangles - first.firstTriangle);
            for (int i = key.firstBlock; i < key.firstBlock + key.blockCount; i++) stats.vertices += blocks[i].vertices;
            return;
        }
        Mesh mesh = key.custom is { } made ? meshes.Made(made, key.detail) : meshes.Shape(key.shape, key.detail);
        shader.Draw(mesh, instances.id, batch.first, batch.count, textures.Get(key.texture), key.textureScale);
        // Widened before multiplying, so many instances of a large mesh can't overflow an int.
        stats.vertices += (long)mesh.VertexCount * batch.count;
    }

    /// <summary>
    /// Goes by what is registered, not what was seen, so a terrain out of view keeps its mesh.
    /// </summary>
    void TrackTerrains(RenderRegistry registry)
    {
        liveTerrains.Clear();
        foreach (MeshRenderer m in registry.meshes)
            if (m.heightfield is { } f) liveTerrains.Add(f);
        meshes.KeepOnly(liveTerrains);
    }

    /// <summary>
    /// The texture cache was handed in and is left to its owner.
    /// </summary>
    public void Dispose()
    {
        scaled.Dispose();
        particles.Dispose();
        instances.Dispose();
        sky.Dispose();
        withPoints.Dispose();
        plain.Dispose();
        meshes.Dispose();
    }
}
