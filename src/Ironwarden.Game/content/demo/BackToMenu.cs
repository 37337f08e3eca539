using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Escape is back, here as everywhere: a test scene without a menu of its own goes back to the game's.</summary>
sealed class BackToMenu : Component
{
    public override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) Scenes.Load(GameScenes.FirstScene);
    }
}
