/*
 * Steps a World whose components write their callbacks into one journal, then compares the journal
 * with the expected order. Actors builds the cast in the order of the names, which is the order of
 * the walk, and a test can give one actor an onUpdate action that alters the scene while the walk
 * is under way. Tests of running actors step once before clearing the journal, so that Start is
 * behind them. The tests of Start order and scene loads add small helper components for spawning
 * and for switching off during destruction.
 */
using Ironwarden.Engine;

namespace Ironwarden.Engine.Tests.Scene;

/// <summary>
/// The frame calls only live components, in the order they were added; these are the changes made while it walks
/// them, which must neither skip nor repeat anyone.
/// </summary>
public class FrameCallerTests
{
    const float Frame = 1f / 60f;

    /// <summary>Notes each per-frame call and runs what the test asks for in its Update.</summary>
    sealed class Actor : Component
    {
        public List<string> journal = new();
        public Action? onUpdate;

        public override void Update()
        {
            // Noted before the action runs, so an actor that switches itself off still shows in
            // this frame.
            journal.Add($"{name}.Update");
            Action? act = onUpdate;
            // Cleared before the call, so the action runs in one frame only and later steps show
            // just its effect.
            onUpdate = null;
            act?.Invoke();
        }

        public override void FixedUpdate() => journal.Add($"{name}.FixedUpdate");
        public override void LateUpdate() => journal.Add($"{name}.LateUpdate");
        public override void OnGUI(Gui gui) => journal.Add($"{name}.OnGUI");
    }

    /// <summary>
    /// Creates one object per name, in order, each with an Actor writing to the given journal. A
    /// World must exist first, because the SceneObject constructor is given none.
    /// </summary>
    static Actor[] Actors(List<string> journal, params string[] names)
    {
        var actors = new Actor[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            actors[i] = new SceneObject(names[i]).AddComponent<Actor>();
            actors[i].journal = journal;
        }
        return actors;
    }

    /// <summary>
    /// Maps the change names of the theory below to actions on the target; the second argument, a
    /// switched-off root, matters only to the reparenting entry. A name missing here would throw
    /// inside Update, where the World logs the exception and goes on.
    /// </summary>
    static readonly Dictionary<string, Action<Actor, Transform>> Changes = new()
    {
        ["disable"] = (a, _) => a.enabled = false,
        ["enable"] = (a, _) => a.enabled = true,
        ["deactivate"] = (a, _) => a.gameObject.SetActive(false),
        ["activate"] = (a, _) => a.gameObject.SetActive(true),
        ["destroy component"] = (a, _) => SceneObject.Destroy(a),
        ["destroy object"] = (a, _) => SceneObject.Destroy(a.gameObject),
        ["disable and enable again"] = (a, _) => { a.enabled = false; a.enabled = true; },
        ["put under a switched-off parent"] = (a, off) => a.transform.SetParent(off, false),
    };

