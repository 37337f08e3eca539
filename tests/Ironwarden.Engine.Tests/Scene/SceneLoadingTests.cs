/*
 * Checks how one scene replaces another while a world runs: by a direct load, by an asynchronous
 * load watched from a routine, and by a request for a name nobody registered. Each test registers
 * A and B through TwoScenes, enters A with world.LoadScene, asks Scenes for a change and then
 * steps frames until it takes effect. Scenes is reached statically, so the world is built before
 * anything is registered or looked up.
 */
using System.Collections;
using Ironwarden.Engine;

namespace Ironwarden.Engine.Tests.Scene;

public class SceneLoadingTests
{
    const float Frame = 1f / 60f;

    sealed class Keeper : Component
    {
        /// <summary>
        /// Waking marks the object as a survivor, so the load of B must leave it and whatever was
        /// added to it later.
        /// </summary>
        public override void Awake() => SceneObject.DontDestroyOnLoad(gameObject);
    }

    sealed class Loader : Component
    {
        public readonly List<float> progress = new();
        public bool done;
        public string target = "B";

        public override void Start() => StartRoutine(Run());

        IEnumerator Run()
        {
            SceneLoadOperation op = Scenes.LoadAsync(target);
            while (!op.isDone)
            {
                // Sampled only while the operation is unfinished, so the value at completion is
                // never recorded.
                progress.Add(op.progress);
                yield return null;
            }
            done = true;
        }
    }

    static World TwoScenes(List<string> loaded)
    {
        var world = new World();
        Scenes.Register("A", () =>
        {
            new SceneObject("inA");
            new SceneObject("keeper").AddComponent<Keeper>();
        });
        Scenes.Register("B", () => new SceneObject("inB"));
        Scenes.sceneLoaded += loaded.Add;
        return world;
    }

    [Fact]
    public void Load_replaces_the_scene_at_the_end_of_the_frame_and_keeps_survivors()
    {
        var loaded = new List<string>();
        using World world = TwoScenes(loaded);
        world.LoadScene("A");
        var inA = SceneObject.Find("inA");

        Scenes.Load("B");
        // The request alone changes nothing; A stays active until a step has run.
        Assert.Equal("A", Scenes.ActiveName);
        world.Step(Frame);
        Assert.Equal("B", Scenes.ActiveName);
        Assert.False(inA.Exists());
        Assert.NotNull(SceneObject.Find("inB"));
        Assert.NotNull(SceneObject.Find("keeper"));
        Assert.Equal(new[] { "A", "B" }, loaded);
    }

    [Fact]
    public void An_unknown_scene_is_a_logged_error_and_nothing_else()
    {
        var loaded = new List<string>();
        using World world = TwoScenes(loaded);
        world.LoadScene("A");
        Scenes.Load("Nowhere");
        SceneLoadOperation op = Scenes.LoadAsync("Nowhere");
        for (int i = 0; i < 30; i++) world.Step(Frame);
        Assert.Equal("A", Scenes.ActiveName);
        Assert.NotNull(SceneObject.Find("inA"));
        Assert.True(op.failed);
        // A failed operation does not count as done, so the two flags have to be read apart.
        Assert.False(op.isDone);
        Assert.Contains("Scene 'Nowhere' couldn't be loaded because it is not registered", world.log.Lines);
        Assert.Empty(world.log.Exceptions);
    }

    [Fact]
    public void LoadAsync_reports_rising_progress_then_done_and_survivors_see_it()
    {
        var loaded = new List<string>();
        using World world = TwoScenes(loaded);
        world.LoadScene("A");
        // The routine sits on the survivor, because it must still run after A is gone to set done.
        var loader = SceneObject.Find("keeper")!.AddComponent<Loader>();
        // The limit of 20 frames turns a load that never ends into a failed assertion instead of a
        // hang.
        for (int i = 0; i < 20 && !loader.done; i++) world.Step(Frame);

        Assert.True(loader.done);
        Assert.Equal("B", Scenes.ActiveName);
        Assert.True(loader.progress.Count >= 5);
        Assert.Equal(loader.progress.OrderBy(p => p), loader.progress);
        Assert.All(loader.progress, p => Assert.InRange(p, 0f, 0.9f));
        Assert.Equal(new[] { "A", "B" }, loaded);
    }
}
