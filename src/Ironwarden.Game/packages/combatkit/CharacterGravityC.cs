using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Pulls a character controller that no motor moves down to the ground: creatures, companions.</summary>
public sealed class CharacterGravityC : Component
{
    public float gravity = 20f;
    public float maxFallSpeed = 40f;

    float fall;
    CharacterController? controller;

    public override void Awake() => controller = GetComponent<CharacterController>();

    public override void Update()
    {
        if (controller is null) return;
        fall = MathF.Max(fall - gravity * Time.deltaTime, -maxFallSpeed);
        // Judged by its own downward move, so that sideways moves of the same frame do not count.
        CollisionFlags flags = controller.Move(new Vector3(0f, fall * Time.deltaTime, 0f));
        if ((flags & CollisionFlags.Below) != 0) fall = -1f;
    }
}
