using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// Remembers where the hero last stood on safe ground, so a revived hero does not come back inside the water
/// or the fall that killed it. Ground is sampled every half second and the spot kept is the sample before the
/// last, which the hero had already left safely.
/// </summary>
public sealed class SafeGround : Component
{
    const float SampleEvery = 0.5f;

    public Vector3? spot;

    Vector3? lastSample;
    float sinceSample;
    CharacterController? controller;

    public override void Start() => controller = GetComponent<CharacterController>();

    /// <summary>Below this the hero has fallen out of the world (through a gap in the land): it is put back.</summary>
    public const float FloorOfTheWorld = -30f;

    public override void Update()
    {
        if (transform.position.Y < FloorOfTheWorld && spot is not null)
        {
            DebugLog.Write($"{gameObject.name} fell out of the world at {transform.position}; back on safe ground at {spot}");
            Return();
            return;
        }
        if (controller is null || !controller.isGrounded) return;
        sinceSample += Time.deltaTime;
        if (sinceSample < SampleEvery) return;
        sinceSample = 0f;
        spot = lastSample ?? transform.position;
        lastSample = transform.position;
    }

    /// <summary>Puts the body back on the safe spot and forgets the samples taken on the way to its death.</summary>
    public void Return()
    {
        if (spot is Vector3 safe) transform.position = safe;
        lastSample = null;
        sinceSample = 0f;
    }
}
