using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Escape is back, here as everywhere: a test scene without a menu of its own goes back to the game's.</summary>
sealed class BackToMenu : Component
{
    public override void Update()
    {
        // An ad card that is up, or was closed by this very press, takes the Escape.
        if (Input.GetKeyDown(KeyCode.Escape) && !AdService.instance.holdsScreen) Scenes.Load(GameScenes.FirstScene);
    }
}
