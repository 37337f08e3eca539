using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Keeps a minimap icon the same size on screen whatever the minimap's zoom.</summary>
public sealed class MinimapElement : Component
{
    public Camera? minimapCamera;

    public override void Update()
    {
        // The minimap may be hidden when the icon starts; it is found once it shows.
        minimapCamera ??= LiveMinimapCamera();
        if (minimapCamera is null) return;
        float s = minimapCamera.orthographicSize;
        transform.localScale = new Vector3(s / 5f, s / 10f, s / 5f);
    }

    // Among the few live cameras rather than the whole world: every icon asks each frame the minimap is hidden.
    Camera? LiveMinimapCamera()
    {
        foreach (Camera c in World.Current.rendering.cameras)
            if (c.CompareTag("MinimapCamera")) return c;
        return null;
    }
}
