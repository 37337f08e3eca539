/*
 * Runs a game frame by frame and owns its objects and the sets of live components. Step drives the
 * frame in a fixed order: input, starts, fixed steps with physics, updates, routines, late
 * updates, destruction, scene work, GUI and saving. Attach, Activated and EndBatch wake
 * components, and Refresh keeps the per-callback sets in line with which components are live.
 * Destroy requests are queued until late in the frame, so objects stay whole while updates run.
 * Exceptions from component callbacks are logged and the frame goes on.
 */
namespace Ironwarden.Engine;

/// <summary>What a world is built with; everything left empty gets its headless default.</summary>
public sealed class WorldOptions
{
    public ISettingsBackend? Store { get; init; }
    public IInputSource? InputSource { get; init; }
    public IClock? Clock { get; init; }
    public IPlatform? Platform { get; init; }
    public IHttp? Http { get; init; }
    /// <summary>
    /// Left at 0 it is still a fixed seed, so two worlds with the same seed draw the same random
    /// numbers.
    /// </summary>
    public int Seed { get; init; }
}

/// <summary>
/// One running game: its scene objects, frame clock, routines, physics, input, store and log.
/// Each thread has at most one current world, which the static facades (Time, Scenes, Input,
/// Physics, SettingsStore) talk to.
/// </summary>
public sealed class World : IDisposable
{
    [ThreadStatic] static World? current;

