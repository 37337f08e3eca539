using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>A random offset from -0.5 to 0.5, for scattering things a little.</summary>
public sealed class QuickCone : Component
{
    public float rv() => 0.5f - Rand.value;
}