    /// <summary>
    /// "a" changes "target" during its Update. Whether the target updates this frame depends on whether the walk has
    /// passed it yet, as with a plain walk over every component; whether it updates next frame, on what it is now.
    /// </summary>
    [Theory]
    [InlineData("disable", true, false, false)]
    [InlineData("disable", false, true, false)]
    [InlineData("enable", true, true, true)]
    [InlineData("enable", false, false, true)]
    [InlineData("deactivate", true, false, false)]
    [InlineData("deactivate", false, true, false)]
    [InlineData("activate", true, true, true)]
    [InlineData("activate", false, false, true)]
    [InlineData("destroy component", true, true, false)]
    [InlineData("destroy component", false, true, false)]
    [InlineData("destroy object", true, true, false)]
    [InlineData("destroy object", false, true, false)]
    [InlineData("disable and enable again", true, true, true)]
    [InlineData("disable and enable again", false, true, true)]
    [InlineData("put under a switched-off parent", true, false, false)]
    [InlineData("put under a switched-off parent", false, true, false)]
    public void A_change_made_during_another_components_update_takes_effect_where_the_walk_stands(string change, bool targetAfter,
        bool updatesThisFrame, bool updatesNextFrame)
    {
        using var world = new World();
        var journal = new List<string>();
        var offRoot = new SceneObject("off-root");
        offRoot.SetActive(false);
        // "a" sits at index 1 or 3 and the target at the other, with x, y and z around them to
        // reveal a neighbour skipped or repeated.
        Actor[] actors = targetAfter ? Actors(journal, "x", "a", "y", "target", "z") : Actors(journal, "x", "target", "y", "a", "z");
        Actor target = actors.Single(t => t.name == "target");
        world.Step(Frame);
        // The two switching-on changes need a target that is off beforehand; the step that follows
        // settles it before the journal is cleared.
        if (change is "enable") target.enabled = false;
        if (change is "activate") target.gameObject.SetActive(false);
        world.Step(Frame);

        journal.Clear();
        actors.Single(t => t.name == "a").onUpdate = () => Changes[change](target, offRoot.transform);
        world.Step(Frame);
        // The bystanders and "a" itself must each update once and in order, for example x, a, y, z
        // when the target comes after "a".
        Assert.Equal(actors.Where(t => t != target).Select(t => t.name + ".Update"), journal.Where(j => j.EndsWith(".Update") && !j.StartsWith("target")));
        // Disabling a target still ahead gives 0, but one already passed has had its update and
        // gives 1. Destroying gives 1 either way, since a destroyed component stays live until the
        // frame ends.
        Assert.Equal(updatesThisFrame ? 1 : 0, journal.Count(j => j == "target.Update"));

        journal.Clear();
        world.Step(Frame);
        Assert.Equal(updatesNextFrame ? 1 : 0, journal.Count(j => j == "target.Update"));
        Assert.Empty(world.log.Exceptions);
    }

    /// <summary>A component that switches off itself, the one before it or the one after it: the rest go on in order.</summary>
    [Theory]
    [InlineData("b", new[] { "a", "b", "c", "d" }, new[] { "a", "c", "d" })]
    [InlineData("a", new[] { "a", "b", "c", "d" }, new[] { "b", "c", "d" })]
    [InlineData("c", new[] { "a", "b", "d" }, new[] { "a", "b", "d" })]
    public void Switching_off_around_the_walk_neither_skips_nor_repeats_anyone(string off, string[] thisFrame, string[] nextFrame)
    {
        using var world = new World();
        var journal = new List<string>();
        Actor[] actors = Actors(journal, "a", "b", "c", "d");
        world.Step(Frame);
        journal.Clear();
        Actor victim = actors.Single(t => t.name == off);
        // "b" does the switching in each case. As the victim, "c" is still ahead and drops out of
        // this frame, while "a" has already run and "b" has noted its own update.
        actors[1].onUpdate = () => victim.gameObject.SetActive(false);
        world.Step(Frame);
        Assert.Equal(thisFrame.Select(n => n + ".Update"), journal.Where(j => j.EndsWith(".Update")));
        journal.Clear();
        world.Step(Frame);
        Assert.Equal(nextFrame.Select(n => n + ".Update"), journal.Where(j => j.EndsWith(".Update")));
    }

    [Fact]
    public void Components_switched_off_and_on_again_keep_their_place_in_every_callback()
    {
        using var world = new World();
        var journal = new List<string>();
        var parent = new SceneObject("parent");
        Actor[] actors = Actors(journal, "a", "b", "c", "d");
        actors[2].transform.SetParent(parent.transform, false);
        world.Step(Frame);

        actors[0].gameObject.SetActive(false);
        actors[1].enabled = false;
        parent.SetActive(false);
        world.Step(Frame);
        // Switched on in reverse, c then b then a, so a caller that appended returning components
        // would run d, c, b, a and fail.
        parent.SetActive(true);
        actors[1].enabled = true;
        actors[0].gameObject.SetActive(true);
        journal.Clear();
        world.Step(0.021f); // one fixed step is due

        foreach (string callback in new[] { "FixedUpdate", "Update", "LateUpdate", "OnGUI" })
            Assert.Equal(new[] { "a", "b", "c", "d" }.Select(n => $"{n}.{callback}"), journal.Where(j => j.EndsWith("." + callback)));
    }

