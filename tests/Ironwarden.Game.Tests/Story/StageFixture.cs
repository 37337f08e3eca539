using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>
/// An empty world on a fixed clock for a few staged objects: a story with bare shots, an actor, a camera
/// flight. The scenes a story leads to are empty stand-ins. Fails on any logged exception.
/// </summary>
sealed class StageFixture : IDisposable
{
    public readonly ScriptedInput input = new();
    public readonly World world;
    public float frame = 1f / 60f;

    public StageFixture()
    {
        MenuFixture.ResetRunState();
        world = new World(new WorldOptions { InputSource = input, Clock = new ManualClock(new DateTime(2026, 6, 1, 12, 0, 0)) });
        foreach (string name in new[] { "Loading", CrazyLevelScene.Name }) Scenes.Register(name, () => new SceneObject(name + "StandIn"));
    }

    public IReadOnlyList<string> Log => world.log.Lines;

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) world.Step(frame);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / frame - 1e-3f));

    /// <summary>A story of <paramref name="times"/>.Length bare shots (an actor group with three actors each), the camera and the caption panel.</summary>
    public StoryScene Story(float[] times, int start = 0)
    {
        var obj = new SceneObject("Story");
        StoryScene story = obj.AddComponent<StoryScene>();
        story.scene = start;
        // The shots' own timing; the reading time has a test of its own.
        story.holdToRead = false;
        story.Camera = new SceneObject("StoryCamera");
        story.Camera.AddComponent<Camera>();
        story.multiCam = new SceneObject("MultiCam");
        for (int i = 0; i < 3; i++) new SceneObject("Eye" + i, story.multiCam.transform).AddComponent<Camera>();
        story.multiCam.SetActive(false);
        var panel = new SceneObject("Caption");
        story.panel = panel.AddComponent<Image>();
        new SceneObject("Text", panel.transform).AddComponent<Text>();
        for (int i = 0; i < times.Length; i++)
        {
            var actors = new SceneObject("Shot" + i);
            for (int a = 0; a < 3; a++)
            {
                var actor = new SceneObject($"Actor{i}.{a}", actors.transform);
                actor.transform.position = new System.Numerics.Vector3(a * 3f, 0f, 0f);
                actor.AddComponent<Animator>().controller = StoryTestStates.Controller;
            }
            var cam = new SceneObject("Cam" + i);
            cam.transform.position = new System.Numerics.Vector3(0f, 2f, -10f - i);
            var look = new SceneObject("Look" + i);
            story.SceneNum.Add(new StoryScene.Scenes { scene = "Shot" + i, Actors = actors, camPosition = cam.transform, lookPoint = look.transform, time = times[i] });
        }
        return story;
    }

    public static string CaptionOf(StoryScene story) => story.panel!.GetComponentInChildren<Text>(true)!.text;

    public void Dispose()
    {
        Exception[] errors = world.log.Exceptions.ToArray();
        world.Dispose();
        Assert.Empty(errors);
    }
}

/// <summary>The animator states the story's shots play.</summary>
static class StoryTestStates
{
    public static readonly AnimatorController Controller = Make();

    static AnimatorController Make()
    {
        var c = new AnimatorController();
        c.AddState("idle");
        c.AddState("punch");
        c.AddState("blend_shoot_1");
        return c;
    }
}
