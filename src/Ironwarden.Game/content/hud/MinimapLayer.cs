using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Keeps the minimap's icons out of every other camera, also those that come later (flyer and car cameras).</summary>
sealed class MinimapLayer : Component
{
    public Camera? minimapCamera;
    public int layer;

    public override void LateUpdate()
    {
        int bit = 1 << layer;
        // Every enabled camera, in no particular order: sorting them by depth each frame is not needed here.
        foreach (Camera c in World.Current.rendering.cameras)
            if (c != minimapCamera) c.cullingMask &= ~bit;
    }
}
