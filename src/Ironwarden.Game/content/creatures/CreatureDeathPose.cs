using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>On a creature's body: it falls on its side, lies still, then sinks out of sight.</summary>
public sealed class CreatureDeathPose : Component
{
    public float fallTime = 0.45f;
    public float lieTime = 2.5f;
    public float sinkTime = 1.5f;
    public float sinkDepth = 0.8f;
    /// <summary>Two-legged bodies fall on their backs, the others on their sides.</summary>
    public bool onBack;

    float age;
    Vector3 rest;

    public override void Start() => rest = transform.localPosition;

    public override void Update()
    {
        age += Time.deltaTime;
        float fall = Mathf.SmoothStep(0f, 1f, age / fallTime);
        transform.localRotation = onBack ? Quat.Euler(-88f * fall, 0f, 0f) : Quat.Euler(0f, 0f, 88f * fall);
        float sink = Mathf.Clamp01((age - fallTime - lieTime) / sinkTime) * sinkDepth;
        transform.localPosition = rest + new Vector3(0f, -sink, 0f);
    }
}
