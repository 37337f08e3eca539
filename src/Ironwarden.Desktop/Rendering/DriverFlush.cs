using System.Runtime.InteropServices;

namespace Ironwarden.Desktop.Rendering;

/// <summary>
/// glFlush, which raylib does not expose. Mesa's software renderer only starts shading the pixels of queued
/// triangles when they are flushed: flushing parts of a frame lets its threads shade one part while the
/// main thread works out the vertices of the next, instead of all of it waiting for the buffer swap.
/// Where no OpenGL library can be found by name, flushing does nothing.
/// </summary>
static unsafe class DriverFlush
{
    static readonly delegate* unmanaged<void> flush = Load();

    public static void Now()
    {
        if (flush != null) flush();
    }

    static delegate* unmanaged<void> Load()
    {
        foreach (string name in new[] { "libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
            if (NativeLibrary.TryLoad(name, out IntPtr library) && NativeLibrary.TryGetExport(library, "glFlush", out IntPtr export))
                return (delegate* unmanaged<void>)export;
        return null;
    }
}
