using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Turns a water surface slowly about its centre, so its ripples drift.</summary>
sealed class WaterSwirl : Component
{
    public float degreesPerSecond = 1.5f;

    public override void Update() => transform.Rotate(Vector3.UnitY, degreesPerSecond * Time.deltaTime);
}
