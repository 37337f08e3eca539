using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The minimap: a second, orthographic camera high over the hero, north up, that draws the world and the
/// icons into the upper-right square, with its frame and zoom buttons.
/// </summary>
static class MinimapContent
{
    /// <summary>The camera follows a point this high over the hero's form, above the tallest roofs.</summary>
    const float FollowHeight = 120f;

    public static Minimap Build(SceneObject hud, SceneObject hero, int heroes)
    {
        var target = new SceneObject("MinimapTarget");
        target.transform.position = hero.transform.position + new Vector3(0f, FollowHeight, 0f);
        MinimapAnchor anchor = target.AddComponent<MinimapAnchor>();
        anchor.walker = hero.transform;
        anchor.height = FollowHeight;

        var obj = new SceneObject("Minimap", hud.transform) { tag = "MinimapCamera" };
        obj.transform.SetPositionAndRotation(target.transform.TransformPoint(new Vector3(0f, 10f, 0f)), Quat.Euler(90f, 0f, 0f));
        Camera cam = obj.AddComponent<Camera>();
        cam.orthographic = true;
        cam.depth = 10f;
        cam.nearClipPlane = 1f;
        cam.farClipPlane = 500f;
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = new Color(0.12f, 0.16f, 0.2f);

        Minimap minimap = obj.AddComponent<Minimap>();
        minimap.cam = cam;
        minimap.targets = Enumerable.Repeat((Transform?)target.transform, heroes).ToList();
        minimap.minSize = 20;
        minimap.maxSize = 60;
        minimap.minimapFrame = HudTextures.MinimapFrame();
        minimap.plusButton = HudTextures.ZoomButton(plus: true);
        minimap.minusButton = HudTextures.ZoomButton(plus: false);

        // On an object of its own: the HUD, and the minimap with it, is hidden just when other cameras come on.
        MinimapLayer layer = new SceneObject("Minimap Layer").AddComponent<MinimapLayer>();
        layer.minimapCamera = cam;
        layer.layer = Layers.NameToLayer(MinimapIcon.LayerName);
        return minimap;
    }
}
