/*
 * Paints one white disc with a soft edge at construction, which needs a live graphics context, and
 * reuses it for each particle. Draw puts a quad round each particle's centre along the given right
 * and up vectors, tints the disc with the particle's colour and returns how many quads it queued.
 */
using System.Numerics;
using Ironwarden.Engine;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Ironwarden.Desktop.Rendering;

/// <summary>Live particles as soft round sprites facing the camera, in rlgl's batch.</summary>
sealed class ParticleSprites : IDisposable
{
    const int Size = 32;
    readonly Texture2D soft;

    public ParticleSprites()
    {
        var disc = new Engine.Color32[Size * Size];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float dx = (x + 0.5f) / Size * 2f - 1f, dy = (y + 0.5f) / Size * 2f - 1f;
                float fade = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                // Smoothstep of the fade: halfway out, 0.5 gives 0.25 * 2 = 0.5, alpha 127; from
                // the rim outwards it is 0, so the quad's corners don't show.
                disc[y * Size + x] = new Engine.Color32(255, 255, 255, (byte)(255f * fade * fade * (3f - 2f * fade)));
            }
        soft = Upload(disc);
    }

    public int Draw(IReadOnlyList<ParticleEmitter> emitters, int cullingMask, Vector3 right, Vector3 up)
    {
        int drawn = 0;
        Rlgl.SetTexture(soft.Id);
        for (int e = 0; e < emitters.Count; e++)
        {
            ParticleEmitter emitter = emitters[e];
            if ((cullingMask & (1 << emitter.gameObject.layer)) == 0) continue;
            IReadOnlyList<Particle> live = emitter.particles;
            for (int i = 0; i < live.Count; i++)
            {
                Particle p = live[i];
                // Particles not in world space are stored relative to their emitter and move with
                // it.
                Vector3 centre = emitter.worldSpace ? p.position : emitter.transform.TransformPoint(p.position);
                Vector3 r = right * p.size * 0.5f, u = up * p.size * 0.5f;
                Raylib_cs.Color c = Colors.ToRaylib(p.color);
                // Flushes a batch without room for four more vertices, before Begin so that no
                // quad is split.
                Rlgl.CheckRenderBatchLimit(4);
                Rlgl.Begin(DrawMode.Quads);
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                Rlgl.TexCoord2f(0f, 1f); Rlgl.Vertex3f(centre.X - r.X - u.X, centre.Y - r.Y - u.Y, centre.Z - r.Z - u.Z);
                Rlgl.TexCoord2f(1f, 1f); Rlgl.Vertex3f(centre.X + r.X - u.X, centre.Y + r.Y - u.Y, centre.Z + r.Z - u.Z);
                Rlgl.TexCoord2f(1f, 0f); Rlgl.Vertex3f(centre.X + r.X + u.X, centre.Y + r.Y + u.Y, centre.Z + r.Z + u.Z);
                Rlgl.TexCoord2f(0f, 0f); Rlgl.Vertex3f(centre.X - r.X + u.X, centre.Y - r.Y + u.Y, centre.Z - r.Z + u.Z);
                Rlgl.End();
                drawn++;
            }
        }
        // Back to rlgl's default texture, or later shapes would sample the disc.
        Rlgl.SetTexture(0);
        return drawn;
    }

    static unsafe Texture2D Upload(Engine.Color32[] pixels)
    {
        fixed (Engine.Color32* p = pixels)
        {
            // The image only borrows the pinned array, so it must not be unloaded as an image; the
            // upload has to finish inside the fixed block.
            var image = new Image { Data = p, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Texture2D t = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
            return t;
        }
    }

    public void Dispose() => Raylib.UnloadTexture(soft);
}
