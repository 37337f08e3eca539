using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// A slow crane shot over the quest's target while the hero's own camera is away: during the quest's opening,
/// after a death, and behind the panels that hide the hero's rig.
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
        bool away = heroCameras is null || !heroCameras.activeInHierarchy;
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
}
