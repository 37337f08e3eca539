using System.Collections;

namespace Ironwarden.Engine;

/// <summary>A running timed routine. Yield it from another routine to wait for it to finish.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> frames = new();
    internal readonly Component owner;
    internal object? waitingOn;
    internal double resumeAt;
    internal int resumeFrame;
    internal bool atEndOfFrame;

    internal Routine(Component owner, IEnumerator body)
    {
        this.owner = owner;
        frames.Push(body);
    }

    public bool isDone { get; private set; }

    public void Stop() => isDone = true;

    internal void Finish() => isDone = true;
}
