using System.Numerics;
using Raylib_cs;

namespace Ironwarden.Desktop.Rendering;

/// <summary>
/// Every instance a camera draws, in one vertex buffer uploaded once per view. raylib's own instanced draw
/// allocates, fills and frees a buffer on every call, and on a software renderer that and the state it
/// resets cost more than many small meshes' vertices.
/// </summary>
sealed class InstanceBuffer : IDisposable
{
    Matrix4x4[] packed = new Matrix4x4[256];
    int count;

    /// <summary>The buffer of the last upload, 0 before the first.</summary>
    public uint id { get; private set; }

    public void Clear() => count = 0;

    /// <summary>Queues a batch's instances; they go up with the next <see cref="Upload"/>.</summary>
    public void Add(InstanceBatch batch)
    {
        batch.first = count;
        if (count + batch.count > packed.Length) Array.Resize(ref packed, Math.Max(packed.Length * 2, count + batch.count));
        Array.Copy(batch.Transforms, 0, packed, count, batch.count);
        count += batch.count;
    }

    public unsafe void Upload()
    {
        // The driver keeps a buffer alive while draws queued on it are pending, so the last one can go now.
        if (id != 0) Rlgl.UnloadVertexBuffer(id);
        id = 0;
        if (count == 0) return;
        fixed (Matrix4x4* data = packed) id = Rlgl.LoadVertexBuffer(data, count * sizeof(Matrix4x4), true);
    }

    public void Dispose()
    {
        if (id != 0) Rlgl.UnloadVertexBuffer(id);
        id = 0;
    }
}
