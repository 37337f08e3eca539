/*
 * Maps each engine texture object to a GPU copy. Get uploads, refreshes or re-samples the copy as
 * needed and stamps it with the current frame; EndFrame advances that frame count and now and then
 * frees copies whose stamp is old. A freed texture is simply uploaded again by its next Get.
 */
using Raylib_cs;
using EngineTexture = Ironwarden.Engine.Texture;

namespace Ironwarden.Desktop.Rendering;

/// <summary>
/// The GPU copies of the engine's code-made textures: uploaded on first use and again only when the
/// texture's version moved; copies unused for a while are freed.
/// </summary>
sealed class TextureCache : IDisposable
{
    /// <summary>
    /// A minimum, as EndFrame sweeps only every 120 frames: a copy last used at frame 601 survives
    /// the sweep at 1200 (599 unused) and goes at 1320.
    /// </summary>
    const int FramesKeptUnused = 600;

    sealed class Entry
    {
        public Texture2D gpu;
        public int version;
        public int lastUsed;
        /// <summary>
        /// Null until first set, so it differs from any real mode and a new copy gets its sampling
        /// applied in its first Get.
        /// </summary>
        public Engine.FilterMode? filter;
        public Engine.TextureWrapMode? wrap;
    }

    readonly Dictionary<EngineTexture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    int frame;

    public static Texture2D White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public Texture2D Get(EngineTexture? texture)
    {
        if (texture is null) return White;
        if (!entries.TryGetValue(texture, out Entry? e))
        {
            entries[texture] = e = new Entry { gpu = Upload(texture), version = texture.version };
        }
        else if (e.version != texture.version)
        {
            // Overwrites the pixels in place; the copy keeps the size it was first uploaded with.
            Raylib.UpdateTexture(e.gpu, (ReadOnlySpan<Engine.Color32>)texture.pixels);
            e.version = texture.version;
        }
        if (e.filter != texture.filterMode)
        {
            Raylib.SetTextureFilter(e.gpu, texture.filterMode == Engine.FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
            e.filter = texture.filterMode;
        }
        if (e.wrap != texture.wrapMode)
        {
            Raylib.SetTextureWrap(e.gpu, texture.wrapMode == Engine.TextureWrapMode.Clamp ? TextureWrap.Clamp : TextureWrap.Repeat);
            e.wrap = texture.wrapMode;
        }
        e.lastUsed = frame;
        return e.gpu;
    }

    public void EndFrame()
    {
        frame++;
        if (frame % 120 != 0) return;
        // Loops over a snapshot because the body removes entries.
        foreach (var (texture, e) in entries.ToArray())
        {
            if (frame - e.lastUsed < FramesKeptUnused) continue;
            Raylib.UnloadTexture(e.gpu);
            entries.Remove(texture);
        }
    }

    /// <summary>
    /// The pin need only last for the call, since raylib copies the pixels to the GPU before
    /// returning.
    /// </summary>
    unsafe Texture2D Upload(EngineTexture texture)
    {
        fixed (Engine.Color32* pixels = texture.pixels)
        {
            var image = new Image { Data = pixels, Width = texture.width, Height = texture.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return Raylib.LoadTextureFromImage(image);
        }
    }

    public void Dispose()
    {
        foreach (Entry e in entries.Values) Raylib.UnloadTexture(e.gpu);
        entries.Clear();
    }
}
