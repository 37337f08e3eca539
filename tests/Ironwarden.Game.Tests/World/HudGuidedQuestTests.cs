using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>Quest 0 from a new save, played only by the camera, the walking keys and what the HUD shows.</summary>
public class HudGuidedFirstQuestTests
{
    [Fact]
    public void A_new_player_following_the_compass_and_the_minimap_wins_quest_0_within_90_seconds()
    {
        using var scene = new WorldScene();
        scene.Load();
        scene.StartPlaying();
        var player = new HudGuidedPlayer(scene);
        Assert.True(player.Play(90f) < 90f, "not won in 90 s:\n" + string.Join("\n", player.trace));
    }
}

/// <summary>The fighting quests of the jungle and the lake, played by the HUD alone.</summary>
public class HudGuidedQuestTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(7)]
    public void Following_the_compass_and_the_minimap_wins_the_quest_within_90_seconds(int quest)
    {
        using WorldScene scene = WorldScene.Playing(quest);
        var player = new HudGuidedPlayer(scene);
        Assert.True(player.Play(90f) < 90f, "not won in 90 s:\n" + string.Join("\n", player.trace));
    }
}
