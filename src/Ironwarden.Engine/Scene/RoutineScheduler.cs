/*
 * Steps iterator-based routines and timed callbacks against the world's clock. A routine runs at
 * once to its first yield when started; after that ResumeDue advances it once its wait is over, or
 * ResumeEndOfFrame does if it yielded WaitEndOfFrame. Both passes go through Advance, which
 * records the next wait on the Routine itself. Stopping or cancelling only marks an entry, and the
 * lists are pruned after a pass, so callbacks can stop or start work without shifting the indexes
 * being walked.
 */
using System.Collections;

namespace Ironwarden.Engine;

/// <summary>Runs timed routines and delayed calls for one world, resumed once a frame after Update.</summary>
sealed class RoutineScheduler
{
    readonly World world;
    readonly List<Routine> routines = new();
    readonly List<Invocation> invocations = new();

    sealed class Invocation
    {
        public required Component owner;
        public required Action action;
        public double due;
        public float rate;
        public bool cancelled;
    }

    public RoutineScheduler(World world) => this.world = world;

    public int Count => routines.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        // Created even when refused, so the caller gets a routine that is already done rather than
        // null.
        var routine = new Routine(owner, body);
        if (owner.destroyed || !owner.gameObject.activeInHierarchy)
        {
            world.log.Add($"Routine couldn't be started because '{owner.gameObject.name}' is inactive ({owner.GetType().Name})");
            routine.Finish();
            return routine;
        }
        routines.Add(routine);
        Advance(routine);
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (Routine r in routines)
            if (r.owner == owner) r.Stop();
    }

    /// <summary>Routines end when their object is deactivated or destroyed.</summary>
    public void StopAllOn(SceneObject obj)
    {
        foreach (Routine r in routines)
            if (r.owner.gameObject == obj) r.Stop();
    }

    /// <summary>
    /// Due is in scaled time, and a negative delay counts as zero. Even then the action waits for
    /// the next ResumeDue; a rate of zero or less means a single call.
    /// </summary>
    public void Invoke(Component owner, Action action, float delay, float rate) =>
        invocations.Add(new Invocation { owner = owner, action = action, due = world.time.time + Math.Max(0f, delay), rate = rate });

    /// <summary>
    /// A null action matches all of the owner's calls. Delegates compare by target and method, so
    /// passing the same method again finds the earlier entry.
    /// </summary>
    public void CancelInvoke(Component owner, Action? action)
    {
        foreach (Invocation i in invocations)
            if (i.owner == owner && (action is null || i.action == action)) i.cancelled = true;
    }

    public bool IsInvoking(Component owner, Action? action)
    {
        foreach (Invocation i in invocations)
            if (!i.cancelled && i.owner == owner && (action is null || i.action == action)) return true;
        return false;
    }

    /// <summary>Resumes every routine whose wait is over, then the delayed calls that are due.</summary>
    public void ResumeDue()
    {
        // The count is fixed first: a routine started during this pass has already taken its first
        // step.
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            Routine r = routines[i];
            if (!r.isDone && !r.atEndOfFrame && IsDue(r)) Advance(r);
        }

        int n = invocations.Count;
        for (int i = 0; i < n; i++)
        {
            Invocation inv = invocations[i];
            if (inv.cancelled || inv.owner.destroyed) { inv.cancelled = true; continue; }
            if (world.time.time < inv.due) continue;
            // Rescheduled before the call, so the action can cancel its own repeat. The rate is
            // added to the old due time, not to now: due 2.0 with rate 0.5, reached at 2.03, gives
            // 2.5, so lateness doesn't build up.
            if (inv.rate > 0f) inv.due += inv.rate;
            else inv.cancelled = true;
            world.Call(inv.owner, inv.action);
        }
        invocations.RemoveAll(static i => i.cancelled);
    }

    public void ResumeEndOfFrame()
    {
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            Routine r = routines[i];
            if (!r.isDone && r.atEndOfFrame) Advance(r);
        }
        routines.RemoveAll(static r => r.isDone);
    }

    bool IsDue(Routine r) => r.waitingOn switch
    {
        null => world.time.frameCount >= r.resumeFrame,
        WaitSeconds { realTime: true } => world.time.unscaledTime >= r.resumeAt,
        WaitSeconds => world.time.time >= r.resumeAt,
        WaitUntil u => Check(r, u.condition),
        Routine other => other.isDone,
        SceneLoadOperation op => op.isDone,
        HttpRequest request => request.isDone,
        _ => true,
    };

    bool Check(Routine r, Func<bool> condition)
    {
        try
        {
            return condition();
        }
        catch (Exception e)
        {
            world.log.Exception(e, r.owner, "routine condition");
            // Ends the routine, so a throwing condition is logged once and not polled again.
            r.Finish();
            return false;
        }
    }

    void Advance(Routine r)
    {
        r.atEndOfFrame = false;
        r.waitingOn = null;
        while (r.frames.Count > 0)
        {
            IEnumerator top = r.frames.Peek();
            bool more;
            r.stepping = true;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                r.stepping = false;
                world.log.Exception(e, r.owner, "routine");
                r.Finish();
                return;
            }
            r.stepping = false;
            // The step stopped its own routine. Stop left the frames alone while the iterator was
            // running, so they are disposed here.
            if (r.isDone)
            {
                r.Unwind();
                return;
            }
            if (!more)
            {
                // The nested body ended; its parent continues within this same call, without
                // losing a frame.
                r.frames.Pop();
                continue;
            }
            object? yielded = top.Current;
            switch (yielded)
            {
                case IEnumerator nested:
                    r.frames.Push(nested);
                    continue;
                case WaitEndOfFrame:
                    r.atEndOfFrame = true;
                    return;
                case WaitSeconds s:
                    r.waitingOn = s;
                    r.resumeAt = (s.realTime ? world.time.unscaledTime : world.time.time) + s.seconds;
                    return;
                case null:
                    // Yielding null in frame 7 sets 8, so a ResumeDue later in frame 7 leaves the
                    // routine waiting.
                    r.resumeFrame = world.time.frameCount + 1;
                    return;
                default:
                    r.waitingOn = yielded;
                    return;
            }
        }
        r.Finish();
    }
}
