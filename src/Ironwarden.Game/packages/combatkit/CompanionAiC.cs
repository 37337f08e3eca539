using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The combat package's companion behaviour.</summary>
public sealed class CompanionAiC : Component
{
    /// <summary>The companion follows its master.</summary>
    public bool following;
}
