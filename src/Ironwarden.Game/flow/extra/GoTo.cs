using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Buttons that open the scenes of the small shop-and-game menu.</summary>
public sealed class GoTo : Component
{
    public void LoadMainMenu() => Scenes.Load("mainMenu");
    public void LoadShop() => Scenes.Load("shopTable");
    public void LoadGame() => Scenes.Load("game");
}
