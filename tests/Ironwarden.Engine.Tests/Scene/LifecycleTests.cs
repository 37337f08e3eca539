/*
 * Pins down when the engine calls a component over its life: waking, starting, the per-frame
 * callbacks, disabling, destruction and what follows a throw. Each test makes its World first,
 * because SceneObject constructors and static calls are given none, then attaches components,
 * steps frames and compares the journal or the state of the objects. A recorder that should log
 * its Awake goes onto an inactive object, so that the journal can be assigned before activation
 * wakes it.
 */
using System.Collections;
using Ironwarden.Engine;

namespace Ironwarden.Engine.Tests.Scene;

public class LifecycleTests
{
    const float Frame = 1f / 60f;

    /// <summary>
    /// The routine begins in Start and pauses at once on yield return null, so the first frame logs
    /// nothing from it. From the next frame on, each pass logs "routine" after Update and
    /// "endOfFrame" after LateUpdate.
    /// </summary>
    sealed class EndOfFrameProbe : Component
    {
        public List<string>? journal;
        public override void Start() => StartRoutine(Run());
        IEnumerator Run()
        {
            while (true)
            {
                yield return null;
                journal!.Add("routine");
                yield return Wait.EndOfFrame;
                journal!.Add("endOfFrame");
            }
        }
    }

    [Fact]
    public void Frame_runs_callbacks_in_engine_order()
    {
        using var world = new World();
        var journal = new List<string>();
        var obj = new SceneObject("a");
        obj.SetActive(false);
        obj.AddComponent<Recorder>().journal = journal;
        obj.SetActive(true);
        // Activation wakes the component on the spot, before a step has run.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, journal);

        obj.AddComponent<EndOfFrameProbe>().journal = journal;
        journal.Clear();
        world.Step(0.021f); // one fixed step is due
        Assert.Equal(new[] { "a.Start", "a.FixedUpdate", "a.Update", "a.LateUpdate", "a.OnGUI" }, journal);

        journal.Clear();
        world.Step(Frame);
        // No FixedUpdate here: too little time has built up since the last fixed step for another.
        Assert.Equal(new[] { "a.Update", "routine", "a.LateUpdate", "endOfFrame", "a.OnGUI" }, journal);
    }

    [Fact]
    public void Start_runs_once_before_the_first_update_even_when_added_mid_frame()
    {
        using var world = new World();
        var journal = new List<string>();
        var spawner = new SceneObject("spawner").AddComponent<SpawnsInUpdate>();
        spawner.journal = journal;

        world.Step(Frame);
        // The child woke inside the spawner's Update, but its Start waits for the next frame, and
        // no LateUpdate or OnGUI reaches it before that.
        Assert.Equal(new[] { "child.Awake", "child.OnEnable" }, journal);
        world.Step(Frame);
        world.Step(Frame);
        // FixedUpdate is filtered out, as its count depends on how frame time adds up rather than
        // on the order under test.
        Assert.Equal(new[] { "child.Awake", "child.OnEnable", "child.Start", "child.Update", "child.LateUpdate", "child.OnGUI",
            "child.Update", "child.LateUpdate", "child.OnGUI" }, journal.Where(j => !j.EndsWith("FixedUpdate")));
    }

    sealed class SpawnsInUpdate : Component
    {
        public List<string>? journal;
        bool done;
        public override void Update()
        {
            if (done) return;
            done = true;
            var child = new SceneObject("child");
            child.SetActive(false);
            child.AddComponent<Recorder>().journal = journal!;
            child.SetActive(true);
        }
    }

