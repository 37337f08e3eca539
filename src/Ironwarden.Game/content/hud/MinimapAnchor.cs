using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The point the minimap follows: high over the hero's active form, so the map goes with the flyer or the car
/// the hero has taken, not with the walker left behind (switched off) where it took off or got in.
/// </summary>
sealed class MinimapAnchor : Component
{
    public Transform? walker;
    public float height;
    Tranformation? forms;

    public override void Start() => forms = FindObjectOfType<Tranformation>();

    public override void LateUpdate()
    {
        Transform? body = forms?.activeForm?.transform ?? walker;
        if (body is not null) transform.position = body.position + new Vector3(0f, height, 0f);
    }
}
