using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Points the player controller at the scene object of the quest manager and the form switcher.</summary>
public sealed class Manager : Component
{
    public SceneObject? gameManager;
}
