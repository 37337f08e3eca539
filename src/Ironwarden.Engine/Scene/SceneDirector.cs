namespace Ironwarden.Engine;

/// <summary>One world's registry of scene builders and its pending load.</summary>
sealed class SceneDirector
{
    /// <summary>Frames an asynchronous load takes before the switch, so a progress bar has something to show.</summary>
    public const int AsyncFrames = 10;

    readonly World world;
    readonly Dictionary<string, Action> builders = new(StringComparer.Ordinal);
    string? pending;
    SceneLoadOperation? pendingAsync;

    public SceneDirector(World world) => this.world = world;

    public string ActiveName { get; private set; } = "";
    public event Action<string>? sceneLoaded;

    public void Register(string name, Action build) => builders[name] = build;
    public bool IsRegistered(string name) => builders.ContainsKey(name);

    public void Load(string name)
    {
        if (!Known(name)) return;
        pending = name;
        pendingAsync = null;
    }

    public SceneLoadOperation LoadAsync(string name)
    {
        var op = new SceneLoadOperation(name, Known(name));
        if (!op.failed)
        {
            pending = null;
            pendingAsync = op;
        }
        return op;
    }

    bool Known(string name)
    {
        if (builders.ContainsKey(name)) return true;
        world.log.Add($"Scene '{name}' couldn't be loaded because it is not registered");
        return false;
    }

    /// <summary>Called at the end of each frame: advances an asynchronous load or performs a pending one.</summary>
    public void EndOfFrame()
    {
        if (pendingAsync is { } op)
        {
            // Done is reported one frame before the switch, so the scene that asked sees it and can finish
            // (a loading screen hides its bar and says so) before it is replaced.
            if (op.isDone)
            {
                pendingAsync = null;
                Build(op.sceneName);
                return;
            }
            op.progress = Math.Min(0.9f, op.progress + 0.9f / AsyncFrames);
            if (op.progress < 0.9f) return;
            op.progress = 1f;
            op.isDone = true;
        }
        else if (pending is { } name)
        {
            pending = null;
            Build(name);
        }
    }

    /// <summary>Builds a scene at once, replacing the current one; used by hosts and tests to start.</summary>
    public void Build(string name)
    {
        if (!Known(name)) return;
        world.ClearScene();
        ActiveName = name;
        world.BeginBatch();
        try
        {
            builders[name]();
        }
        catch (Exception e)
        {
            world.log.Exception(e, null, $"scene builder '{name}'");
        }
        finally
        {
            world.EndBatch();
        }
        world.log.Add($"Scene loaded: {name}");
        Action<string>? handlers = sceneLoaded;
        if (handlers is null) return;
        foreach (Action<string> h in handlers.GetInvocationList())
        {
            try { h(name); }
            catch (Exception e) { world.log.Exception(e, h.Target as Component, "sceneLoaded"); }
        }
    }
}
