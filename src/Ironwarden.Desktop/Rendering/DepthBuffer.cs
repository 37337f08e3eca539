using System.Runtime.InteropServices;

namespace Ironwarden.Desktop.Rendering;

/// <summary>
/// Clears only the depth buffer, for cameras that draw over the cameras below them. rlgl clears colour
/// and depth together, so this one call goes to OpenGL directly; where the library cannot be found the
/// camera simply draws without a fresh depth buffer.
/// </summary>
static unsafe class DepthBuffer
{
    const uint DepthBufferBit = 0x00000100;
    static delegate* unmanaged<uint, void> clear;
    static bool looked;

    public static void Clear()
    {
        if (!looked) Find();
        if (clear != null) clear(DepthBufferBit);
    }

    static void Find()
    {
        looked = true;
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (NativeLibrary.TryLoad(library, out IntPtr handle) && NativeLibrary.TryGetExport(handle, "glClear", out IntPtr fn))
            clear = (delegate* unmanaged<uint, void>)fn;
    }
}