    /// <summary>Start comes once, in the order the components were added, only while live; a component added by a Start starts in the same frame.</summary>
    [Fact]
    public void Start_waits_for_the_component_to_be_live_and_keeps_the_order_of_adding()
    {
        using var world = new World();
        var journal = new List<string>();
        var sleeper = new SceneObject("sleeper");
        sleeper.SetActive(false);
        sleeper.AddComponent<Recorder>().journal = journal;
        var disabled = new SceneObject("disabled").AddComponent<Recorder>();
        disabled.journal = journal;
        disabled.enabled = false;
        var spawner = new SceneObject("spawner").AddComponent<SpawnsInStart>();
        spawner.journal = journal;
        world.Step(Frame);
        // The spawner was added last, yet only it and its child are live; the child's Start and
        // first Update both come in this frame.
        Assert.Equal(new[] { "spawner.Start", "spawned.Start" }, Starts(journal));
        Assert.Contains("spawned.Update", journal);

        journal.Clear();
        // Switched on in the opposite order to their adding, so the sleeper-first result shows
        // that the place in line counts, not the moment of waking.
        disabled.enabled = true;
        sleeper.SetActive(true);
        world.Step(Frame);
        Assert.Equal(new[] { "sleeper.Start", "disabled.Start" }, Starts(journal));

        journal.Clear();
        sleeper.SetActive(false);
        sleeper.SetActive(true);
        world.Step(Frame);
        Assert.Empty(Starts(journal));
    }

    sealed class SwitchesOffOnDestroy : Component
    {
        public Actor? other;
        public override void OnDestroy() => other!.enabled = false;
    }

    /// <summary>A scene load takes the whole scene out of the callers at once; the kept objects go on in their order, one switched off on the way out stays off.</summary>
    [Fact]
    public void A_scene_load_keeps_the_survivors_in_order_and_drops_the_rest()
    {
        using var world = new World();
        var journal = new List<string>();
        Scenes.Register("Next", () => Actors(journal, "fresh"));
        Actor[] actors = Actors(journal, "kept1", "gone", "kept2", "silenced");
        foreach (Actor kept in new[] { actors[0], actors[2], actors[3] }) SceneObject.DontDestroyOnLoad(kept.gameObject);
        // When the load destroys "gone", this component disables "silenced", which is itself being
        // carried over.
        actors[1].gameObject.AddComponent<SwitchesOffOnDestroy>().other = actors[3];
        world.Step(Frame);

        world.LoadScene("Next");
        journal.Clear();
        world.Step(Frame);
        Assert.Equal(new[] { "kept1.Update", "kept2.Update", "fresh.Update" }, journal.Where(j => j.EndsWith(".Update")));
        // Enabled again, "silenced" returns to its old place, ahead of the newer "fresh".
        actors[3].enabled = true;
        journal.Clear();
        world.Step(Frame);
        Assert.Equal(new[] { "kept1.Update", "kept2.Update", "silenced.Update", "fresh.Update" }, journal.Where(j => j.EndsWith(".Update")));
    }

    /// <summary>
    /// Filters lazily, so the result has to be read before the journal is next cleared.
    /// </summary>
    static IEnumerable<string> Starts(List<string> journal) => journal.Where(j => j.EndsWith(".Start"));

    sealed class SpawnsInStart : Component
    {
        public List<string> journal = new();

        public override void Start()
        {
            journal.Add("spawner.Start");
            // AddComponent on an active object wakes the component at once, so the child's Awake
            // and OnEnable go to its own list; Start comes later and reaches the shared one.
            var child = new SceneObject("spawned").AddComponent<Recorder>();
            child.journal = journal;
        }
    }
}
