namespace Ironwarden.Engine;

/// <summary>
/// Plays a replay back as the world's input. The host calls <see cref="Advance"/> before each step
/// to learn the frame's time and window size; the world's poll then gets that frame's input.
/// </summary>
public sealed class ReplayInput : IInputSource, IDisposable
{
    readonly ReplayReader reader;
    readonly InputSnapshot next = new();

    public ReplayInput(ReplayReader reader) => this.reader = reader;

    public ReplayHeader Header => reader.Header;

    public int Frames => reader.Frames;

    /// <summary>Reads the next frame; false once the replay is over.</summary>
    public bool Advance(out ReplayFrame frame)
    {
        next.Clear();
        return reader.Next(out frame, next);
    }

    public void Poll(InputSnapshot s)
    {
        next.keys.CopyTo(s.keys, 0);
        next.mouseButtons.CopyTo(s.mouseButtons, 0);
        s.mousePosition = next.mousePosition;
        s.mouseDelta = next.mouseDelta;
        s.scroll = next.scroll;
        s.acceleration = next.acceleration;
        s.stick = next.stick;
        s.buttons.UnionWith(next.buttons);
        foreach (var (name, v) in next.joysticks) s.joysticks[name] = v;
        foreach (var (name, v) in next.axes) s.axes[name] = v;
    }

    public void Dispose() => reader.Dispose();
}
