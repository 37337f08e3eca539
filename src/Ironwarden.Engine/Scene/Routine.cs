using System.Collections;

namespace Ironwarden.Engine;

/// <summary>
/// A running timed routine. Yield it from another routine to wait for it to finish.
/// A routine stopped part-way (by <see cref="Stop"/>, or with its object switched off) runs its pending
/// <c>finally</c> blocks, so a lock a routine sets in a <c>try</c> is undone however it ends.
/// </summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> frames = new();
    internal readonly Component owner;
    internal object? waitingOn;
    internal double resumeAt;
    internal int resumeFrame;
    internal bool atEndOfFrame;
    /// <summary>Inside its own step: a stop from within is unwound once the step has yielded.</summary>
    internal bool stepping;

    internal Routine(Component owner, IEnumerator body)
    {
        this.owner = owner;
        frames.Push(body);
    }

    public bool isDone { get; private set; }

    public void Stop()
    {
        if (isDone) return;
        isDone = true;
        if (!stepping) Unwind();
    }

    internal void Finish()
    {
        isDone = true;
        Unwind();
    }

    /// <summary>Disposes what is still suspended, innermost first: that is what runs the bodies' finally blocks.</summary>
    internal void Unwind()
    {
        while (frames.Count > 0)
        {
            IEnumerator frame = frames.Pop();
            try
            {
                (frame as IDisposable)?.Dispose();
            }
            catch (Exception e)
            {
                owner.gameObject.world.log.Exception(e, owner, "routine clean-up");
            }
        }
    }
}
