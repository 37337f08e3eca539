using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The minimap's icons are drawn by the minimap camera alone, also by cameras that come on while the HUD is hidden.</summary>
public class MinimapIconCameraTests
{
    [Fact]
    public void The_celebration_camera_of_a_won_quest_draws_no_minimap_icons()
    {
        using WorldScene scene = WorldScene.Playing(0);
        scene.heroStatus.maxHealth = scene.heroStatus.health = 5000;
        scene.FightAll(scene.qm.zone1enemies!);
        Assert.False(scene.qm.startQuest);
        scene.Seconds(2.5f);

        Camera celebration = Component.FindObjectOfType<QuestProgress>()!.rotationCam!.GetComponent<Camera>()!;
        Assert.True(celebration.isActiveAndEnabled);
        int icons = Layers.NameToLayer(MinimapIcon.LayerName);
        Camera[] drawing = Component.FindObjectsOfType<Camera>().Where(c => c.isActiveAndEnabled && c.DrawsLayer(icons)).ToArray();
        Assert.All(drawing, c => Assert.Equal("MinimapCamera", c.tag));
    }
}
