using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game.Tests;

/// <summary>The jungle's stone gate: walking in leads to "Level1" at its spawn point, and its own gate leads back.</summary>
public class TeleportTests
{
    [Fact]
    public void The_hero_walks_through_the_jungle_gate_into_Level1_at_PlayerSpawn1_and_back_through_its_gate()
    {
        using WorldScene scene = WorldScene.Playing(2);
        Scenes.Register(Level1Scene.Name, Level1Scene.Build);
        var loaded = new List<string>();
        Scenes.sceneLoaded += loaded.Add;
        Vector3 gate = LivelyWorldBuilder.Gate;
        scene.hero.transform.position = gate + new Vector3(0f, 0.1f, -12f);
        scene.Frames(2);
        scene.WalkTo(() => loaded.Count == 0 ? gate : null, 0.3f, 6f);
        scene.Frames(2);
        Assert.Equal(new[] { Level1Scene.Name }, loaded);

        SceneObject hero = Component.FindObjectOfType<PlayerInputControllerC>()!.gameObject;
        SceneObject spawn = SceneObject.Find(Level1Scene.SpawnPoint)!;
        Assert.True(Vector3.Distance(spawn.transform.position, hero.transform.position) < 0.5f, $"{hero.transform.position} {hero.name}");
        scene.Seconds(1f);
        Assert.Empty(scene.world.log.Exceptions);

        // The lantern keeps to the path beside the hero; the path is drawn from the hero's camera.
        Transform lantern = SceneObject.Find("Lantern")!.transform;
        Assert.InRange(Vec.Flat(lantern.position).Length(), 15f, 19f);
        Assert.True(Vector3.Distance(lantern.position, hero.transform.position) < 6f);
        Assert.NotNull(Component.FindObjectOfType<CameraRenderSpline>()!.GetComponent<LineRenderer>());

        // The level's gate leads back to the city; a stand-in serves for it here.
        Scenes.Register(CrazyLevelScene.Name, () => new SceneObject("City"));
        TeleporterC back = Component.FindObjectsOfType<TeleporterC>().Single();
        for (int frame = 0; frame < 600 && loaded.Count < 2; frame++)
        {
            Vector3 to = Vec.Flat(back.transform.position - hero.transform.position);
            // The level has no on-screen joystick: the keys' axes walk the hero.
            scene.input.SetStick(CameraRelative(Vector3.Normalize(to)));
            scene.Frames(1);
        }
        Assert.Equal(new[] { Level1Scene.Name, CrazyLevelScene.Name }, loaded);
    }

    static Vector2 CameraRelative(Vector3 way)
    {
        Vector3 forward = Vector3.Normalize(Vec.Flat(Camera.main!.transform.forward));
        var right = new Vector3(forward.Z, 0f, -forward.X);
        return new Vector2(Vector3.Dot(way, right), Vector3.Dot(way, forward));
    }
}
