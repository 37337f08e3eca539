using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>
/// A fresh world for a gameplay scene: the run-wide statics as a fresh start of the program holds them, a fixed
/// date, and the scenes it leads to: the game's own with <paramref name="withMenus"/>, else empty stand-ins.
/// </summary>
static class GameplayWorld
{
    public static World Create(ScriptedInput input, bool withMenus = false)
    {
        MenuFixture.ResetRunState();
        var world = new World(new WorldOptions { InputSource = input, Clock = new ManualClock(new DateTime(2026, 6, 1, 12, 0, 0)) });
        if (withMenus) GameScenes.RegisterAll();
        else foreach (string name in new[] { "InAppPurchase", "Loading", "MainMenu", "MainScene" }) Scenes.Register(name, () => { });
        return world;
    }
}
