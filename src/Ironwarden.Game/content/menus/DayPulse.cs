using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The pulsing of a claimable day button: it breathes while its animator is enabled and settles when it stops.</summary>
public sealed class DayPulse : Component
{
    const float Depth = 0.06f;
    const float Rate = 5f;

    Animator? animator;
    bool pulsing;

    public override void Start() => animator = GetComponent<Animator>();

    public override void LateUpdate()
    {
        bool on = animator is { enabled: true };
        if (on) transform.localScale = new Vector3(1f + Depth * MathF.Sin(Time.unscaledTime * Rate), 1f + Depth * MathF.Sin(Time.unscaledTime * Rate), 1f);
        else if (pulsing) transform.localScale = Vector3.One;
        pulsing = on;
    }
}
