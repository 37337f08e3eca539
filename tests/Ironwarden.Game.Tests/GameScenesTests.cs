/*
 * Loads each scene named by GameScenes in a fresh World, steps it for 60 frames of 1/60 s, and
 * checks that the named scene was loaded first and that no exception was logged.
 */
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
            var loaded = new List<string>();
            Scenes.sceneLoaded += loaded.Add;
            world.LoadScene(name);
            for (int i = 0; i < 60; i++) world.Step(1f / 60f);
            // The loading scene hands over to the scene it opens within the second.
            Assert.Equal(name, loaded.FirstOrDefault());
            Assert.Empty(world.log.Exceptions);
        }
    }
}
