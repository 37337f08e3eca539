/*
 * Steps a World by fixed frame times and checks when routines resume, how they end and unwind, and
 * when delayed invokes fire. The nested components are probes: each begins its work in Start and
 * records progress in members the tests read between steps. Start runs during a step and not
 * inside AddComponent, so a test can still set a probe's fields after adding it.
 */
using System.Collections;
using Ironwarden.Engine;

namespace Ironwarden.Engine.Tests.Scene;

public class RoutineTests
{
    const float Frame = 1f / 60f;

    /// <summary>
    /// The stage is 0 before the routine runs, 1 while it waits and 2 once the wait is over.
    /// </summary>
    sealed class Waiter : Component
    {
        public int stage;
        public bool realTime;
        public float seconds = 1f;

        public override void Start() => StartRoutine(Run());

        IEnumerator Run()
        {
            stage = 1;
            yield return realTime ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds);
            stage = 2;
        }
    }

    static void StepSeconds(World world, float seconds)
    {
        // Rounded, because a float quotient just under a whole number would lose a frame in the
        // cast: 0.9 s is 54 frames, 1.1 s is 66.
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) world.Step(Frame);
    }

    /// <summary>
    /// Scaled time is elapsed times timeScale: 2.2 s at 0.5 makes 1.1 s and passes the one-second
    /// wait, while 100 s at 0.001 makes only 0.1 s. The cases stay clear of the exact second, so a
    /// frame more or less does not decide them.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 0.9f, 1)]
    [InlineData(1f, false, 1.1f, 2)]
    [InlineData(0f, false, 100f, 1)]
    [InlineData(0f, true, 1.1f, 2)]
    [InlineData(0.001f, false, 100f, 1)]
    [InlineData(0.5f, false, 2.2f, 2)]
    public void Scaled_waits_follow_the_time_scale_and_real_waits_do_not(float timeScale, bool realTime, float elapsed, int expectedStage)
    {
        using var world = new World();
        var w = new SceneObject("w").AddComponent<Waiter>();
        w.realTime = realTime;
        Time.timeScale = timeScale;
        StepSeconds(world, elapsed);
        Assert.Equal(expectedStage, w.stage);
    }

    [Fact]
    public void At_a_time_scale_of_a_thousandth_one_second_takes_a_thousand()
    {
        using var world = new World();
        var w = new SceneObject("w").AddComponent<Waiter>();
        Time.timeScale = 0.001f;
        // That makes 0.99 s of scaled time, just short of the wait; the 200 steps below bring it
        // to 1.01 s.
        for (int i = 0; i < 9_900; i++) world.Step(0.1f); // 990 s of wall clock
        Assert.Equal(1, w.stage);
        for (int i = 0; i < 200; i++) world.Step(0.1f);
        Assert.Equal(2, w.stage);
    }

    /// <summary>
    /// Public because public test methods take it as a parameter. Each theory's switch handles just
    /// the values in its own InlineData, so a new value needs a case there too.
    /// </summary>
    public enum Ending { Deactivate, DestroyObject, DestroyComponent, StopAll, StopOne, StopsItself }

    /// <summary>Holds a lock for a second in a nested body, released in its finally, as a power's swing does.</summary>
    sealed class Locker : Component
    {
        public bool locked;
        public Routine? routine;
        public bool stopItself;
        public readonly List<string> unwound = new();

        /// <summary>
        /// The handle is kept so that a test can stop this one routine by StopRoutine.
        /// </summary>
        public override void Start() => routine = StartRoutine(Outer());

        IEnumerator Outer()
        {
            try
            {
                yield return Hold();
            }
            finally
            {
                unwound.Add("outer");
            }
        }

        /// <summary>
        /// Runs as a nested body of Outer. An iterator's finally blocks run only when it finishes
        /// or is disposed, so cutting the routine short has to dispose both bodies, this one first.
        /// </summary>
        IEnumerator Hold()
        {
            locked = true;
            try
            {
                // Puts the self-stop a frame after the lock, so the test can see the lock held
                // first.
                yield return null;
                // The body is still executing when its object goes inactive, and it runs on to the
                // next yield before it can be unwound.
                if (stopItself) gameObject.SetActive(false);
                yield return Wait.Seconds(1f);
            }
            finally
            {
                locked = false;
                unwound.Add("inner");
            }
        }
    }

    [Theory]
    [InlineData(Ending.Deactivate)]
    [InlineData(Ending.DestroyObject)]
    [InlineData(Ending.DestroyComponent)]
    [InlineData(Ending.StopAll)]
    public void Routines_end_with_their_object(Ending ending)
    {
        using var world = new World();
        var obj = new SceneObject("w");
        var w = obj.AddComponent<Waiter>();
        world.Step(Frame);
        // Shows the wait has begun, so a stage of 1 at the end means cut short and not never
        // started.
        Assert.Equal(1, w.stage);

        switch (ending)
        {
            case Ending.Deactivate: obj.SetActive(false); break;
            case Ending.DestroyObject: SceneObject.Destroy(obj); break;
            case Ending.DestroyComponent: SceneObject.Destroy(w); break;
            case Ending.StopAll: w.StopAllRoutines(); break;
        }
        StepSeconds(world, 0.5f);
        // Reactivating must not revive the routine: 1.5 s pass in all, enough for the one-second
        // wait to have ended.
        if (ending == Ending.Deactivate) obj.SetActive(true);
        StepSeconds(world, 1f);
        Assert.Equal(1, w.stage);
        Assert.Equal(0, world.RoutineCount);
    }

    [Theory]
    [InlineData(Ending.Deactivate)]
    [InlineData(Ending.DestroyObject)]
    [InlineData(Ending.StopAll)]
    [InlineData(Ending.StopOne)]
    [InlineData(Ending.StopsItself)]
    public void A_routine_cut_short_undoes_its_locks_innermost_first(Ending ending)
    {
        using var world = new World();
        var obj = new SceneObject("l");
        var l = obj.AddComponent<Locker>();
        l.stopItself = ending == Ending.StopsItself;
        world.Step(Frame);
        Assert.True(l.locked);

        switch (ending)
        {
            case Ending.Deactivate: obj.SetActive(false); break;
            // Destroying is given a step to take effect, and StopsItself needs one to reach its
            // SetActive call. The other endings must unwind within the call itself.
            case Ending.DestroyObject: SceneObject.Destroy(obj); world.Step(Frame); break;
            case Ending.StopAll: l.StopAllRoutines(); break;
            case Ending.StopOne: l.StopRoutine(l.routine); break;
            case Ending.StopsItself: world.Step(Frame); break;
        }

        Assert.False(l.locked);
        Assert.Equal(new[] { "inner", "outer" }, l.unwound);
        // Runs past the end of the wait, to show that neither finally block runs a second time.
        StepSeconds(world, 1.5f);
        Assert.Equal(new[] { "inner", "outer" }, l.unwound);
        Assert.Empty(world.log.Exceptions);
    }

    sealed class Chain : Component
    {
        public readonly List<string> log = new();
        public bool go;

        public override void Start() => StartRoutine(Outer());

        IEnumerator Outer()
        {
            // The condition reads the field whenever it is evaluated, so the test can release the
            // routine later by setting go.
            yield return Wait.Until(() => go);
            log.Add("until");
            yield return Inner();
            log.Add("after inner");
            // Waits on the handle of a separately started routine, where the yield above waits on
            // a nested body.
            yield return StartRoutine(Counted(3));
            log.Add("after routine");
        }

        IEnumerator Inner()
        {
            yield return null;
            log.Add("inner");
        }

        IEnumerator Counted(int frames)
        {
            for (int i = 0; i < frames; i++) yield return null;
            log.Add("counted");
        }
    }

    [Fact]
    public void Routines_wait_on_conditions_nested_bodies_and_other_routines()
    {
        using var world = new World();
        var c = new SceneObject("c").AddComponent<Chain>();
        for (int i = 0; i < 5; i++) world.Step(Frame);
        Assert.Empty(c.log);
        c.go = true;
        world.Step(Frame);
        Assert.Equal(new[] { "until" }, c.log);
        // Leaves room for Inner's one yielded frame and Counted's three, plus the resumptions
        // between them.
        for (int i = 0; i < 6; i++) world.Step(Frame);
        Assert.Equal(new[] { "until", "inner", "after inner", "counted", "after routine" }, c.log);
    }

    sealed class Invoker : Component
    {
        public int once, repeated;
        public override void Start()
        {
            Invoke(Once, 0.5f);
            InvokeRepeating(Tick, 0.1f, 0.25f);
        }
        void Once() => once++;
        void Tick() => repeated++;
        /// <summary>
        /// Each mention of Tick converts to a new delegate, so the repeat cannot be found by
        /// reference alone.
        /// </summary>
        public void StopTicking() => CancelInvoke(Tick);
        public bool Ticking => IsInvoking(Tick);
    }

    [Fact]
    public void Invoke_fires_after_its_delay_and_repeats_until_cancelled()
    {
        using var world = new World();
        var inv = new SceneObject("i").AddComponent<Invoker>();
        StepSeconds(world, 0.45f);
        Assert.Equal(0, inv.once);
        Assert.Equal(2, inv.repeated); // 0.1, 0.35
        StepSeconds(world, 0.1f);
        Assert.Equal(1, inv.once);
        // Brings the total to 1.55 s, between the ticks due at 1.35 and 1.6.
        StepSeconds(world, 1f);
        Assert.Equal(1, inv.once);
        Assert.Equal(6, inv.repeated); // 0.6, 0.85, 1.1, 1.35
        inv.StopTicking();
        Assert.False(inv.Ticking);
        // Without the cancel, four more ticks would fall in this second: 1.6, 1.85, 2.1 and 2.35.
        StepSeconds(world, 1f);
        Assert.Equal(6, inv.repeated);
    }
}
