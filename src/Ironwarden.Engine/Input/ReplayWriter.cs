/*
 * Stores a run in the byte order ReplayReader expects. The constructor writes the header, each
 * public Write call appends one marked frame, and Dispose closes the file with the end record. Any
 * change to the order or width of a field must be made in both classes.
 */
using System.Text;

namespace Ironwarden.Engine;

/// <summary>
/// Writes a run's replay as it goes: the header at once, then each frame, flushed, so a run that
/// crashes still leaves every whole frame before the crash on disk.
/// </summary>
public sealed class ReplayWriter : IDisposable
{
    /// <summary>
    /// Indexed by position in the snapshot's key array, which is the numeric KeyCode; this holds
    /// only while the enum's values run from 0 without gaps or duplicates.
    /// </summary>
    static readonly string[] KeyNames = Enum.GetNames<KeyCode>();

    readonly BinaryWriter writer;
    int frames;

    public ReplayWriter(string path, ReplayHeader header)
    {
        // An existing file at this path is overwritten.
        writer = new BinaryWriter(File.Create(path), Encoding.UTF8);
        writer.Write(ReplayFormat.Magic);
        writer.Write(ReplayFormat.Version);
        writer.Write(header.Scene);
        writer.Write(header.Seed);
        writer.Write(header.Start.Ticks);
        writer.Write(header.Store.Count);
        foreach (var (key, value) in header.Store)
        {
            writer.Write(key);
            // A value that is not an int must be a string, or the cast below throws.
            if (value is int i)
            {
                writer.Write(ReplayFormat.IntValue);
                writer.Write(i);
            }
            else
            {
                writer.Write(ReplayFormat.StringValue);
                writer.Write((string)value);
            }
        }
        // From here on the file already reads as a replay of zero frames.
        writer.Flush();
    }

    public int Frames => frames;

    /// <summary>One frame: what the host gave the world and what the input source reported in it.</summary>
    public void Write(ReplayFrame frame, InputSnapshot s)
    {
        writer.Write(ReplayFormat.FrameMark);
        writer.Write(frame.DeltaTime);
        writer.Write(frame.Width);
        writer.Write(frame.Height);
        int flags = frame.SettingsScreenOpen ? 1 << ReplayFormat.SettingsScreenBit : 0;
        for (int b = 0; b < s.mouseButtons.Length; b++)
            if (s.mouseButtons[b]) flags |= 1 << b;
        writer.Write((byte)flags);

        // Counted in a first pass because the reader needs the number before the names. It is
        // stored in one byte, so it must not exceed 255.
        int held = 0;
        foreach (bool k in s.keys)
            if (k) held++;
        writer.Write((byte)held);
        for (int k = 0; k < s.keys.Length; k++)
            if (s.keys[k]) writer.Write(KeyNames[k]);

        // These ten floats have no count or names; their order alone tells the reader which is
        // which.
        Write(s.mousePosition.X, s.mousePosition.Y, s.mouseDelta.X, s.mouseDelta.Y, s.scroll);
        Write(s.acceleration.X, s.acceleration.Y, s.acceleration.Z, s.stick.X, s.stick.Y);

        writer.Write((byte)s.buttons.Count);
        foreach (string name in s.buttons) writer.Write(name);
        writer.Write((byte)s.joysticks.Count);
        foreach (var (name, v) in s.joysticks)
        {
            writer.Write(name);
            Write(v.X, v.Y);
        }
        writer.Write((byte)s.axes.Count);
        foreach (var (name, v) in s.axes)
        {
            writer.Write(name);
            writer.Write(v);
        }
        writer.Flush();
        frames++;
    }

    void Write(params ReadOnlySpan<float> values)
    {
        foreach (float v in values) writer.Write(v);
    }

    /// <summary>
    /// Must come after the last frame, as the reader rejects any byte behind the end record.
    /// </summary>
    public void Dispose()
    {
        writer.Write(ReplayFormat.EndMark);
        writer.Write(frames);
        writer.Dispose();
    }
}
