using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The hero and vehicle selection screen. Its static fields outlive the scene: they carry the choice
/// into the gameplay scene and the failure-panel alternation of the quest manager.
/// </summary>
public sealed class gameplay : Component
{
    /// <summary>The chosen hero or vehicle, 0 to 3; the gameplay scene indexes its hero lists with it.</summary>
    public static int count;

    /// <summary>Which failure panel comes next: 0 the game-over panel, 1 the offer to skip the quest.</summary>
    public static int skipCounter;
}
