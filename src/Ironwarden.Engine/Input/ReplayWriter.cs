using System.Text;

namespace Ironwarden.Engine;

/// <summary>
/// Writes a run's replay as it goes: the header at once, then each frame, so a run that crashes
/// still leaves every whole frame before the crash on disk. Each record reaches the file in one
/// write; a write that fails (a full disk) is cut back to the last whole frame, so the file still
/// plays up to there, and throws its <see cref="IOException"/>: the writer is done then.
/// </summary>
public sealed class ReplayWriter : IDisposable
{
    /// <summary>
    /// Indexed by position in the snapshot's key array, which is the numeric KeyCode; this holds
    /// only while the enum's values run from 0 without gaps or duplicates.
    /// </summary>
    static readonly string[] KeyNames = Enum.GetNames<KeyCode>();

    readonly FileStream file;
    // One record at a time, handed to the file whole.
    readonly MemoryStream record = new();
    readonly BinaryWriter writer;
    int frames;
    long wholeLength;
    bool failed;

    public ReplayWriter(string path, ReplayHeader header)
    {
        // Unbuffered: what a record wrote is on its way to the disk, and a failure leaves nothing pending.
        file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        writer = new BinaryWriter(record, Encoding.UTF8);
        try
        {
            WriteHeader(header);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    void WriteHeader(ReplayHeader header)
    {
        writer.Write(ReplayFormat.Magic);
        writer.Write(ReplayFormat.Version);
        writer.Write(header.GameVersion);
        writer.Write(header.Scene);
        writer.Write(header.Seed);
        writer.Write(header.Start.Ticks);
        writer.Write(header.Store.Count);
        foreach (var (key, value) in header.Store)
        {
            writer.Write(key);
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
        Commit();
    }

    public int Frames => frames;

    /// <summary>One frame: what the host gave the world and what the input source reported in it. Not called again once a write failed.</summary>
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

        int held = 0;
        foreach (bool k in s.keys)
            if (k) held++;
        writer.Write((byte)held);
        for (int k = 0; k < s.keys.Length; k++)
            if (s.keys[k]) writer.Write(KeyNames[k]);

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
        Commit();
        frames++;
    }

    /// <summary>The record built so far onto the disk, or the file cut back to its last whole record.</summary>
    void Commit()
    {
        writer.Flush();
        try
        {
            file.Write(record.GetBuffer(), 0, (int)record.Length);
            wholeLength += record.Length;
        }
        catch (IOException)
        {
            failed = true;
            CutBack();
            throw;
        }
        finally
        {
            record.SetLength(0);
        }
    }

    void CutBack()
    {
        try
        {
            // Shortening needs no free space.
            file.SetLength(wholeLength);
        }
        catch (Exception e) when (e is IOException or NotSupportedException)
        {
            // A pipe or a device cannot be shortened; what reached it stays as it is.
        }
    }

    void Write(params ReadOnlySpan<float> values)
    {
        foreach (float v in values) writer.Write(v);
    }

    /// <summary>Ends the file with its end record; a file that cannot take it plays to its last frame all the same.</summary>
    public void Dispose()
    {
        if (!failed)
        {
            writer.Write(ReplayFormat.EndMark);
            writer.Write(frames);
            try
            {
                Commit();
            }
            catch (IOException)
            {
                // Cut back to the last whole frame already.
            }
        }
        writer.Dispose();
        file.Dispose();
    }
}