    /// <summary>
    /// In order of registration, which decides the lookups that return the first match. Destroyed
    /// objects stay in it until Compact, so walks over it must check destroyed.
    /// </summary>
    readonly List<SceneObject> objects = new();
    // Only live components are walked each frame: the sleeping ones of a big scene cost nothing.
    readonly CallerSet updaters = new();
    readonly CallerSet lateUpdaters = new();
    readonly CallerSet fixedUpdaters = new();
    readonly CallerSet guiDrawers = new();
    /// <summary>
    /// Live components whose Start has yet to run; the frame loops skip them until then.
    /// </summary>
    readonly CallerSet pendingStart = new();
    /// <summary>
    /// The number the next attached component gets. RunStarts uses it to tell which components
    /// joined during its round.
    /// </summary>
    long nextJoinOrder;
    /// <summary>
    /// Components attached or activated while a batch is open; EndBatch wakes them.
    /// </summary>
    readonly List<Component> pendingAwake = new();
    readonly List<SceneObject> destroyQueue = new();
    readonly List<Component> componentDestroyQueue = new();
    /// <summary>
    /// The due time is in game time (time.time), not wall-clock time.
    /// </summary>
    readonly List<(object target, double due)> delayedDestroys = new();
    int batchDepth;
    // While the whole scene goes, components leave the callers in one pass at the end.
    bool clearing;
    bool needsCompaction;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        // Building a world replaces the thread's current one at once, without disposing it.
        current = this;
        random = new System.Random(options.Seed);
        store = options.Store ?? new MemorySettingsBackend();
        clock = options.Clock ?? new SystemClock();
        platform = options.Platform ?? new HeadlessPlatform();
        http = options.Http ?? new HttpFetcher();
        input = new InputState(options.InputSource);
        // The parts that are handed this world come last, when store, clock, platform, http and
        // input are already set.
        routines = new RoutineScheduler(this);
        scenes = new SceneDirector(this);
        physics = new PhysicsWorld(this);
        gui = new Gui(this);
        ui = new UIEventSystem(this);
    }

    public static World Current => current ?? throw new InvalidOperationException("No world is running on this thread");
    public static World? CurrentOrNull => current;

    public readonly TimeState time = new();
    public readonly DebugLog log = new();
    public readonly System.Random random;
    public readonly ISettingsBackend store;
    public readonly IClock clock;
    public readonly IPlatform platform;
    public readonly IHttp http;
    public readonly InputState input;
    public readonly Gui gui;
    public readonly ScreenState screen = new();
    public readonly RenderRegistry rendering = new();
    public readonly UIEventSystem ui;
    public readonly AudioMixerState audio = new();
    internal readonly RoutineScheduler routines;
    internal readonly SceneDirector scenes;
    internal readonly PhysicsWorld physics;

    public IReadOnlyList<SceneObject> Objects => objects;
    public int RoutineCount => routines.Count;

    /// <summary>Set by the platform's quit request; the host ends its loop.</summary>
    public bool quitRequested { get; internal set; }

    public void MakeCurrent() => current = this;

    /// <summary>Builds a scene at once (the host's first scene, a test's fixture).</summary>
    public void LoadScene(string name)
    {
        MakeCurrent();
        scenes.Build(name);
    }

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds of wall-clock time.</summary>
    public void Step(float realDelta)
    {
        // A host may step several worlds on one thread, so each step points the static facades at
        // its own world first.
        MakeCurrent();
        time.BeginFrame(realDelta);
        // Needs the delta that time.BeginFrame has just set.
        input.BeginFrame(time.unscaledDeltaTime);
        ui.ProcessPointer();
        // Runs before the fixed steps so that new components get Start ahead of their first
        // FixedUpdate.
        RunStarts();

        int steps = 0;
        // A frame can hold no fixed step or several; TakeFixedStep decides, told how many have
        // run.
        while (time.TakeFixedStep(steps))
        {
            steps++;
            time.inFixedStep = true;
            fixedUpdaters.Begin();
            while (fixedUpdaters.Next(out Component c))
            {
                // A component that came alive during this loop has not had its Start and waits for
                // the next RunStarts.
                if (!c.started) continue;
                try { c.FixedUpdate(); }
                catch (Exception e) { log.Exception(e, c, nameof(Component.FixedUpdate)); }
            }
            // Physics moves after the FixedUpdate calls, so it works with what they set for this
            // step.
            physics.Step(time.fixedDeltaTime);
            time.inFixedStep = false;
        }
        // Catches components that came alive in the fixed steps, so that their Start precedes
        // their first Update.
        RunStarts();

        updaters.Begin();
        while (updaters.Next(out Component c))
        {
            if (!c.started) continue;
            try { c.Update(); }
            catch (Exception e) { log.Exception(e, c, nameof(Component.Update)); }
        }

        routines.ResumeDue();

        lateUpdaters.Begin();
        while (lateUpdaters.Next(out Component c))
        {
            if (!c.started) continue;
            try { c.LateUpdate(); }
            catch (Exception e) { log.Exception(e, c, nameof(Component.LateUpdate)); }
        }

        routines.ResumeEndOfFrame();
        // Comes after the update callbacks and routines, which can still use an object they asked
        // to destroy, and before the GUI, which no longer draws it.
        ProcessDestroys();
        scenes.EndOfFrame();
        RunGui();
        store.RetryUnsaved();
    }

    void RunGui()
    {
        gui.BeginFrame();
        guiDrawers.Begin();
        while (guiDrawers.Next(out Component c))
        {
            if (!c.started) continue;
            // Keeps one component's GUI settings from carrying over into the next one's drawing.
            gui.ResetState();
            try { c.OnGUI(gui); }
            catch (Exception e) { log.Exception(e, c, nameof(Component.OnGUI)); }
        }
        gui.EndFrame();
    }

    void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        // Components added by a Start wait for the next round.
        long last = nextJoinOrder;
        pendingStart.Begin();
        while (pendingStart.Next(out Component c))
        {
            if (c.joinOrder >= last)
            {
                // The walk is left before Next has run out, so it has to be closed by hand.
                pendingStart.End();
                break;
            }
            if (c.started) continue;
            // Set before the call, so a Start that throws is not tried again, and set for types
            // without a Start too, since the frame loops skip what has not started.
            c.started = true;
            if ((c.callbacks & ComponentCallbacks.Start) != 0) Call(c, ComponentCallbacks.Start, static x => x.Start());
        }
        // The started leave in one pass: one by one, each would move the rest of a new scene's thousands.
        pendingStart.RemoveWhere(static c => c.started);
    }

    // Components and activation

    internal void Register(SceneObject obj) => objects.Add(obj);

    internal void Attach(SceneObject obj, Component c)
    {
        if (obj.destroyed) throw new InvalidOperationException($"Cannot add {c.GetType().Name} to destroyed '{obj.name}'");
        c.Bind(obj);
        // The mask of callbacks the type has; it decides which sets Refresh puts the component in
        // and which calls Call lets through.
        c.callbacks = CallbackTable.For(c.GetType());
        c.joinOrder = nextJoinOrder++;
        obj.components.Add(c);
        // On an inactive object Awake waits until Activated finds the component not yet awoken.
        if (!obj.activeInHierarchy) return;
        if (batchDepth > 0) pendingAwake.Add(c);
        else Wake(c);
    }

    void Wake(Component c)
    {
        // Set before Awake runs, so that activating the object from inside Awake does not wake it
        // a second time.
        c.awoken = true;
        Call(c, ComponentCallbacks.Awake, static x => x.Awake());
        // Awake may have disabled or destroyed the component or switched off its object, so
        // whether it is live is judged only now.
        Refresh(c);
        if (c.enabled && !c.destroyed && c.gameObject.activeInHierarchy)
            Call(c, ComponentCallbacks.OnEnable, static x => x.OnEnable());
    }

    internal void Activated(SceneObject obj)
    {
        // Callbacks may add or remove components on this object, which would break a walk over the
        // list itself.
        using var all = new Snapshot<Component>(obj.components);
        foreach (Component c in all)
        {
            if (c.destroyed) continue;
            if (!c.awoken)
            {
                if (batchDepth > 0) pendingAwake.Add(c);
                else Wake(c);
            }
            else
            {
                Refresh(c);
                if (c.enabled) Call(c, ComponentCallbacks.OnEnable, static x => x.OnEnable());
            }
        }
    }

    internal void Deactivated(SceneObject obj)
    {
        using var all = new Snapshot<Component>(obj.components);
        foreach (Component c in all)
        {
            // Refresh reads activeInHierarchy, so the object must already count as inactive here
            // for the component to leave the callers.
            Refresh(c);
            if (c.awoken && c.enabled && !c.destroyed) Call(c, ComponentCallbacks.OnDisable, static x => x.OnDisable());
        }
        // Routines are stopped, not paused: activating the object again does not bring them back.
        routines.StopAllOn(obj);
    }

    /// <summary>Puts the component in or takes it out of the frame's callers when it starts or stops being live.</summary>
    internal void Refresh(Component c)
    {
        bool live = c.awoken && c.enabled && !c.destroyed && c.gameObject.activeInHierarchy;
        // Makes repeated calls harmless: a component is added or removed only when its state
        // really changes.
        if (live == c.inCallers) return;
        c.inCallers = live;
        ComponentCallbacks calls = c.callbacks;
        if (live)
        {
            if ((calls & ComponentCallbacks.Update) != 0) updaters.Add(c);
            if ((calls & ComponentCallbacks.LateUpdate) != 0) lateUpdaters.Add(c);
            if ((calls & ComponentCallbacks.FixedUpdate) != 0) fixedUpdaters.Add(c);
            if ((calls & ComponentCallbacks.OnGUI) != 0) guiDrawers.Add(c);
            // A component disabled before its Start joins again when re-enabled; one that has
            // started does not.
            if (!c.started) pendingStart.Add(c);
        }
        else if (!clearing)
        {
            // Skipped during ClearScene, where clearing inCallers is enough: its RemoveWhere
            // passes then drop the components together.
            if ((calls & ComponentCallbacks.Update) != 0) updaters.Remove(c);
            if ((calls & ComponentCallbacks.LateUpdate) != 0) lateUpdaters.Remove(c);
            if ((calls & ComponentCallbacks.FixedUpdate) != 0) fixedUpdaters.Remove(c);
            if ((calls & ComponentCallbacks.OnGUI) != 0) guiDrawers.Remove(c);
            if (!c.started) pendingStart.Remove(c);
        }
    }

    /// <summary>While a batch is open (a scene or template being built), Awake waits until the whole graph exists.</summary>
    internal void BeginBatch() => batchDepth++;

    internal void EndBatch()
    {
        // Only closing the outermost batch wakes anything.
        if (--batchDepth > 0) return;
        // An Awake may open and close a batch of its own. That inner EndBatch wakes the rest of
        // the list and clears it, which ends this loop as well.
        for (int i = 0; i < pendingAwake.Count; i++)
        {
            Component c = pendingAwake[i];
            // An earlier Awake may have destroyed or deactivated this one, and the same component
            // can be listed twice if its object was switched off and on during the batch.
            if (!c.awoken && !c.destroyed && c.gameObject.activeInHierarchy) Wake(c);
        }
        pendingAwake.Clear();
    }

    internal void Call(Component c, ComponentCallbacks which, Action<Component> callback)
    {
        if ((c.callbacks & which) == 0) return;
        try { callback(c); }
        catch (Exception e) { log.Exception(e, c, which.ToString()); }
    }

    internal void Call(Component owner, Action action)
    {
        // There is no callback mask to check here; a failure is logged under the action's method
        // name.
        try { action(); }
        catch (Exception e) { log.Exception(e, owner, action.Method.Name); }
    }

    // Destruction

    internal void RequestDestroy(object target, float delay)
    {
        if (delay > 0f)
        {
            // With delay 2 at time 10 the target is due at 12 and goes in the first frame that
            // reaches it. destroyRequested stays unset, so an immediate request can still come
            // first.
            delayedDestroys.Add((target, time.time + delay));
            return;
        }
        switch (target)
        {
            // The flag keeps a target from being queued twice.
            case SceneObject obj when !obj.destroyRequested:
                obj.destroyRequested = true;
                destroyQueue.Add(obj);
                break;
            case Component c when !c.destroyRequested:
                c.destroyRequested = true;
                componentDestroyQueue.Add(c);
                break;
        }
    }

    void ProcessDestroys()
    {
        if (delayedDestroys.Count > 0)
        {
            // Runs backwards so that RemoveAt does not shift entries still to be visited. What is
            // due moves to the queues handled just below, in this same frame.
            for (int i = delayedDestroys.Count - 1; i >= 0; i--)
            {
                if (delayedDestroys[i].due > time.time) continue;
                object target = delayedDestroys[i].target;
                delayedDestroys.RemoveAt(i);
                RequestDestroy(target, 0f);
            }
        }
        // Count is read on each turn, so components whose destruction is requested by these
        // callbacks go in the same pass.
        for (int i = 0; i < componentDestroyQueue.Count; i++) DestroyComponentNow(componentDestroyQueue[i]);
        componentDestroyQueue.Clear();
        for (int i = 0; i < destroyQueue.Count; i++) DestroyNow(destroyQueue[i]);
        destroyQueue.Clear();
        if (needsCompaction) Compact();
    }

    void DestroyComponentNow(Component c)
    {
        if (c.destroyed) return;
        SceneObject obj = c.gameObject;
        // Both callbacks run before destroyed is set, and a component that never woke gets
        // neither.
        if (c.awoken && c.enabled && obj.activeInHierarchy) Call(c, ComponentCallbacks.OnDisable, static x => x.OnDisable());
        if (c.awoken) Call(c, ComponentCallbacks.OnDestroy, static x => x.OnDestroy());
        c.destroyed = true;
        // Must follow destroyed = true, which is what makes Refresh take the component out of the
        // callers.
        Refresh(c);
        routines.StopAll(c);
        obj.components.Remove(c);
        needsCompaction = true;
    }

    void DestroyNow(SceneObject obj)
    {
        if (obj.destroyed) return;
        // Only the top of the subtree is unlinked; the transforms below keep their links and go
        // with it.
        obj.transform.parent?.Children.Remove(obj.transform);
        DestroySubtree(obj);
        needsCompaction = true;
    }

    void DestroySubtree(SceneObject obj)
    {
        if (obj.destroyed) return;
        // Read before any callback, so that every component here is judged by the same state even
        // if one of them switches the object off.
        bool wasActive = obj.activeInHierarchy;
        using var all = new Snapshot<Component>(obj.components);
        foreach (Component c in all)
        {
            if (c.destroyed) continue;
            if (c.awoken && c.enabled && wasActive) Call(c, ComponentCallbacks.OnDisable, static x => x.OnDisable());
            if (c.awoken) Call(c, ComponentCallbacks.OnDestroy, static x => x.OnDestroy());
            c.destroyed = true;
            Refresh(c);
        }
        routines.StopAllOn(obj);
        obj.destroyed = true;
        // Children go after their parent's own components, from a copy because callbacks can
        // reparent them.
        using var children = new Snapshot<Transform>(obj.transform.Children);
        foreach (Transform child in children) DestroySubtree(child.gameObject);
    }

    void Compact()
    {
        needsCompaction = false;
        // A single pass for all destroyed objects, where removing them singly would shift the list
        // each time.
        objects.RemoveAll(static o => o.destroyed);
    }

    /// <summary>Removes every object that does not survive scene loads, at once.</summary>
    internal void ClearScene()
    {
        clearing = true;
        try
        {
            // Works on a copy because callbacks may register objects; those are not in it and
            // stay. Only roots are tested, so a child marked dontDestroyOnLoad still goes with an
            // unmarked root.
            foreach (SceneObject obj in objects.ToArray())
                if (!obj.destroyed && obj.transform.parent is null && !obj.dontDestroyOnLoad) DestroyNow(obj);
        }
        finally
        {
            clearing = false;
        }
        // Catches up on the removals that Refresh left out while clearing was set.
        updaters.RemoveWhere(static c => !c.inCallers);
        lateUpdaters.RemoveWhere(static c => !c.inCallers);
        fixedUpdaters.RemoveWhere(static c => !c.inCallers);
        guiDrawers.RemoveWhere(static c => !c.inCallers);
        pendingStart.RemoveWhere(static c => !c.inCallers || c.started);
        // Requests for objects that have just gone are dropped, so the queues do not hold on to
        // them.
        destroyQueue.RemoveAll(static o => o.destroyed);
        componentDestroyQueue.RemoveAll(static c => c.destroyed);
        delayedDestroys.RemoveAll(static d => d.target is SceneObject { destroyed: true } || d.target is Component { destroyed: true });
        Compact();
    }

    // Lookups: active objects only unless asked otherwise.

    internal SceneObject? Find(string name)
    {
        int slash = name.IndexOf('/');
        // "a/b/c" finds the first active "a" anywhere in the scene, then follows "b/c" below it. A
        // name that starts with '/' is not split but compared whole.
        if (slash > 0)
        {
            SceneObject? root = Find(name[..slash]);
            Transform? t = root?.transform.Find(name[(slash + 1)..]);
            return t is not null && t.gameObject.activeInHierarchy ? t.gameObject : null;
        }
        foreach (SceneObject o in objects)
            if (!o.destroyed && o.activeInHierarchy && o.name == name) return o;
        return null;
    }

    internal SceneObject? FindWithTag(string tag)
    {
        foreach (SceneObject o in objects)
            if (!o.destroyed && o.activeInHierarchy && o.tag == tag) return o;
        return null;
    }

    internal SceneObject[] FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        FindAllWithTag(tag, list);
        return list.ToArray();
    }

    internal void FindAllWithTag(string tag, List<SceneObject> into)
    {
        // The caller's list is emptied and refilled, so it can be reused from call to call without
        // a new array.
        into.Clear();
        foreach (SceneObject o in objects)
            if (!o.destroyed && o.tag == tag && o.activeInHierarchy) into.Add(o);
    }

    internal T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (SceneObject o in objects)
        {
            if (o.destroyed || (!includeInactive && !o.activeInHierarchy)) continue;
            // T may be a base class or an interface. Disabled components count too: only the
            // object's activity is tested.
            foreach (Component c in o.components)
                if (c is T t && !c.destroyed) return t;
        }
        return null;
    }

    internal T[] FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        FindObjectsOfType(list, includeInactive);
        return list.ToArray();
    }

    internal void FindObjectsOfType<T>(List<T> into, bool includeInactive) where T : class
    {
        into.Clear();
        foreach (SceneObject o in objects)
        {
            if (o.destroyed || (!includeInactive && !o.activeInHierarchy)) continue;
            foreach (Component c in o.components)
                if (c is T t && !c.destroyed) into.Add(t);
        }
    }

    public void Dispose()
    {
        // The world disposes its store even when the caller supplied it through the options.
        if (store is IDisposable d) d.Dispose();
        // Another world may have become current since, and that one must stay. Components get no
        // OnDisable or OnDestroy here.
        if (current == this) current = null;
    }
}