    [Fact]
    public void Inactive_objects_wake_on_first_activation_and_disabled_components_start_when_enabled()
    {
        using var world = new World();
        var journal = new List<string>();
        var obj = new SceneObject("a");
        obj.SetActive(false);
        var rec = obj.AddComponent<Recorder>();
        rec.journal = journal;
        world.Step(Frame);
        Assert.Empty(journal);

        obj.SetActive(true);
        // Disabled before a step has run, so OnDisable follows at once and Start stays pending
        // until the component is enabled.
        rec.enabled = false;
        world.Step(Frame);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.OnDisable" }, journal);

        journal.Clear();
        rec.enabled = true;
        world.Step(Frame);
        Assert.Equal(new[] { "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate", "a.OnGUI" }, journal.Where(j => !j.EndsWith("FixedUpdate")));
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_children_and_reactivating_enables_them()
    {
        using var world = new World();
        var journal = new List<string>();
        var parent = new SceneObject("p");
        var child = new SceneObject("c", parent.transform);
        child.AddComponent<Recorder>().journal = journal;
        journal.Clear();

        parent.SetActive(false);
        Assert.False(child.activeInHierarchy);
        // activeSelf holds the child's own switch, which the parent leaves alone;
        // activeInHierarchy also takes in the ancestors.
        Assert.True(child.activeSelf);
        world.Step(Frame);
        parent.SetActive(true);
        Assert.Equal(new[] { "c.OnDisable", "c.OnEnable" }, journal);
    }

    [Fact]
    public void Destroyed_objects_go_at_the_end_of_the_frame_with_their_children()
    {
        using var world = new World();
        var journal = new List<string>();
        var parent = new SceneObject("p");
        var child = new SceneObject("c", parent.transform);
        parent.AddComponent<Recorder>().journal = journal;
        child.AddComponent<Recorder>().journal = journal;
        world.Step(Frame);
        journal.Clear();

        SceneObject.Destroy(parent);
        // Destroy only marks the object: it still exists and can be found until the step has run.
        Assert.True(parent.Exists());
        Assert.NotNull(SceneObject.Find("c"));
        world.Step(Frame);
        Assert.False(parent.Exists());
        Assert.False(child.Exists());
        Assert.Null(SceneObject.Find("p"));
        Assert.Contains("p.OnDestroy", journal);
        Assert.Contains("c.OnDestroy", journal);
        Assert.DoesNotContain(world.Objects, o => o == parent || o == child);
        // Exists can be called on null and answers false, so one check covers both missing and
        // destroyed objects.
        Assert.False(((SceneObject?)null).Exists());
    }

    [Fact]
    public void Destroy_with_a_delay_uses_scaled_time()
    {
        using var world = new World();
        var obj = new SceneObject("x");
        SceneObject.Destroy(obj, 0.5f);
        // 20 frames are 0.33 s of the 0.5 s delay. The 60 at scale 0 add nothing, and 15 more make
        // 35 counted frames, 0.58 s, past the delay.
        for (int i = 0; i < 20; i++) world.Step(Frame);
        Assert.True(obj.Exists());
        Time.timeScale = 0f;
        for (int i = 0; i < 60; i++) world.Step(Frame);
        Assert.True(obj.Exists());
        Time.timeScale = 1f;
        for (int i = 0; i < 15; i++) world.Step(Frame);
        Assert.False(obj.Exists());
    }

    [Fact]
    public void Destroying_one_component_leaves_the_object()
    {
        using var world = new World();
        var obj = new SceneObject("x");
        var rec = obj.AddComponent<Recorder>();
        SceneObject.Destroy(rec);
        world.Step(Frame);
        Assert.True(obj.Exists());
        Assert.False(rec.Exists());
        Assert.Null(obj.GetComponent<Recorder>());
    }

    sealed class Thrower : Component
    {
        public int updates;
        public override void Update()
        {
            // Counted before the throw, so a second count proves the component is still called
            // after failing.
            updates++;
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void A_throwing_callback_is_logged_with_its_component_and_the_frame_goes_on()
    {
        using var world = new World();
        var thrower = new SceneObject("Bad Guy").AddComponent<Thrower>();
        var journal = new List<string>();
        new SceneObject("next").AddComponent<Recorder>().journal = journal;
        world.Step(Frame);
        world.Step(Frame);
        Assert.Equal(2, thrower.updates);
        Assert.Equal(2, world.log.Exceptions.Count);
        Assert.Contains(world.log.Lines, l => l.StartsWith("Exception in Thrower.Update on 'Bad Guy': InvalidOperationException: boom"));
        Assert.Equal(2, journal.Count(j => j == "next.Update"));
    }
}
