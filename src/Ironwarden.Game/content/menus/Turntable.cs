using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Turns a showcase model slowly about the vertical axis, in real time so a frozen game still shows it turning.</summary>
public sealed class Turntable : Component
{
    public float degreesPerSecond = 12f;

    public override void Update() => transform.Rotate(new Vector3(0f, degreesPerSecond * Time.unscaledDeltaTime, 0f), Space.World);
}
