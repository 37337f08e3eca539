using Raylib_cs;
using Image = Raylib_cs.Image;
using Ironwarden.Engine;

namespace Ironwarden.Desktop.Host;

/// <summary>
/// Writes what is on screen to a PNG. The pixels are read before the buffers swap and encoded in memory,
/// so the file goes exactly where asked, whatever characters its path holds. raylib also answers F12
/// with a capture of its own in the folder the game started in; the host deletes that copy.
/// </summary>
static unsafe class Screenshots
{
    /// <summary>Call between drawing and EndDrawing. Returns false (and logs why) when nothing was written.</summary>
    public static bool Save(string path)
    {
        if (Capture() is not { } png)
        {
            DebugLog.Write($"Unable to save screenshot {path}: the image could not be encoded");
            return false;
        }
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null) Directory.CreateDirectory(folder);
            File.WriteAllBytes(path, png);
            DebugLog.Write($"Screenshot saved to {path}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Write($"Unable to save screenshot {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>What is on screen as PNG bytes (call between drawing and EndDrawing); null when it could not be encoded.</summary>
    public static byte[]? Capture()
    {
        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        try
        {
            int size = 0;
            byte* png;
            fixed (byte* type = ".png\0"u8) png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            if (png == null || size <= 0) return null;
            try
            {
                return new ReadOnlySpan<byte>(png, size).ToArray();
            }
            finally
            {
                Raylib.MemFree(png);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>A fresh name in the data folder's screenshots folder.</summary>
    public static string NextPath(string dataFolder) =>
        Path.Combine(dataFolder, "screenshots", $"ironwarden-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");

    /// <summary>Deletes raylib's own F12 capture if it just wrote one.</summary>
    public static void DropBuiltInCapture()
    {
        if (RaylibLog.builtInCapture is not { } path) return;
        RaylibLog.builtInCapture = null;
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.Write($"Unable to remove raylib's own capture {path}: {e.Message}");
        }
    }
}
