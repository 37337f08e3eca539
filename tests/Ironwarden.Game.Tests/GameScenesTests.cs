using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

public class GameScenesTests
{
    [Fact]
    public void Every_registered_scene_builds_and_runs_a_second_without_errors()
    {
        foreach (string name in GameScenes.Names)
        {
            using var world = new World();
            GameScenes.RegisterAll();
            world.LoadScene(name);
            for (int i = 0; i < 60; i++) world.Step(1f / 60f);
            Assert.Equal(name, Scenes.ActiveName);
            Assert.Empty(world.log.Exceptions);
        }
    }
}
