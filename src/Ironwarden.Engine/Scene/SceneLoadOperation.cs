namespace Ironwarden.Engine;

/// <summary>An asynchronous scene load: progress runs 0..1 over a few frames; the frame after it reports done, the scene switches.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName, bool known)
    {
        this.sceneName = sceneName;
        failed = !known;
    }

    public string sceneName { get; }
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    /// <summary>The scene was not registered: the load never completes.</summary>
    public bool failed { get; }
}
