using Ironwarden.Engine;

namespace Ironwarden.Desktop.Rendering;

/// <summary>The order cameras draw in: by depth, the main camera first among equals, then the one enabled first.</summary>
sealed class CameraOrder : IComparer<Camera>
{
    public RenderRegistry? registry;
    public Camera? main;

    public int Compare(Camera? a, Camera? b)
    {
        if (ReferenceEquals(a, b)) return 0;
        if (a!.depth != b!.depth) return a.depth.CompareTo(b.depth);
        if (a == main || b == main) return a == main ? -1 : 1;
        return registry!.cameras.SerialOf(a).CompareTo(registry.cameras.SerialOf(b));
    }
}
