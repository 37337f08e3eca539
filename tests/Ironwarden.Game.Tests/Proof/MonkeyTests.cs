using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The monkey in the menus, the hero selection, the loading screen and the engine demo.</summary>
public class MonkeyMenuTests
{
    public static TheoryData<string> Scenes => new(GameScenes.Names.Where(n => n != CrazyLevelScene.Name));

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Random_input_raises_nothing_and_the_scene_can_still_be_left(string scene)
    {
        foreach (int seed in MonkeyRun.Seeds(1, 2, 3)) MonkeyRun.Play(scene, seed, MonkeyRun.Frames(1200));
    }
}

/// <summary>The monkey in the gameplay world.</summary>
public class MonkeyGameplayTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Random_input_raises_nothing_and_the_world_can_still_be_left(int seed)
    {
        foreach (int s in MonkeyRun.Seeds(seed)) MonkeyRun.Play(CrazyLevelScene.Name, s * 7, MonkeyRun.Frames(1500));
    }
}
