using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// A slow crane shot over the quest's target while the hero's own camera is away and no other camera fills the
/// screen: during the quest's opening, after a death, and behind the panels that hide the hero's rig.
/// </summary>
sealed class OverviewCamera : Component
{
    public SceneObject? heroCameras;
    public Transform? focus;
    public Transform? hero;

    Camera? view;
    float angle;

    public override void Start() => view = GetComponent<Camera>();

    public override void LateUpdate()
    {
        if (view is null) return;
        bool away = (heroCameras is null || !heroCameras.activeInHierarchy) && !Covered();
        view.enabled = away;
        if (!away) return;
        angle += Time.unscaledDeltaTime * 8f;
        Vector3 centre = focus is not null && focus.gameObject.activeInHierarchy ? focus.position
            : hero.Exists() ? hero!.position : Vector3.Zero;
        float a = angle * MathF.PI / 180f;
        // High enough to clear the tallest roofs of the city.
        transform.position = centre + new Vector3(MathF.Cos(a) * 70f, 90f, MathF.Sin(a) * 70f);
        transform.LookAt(centre + new Vector3(0f, 2f, 0f));
    }

    /// <summary>
    /// Another camera clears and fills the screen over this one, as the flyer's and the car's do while the walker's rig is
    /// off: drawing the whole city underneath it as well would only halve the frame rate.
    /// </summary>
    bool Covered()
    {
        foreach (Camera c in World.Current.rendering.cameras)
            if (c != view && c.depth > view!.depth && c.rect.width >= 1f && c.rect.height >= 1f && c.clearFlags is CameraClearFlags.Skybox or CameraClearFlags.SolidColor)
                return true;
        return false;
    }
}
