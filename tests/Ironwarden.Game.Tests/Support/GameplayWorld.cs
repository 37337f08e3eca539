using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>
/// A fresh world for a gameplay scene: the run-wide statics as a fresh start of the program holds them, a fixed
/// date, and empty stand-ins for the scenes it leads to.
/// </summary>
static class GameplayWorld
{
    public static World Create(ScriptedInput input)
    {
        MenuFixture.ResetRunState();
        var world = new World(new WorldOptions { InputSource = input, Clock = new ManualClock(new DateTime(2026, 6, 1, 12, 0, 0)) });
        foreach (string name in new[] { "InAppPurchase", "Loading", "MainMenu", "MainScene" }) Scenes.Register(name, () => { });
        return world;
    }
}
