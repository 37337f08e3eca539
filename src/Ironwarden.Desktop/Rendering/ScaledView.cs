using Raylib_cs;

namespace Ironwarden.Desktop.Rendering;

/// <summary>
/// The 3D view drawn at a share of the window's pixels into a texture of its own, then stretched over the window
/// with filtering: the remedy of a slow machine, where the pixels are the cost. The HUD is drawn after it, sharp.
/// </summary>
sealed class ScaledView : IDisposable
{
    RenderTexture2D target;
    bool made;

    /// <summary>Starts drawing into the smaller texture; the size to draw at.</summary>
    public (int width, int height) Begin(float scale, int width, int height)
    {
        int w = Math.Max(1, (int)MathF.Round(width * scale)), h = Math.Max(1, (int)MathF.Round(height * scale));
        if (!made || target.Texture.Width != w || target.Texture.Height != h)
        {
            Release();
            target = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            made = true;
        }
        Raylib.BeginTextureMode(target);
        return (w, h);
    }

    /// <summary>Stretches what was drawn over the window.</summary>
    public void End(int width, int height)
    {
        Raylib.EndTextureMode();
        Texture2D t = target.Texture;
        // A render texture is stored bottom row first.
        Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, -t.Height), new Rectangle(0, 0, width, height), System.Numerics.Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
    }

    void Release()
    {
        if (made) Raylib.UnloadRenderTexture(target);
        made = false;
    }

    public void Dispose() => Release();
}
