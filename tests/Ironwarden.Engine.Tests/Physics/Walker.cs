using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Engine.Tests.Physics;

/// <summary>Walks its character controller at a constant speed with gravity, from Update as game code does.</summary>
sealed class Walker : Component
{
    public Vector3 speed;
    float fall;
    CharacterController? controller;

    public override void Start() => controller = GetComponent<CharacterController>();

    public override void Update()
    {
        if (controller is null) return;
        fall = controller.isGrounded ? -1f : fall - 9.81f * Time.deltaTime;
        controller.Move((speed + new Vector3(0f, fall, 0f)) * Time.deltaTime);
    }
}
