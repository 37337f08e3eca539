using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The orbit camera in the real world: turned round and round while the hero walks a street and the jungle.</summary>
public class CameraWalkTests
{
    [Theory]
    [InlineData(6, -90f, 120f)]
    [InlineData(2, -235f, 0f)]
    [InlineData(7, -205f, 110f)]
    public void Circling_the_camera_on_a_walk_never_puts_it_inside_a_wall_a_tree_or_the_ground(int quest, float x, float z)
    {
        using WorldScene scene = WorldScene.Playing(quest);
        scene.heroStatus.maxHealth = scene.heroStatus.health = 100000;
        Transform eye = Camera.main!.transform;
        int frame = 0, checks = 0;
        var goal = new Vector3(x, 0f, z);
        bool arrived = scene.WalkTo(() =>
        {
            frame++;
            // Round and round, and up and down now and then.
            scene.input.SetAxis("Mouse X", 1.2f).SetAxis("Mouse Y", MathF.Sin(frame * 0.02f) * 1.5f);
            Collider? inside = Physics.OverlapSphere(eye.position, 0.1f).FirstOrDefault(c => c is not CharacterController);
            Assert.True(inside is null, $"camera at {eye.position} inside {inside?.name} (hero at {scene.hero.transform.position})");
            checks++;
            return goal;
        }, 2f, 40f);
        Assert.True(arrived, $"stuck at {scene.hero.transform.position}");
        Assert.True(checks > 300);
    }
}
