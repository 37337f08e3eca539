/*
 * Turns a recorded run's bytes back into a header and a sequence of frames. The constructor opens
 * the file and reads the header, which leaves the stream at the first frame mark; each call of
 * Next then consumes one record. The stream position and the frame count carry over between calls.
 * Records hold no lengths or offsets, so the reads must keep the exact order in which ReplayWriter
 * writes.
 */
using System.Numerics;
using System.Text;

namespace Ironwarden.Engine;

/// <summary>
/// Reads a replay frame by frame. Anything that is not a whole, well-formed replay of this format
/// throws <see cref="ReplayFormatException"/> with a line for the player. A file that stops cleanly
/// after a whole frame without its end record (the recording run crashed or was killed) plays to its
/// last frame.
/// </summary>
public sealed class ReplayReader : IDisposable
{
    /// <summary>
    /// Files name keys by their KeyCode member, matched with exact case. Two members sharing one
    /// value would give the same text twice and make ToDictionary throw.
    /// </summary>
    static readonly Dictionary<string, KeyCode> Keys = Enum.GetValues<KeyCode>().ToDictionary(k => k.ToString(), StringComparer.Ordinal);

    readonly string name;
    readonly BinaryReader reader;
    /// <summary>
    /// Whole frames read so far; messages use one more, so damage after two good frames is reported
    /// at frame 3.
    /// </summary>
    int frames;

    public ReplayHeader Header { get; }

    /// <summary>False until the end record was read; stays false for a file cut after a whole frame.</summary>
    public bool Complete { get; private set; }

    public int Frames => frames;

    public ReplayReader(string path)
    {
        name = Path.GetFileName(path);
        try
        {
            reader = new BinaryReader(File.OpenRead(path), Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayFormatException($"The replay '{path}' cannot be read: {e.Message}");
        }
        try
        {
            Header = ReadHeader();
        }
        catch
        {
            // When a constructor throws, the caller gets no object to dispose, so the open file is
            // closed here.
            reader.Dispose();
            throw;
        }
    }

    /// <summary>Reads the whole file once: its frame count, or the exception a damaged one gives.</summary>
    public static int Check(string path)
    {
        using var r = new ReplayReader(path);
        // One snapshot serves the whole pass. It is cleared between frames because ReadFrame only
        // switches keys on and adds names, so a key held in frame 1 would otherwise still be held
        // in frame 2.
        var snapshot = new InputSnapshot();
        while (r.Next(out _, snapshot)) snapshot.Clear();
        return r.Frames;
    }

    ReplayHeader ReadHeader()
    {
        // ReadBytes returns a shorter array at the end of the file instead of throwing, so an
        // empty or tiny file fails the comparison and is reported as no replay.
        byte[] magic = reader.ReadBytes(ReplayFormat.Magic.Length);
        if (!magic.AsSpan().SequenceEqual(ReplayFormat.Magic)) throw new ReplayFormatException($"'{name}' is not an Ironwarden replay.");
        return Guard("its header", () =>
        {
            int version = reader.ReadInt32();
            if (version != ReplayFormat.Version)
                throw new ReplayFormatException($"'{name}' is a replay of format {version}; this build plays format {ReplayFormat.Version}.");
            string scene = reader.ReadString();
            int seed = reader.ReadInt32();
            long ticks = reader.ReadInt64();
            // Checked by hand because the DateTime constructor would throw an
            // ArgumentOutOfRangeException, which Guard does not translate.
            if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks) throw Damaged("its header");
            int count = reader.ReadInt32();
            if (count < 0) throw Damaged("its header");
            var store = new List<KeyValuePair<string, object>>();
            for (int i = 0; i < count; i++)
            {
                string key = reader.ReadString();
                object value = reader.ReadByte() switch
                {
                    ReplayFormat.IntValue => reader.ReadInt32(),
                    ReplayFormat.StringValue => reader.ReadString(),
                    _ => throw Damaged("its header"),
                };
                store.Add(new(key, value));
            }
            // Only the ticks are stored, so the kind is set here.
            return new ReplayHeader(scene, seed, new DateTime(ticks, DateTimeKind.Local), store);
        });
    }

    /// <summary>The next frame into <paramref name="s"/> (a cleared snapshot); false at the end of the replay.</summary>
    public bool Next(out ReplayFrame frame, InputSnapshot s)
    {
        frame = default;
        if (Complete) return false;
        // The stream's own ReadByte gives -1 at the end of the file, where the BinaryReader's
        // would throw. That separates a file cut between frames, which just ends with Complete
        // still false, from one cut inside a record.
        int mark = reader.BaseStream.ReadByte();
        if (mark < 0) return false;
        string where = $"frame {frames + 1}";
        if (mark == ReplayFormat.EndMark)
        {
            int count = Guard(where, reader.ReadInt32);
            // The stored count must match the frames read and no byte may follow it: after 3
            // frames, a count of 4 is damage.
            if (count != frames || reader.BaseStream.ReadByte() >= 0) throw Damaged("its end");
            Complete = true;
            return false;
        }
        if (mark != ReplayFormat.FrameMark) throw Damaged(where);
        frame = Guard(where, () => ReadFrame(s, where));
        frames++;
        return true;
    }

    ReplayFrame ReadFrame(InputSnapshot s, string where)
    {
        float dt = reader.ReadSingle();
        int width = reader.ReadInt32();
        int height = reader.ReadInt32();
        if (!float.IsFinite(dt) || dt < 0f || width < 1 || height < 1) throw Damaged(where);
        int flags = reader.ReadByte();
        // Flags of 9 (binary 1001) mean button 0 is held and the settings screen is open.
        for (int b = 0; b < s.mouseButtons.Length; b++) s.mouseButtons[b] = (flags & (1 << b)) != 0;

        int held = reader.ReadByte();
        for (int i = 0; i < held; i++)
        {
            if (!Keys.TryGetValue(reader.ReadString(), out KeyCode key)) throw Damaged(where);
            s.SetKey(key, true);
        }
        // C# evaluates arguments from left to right, so X is read before Y, as written.
        s.mousePosition = new Vector2(Finite(where), Finite(where));
        s.mouseDelta = new Vector2(Finite(where), Finite(where));
        s.scroll = Finite(where);
        s.acceleration = new Vector3(Finite(where), Finite(where), Finite(where));
        s.stick = new Vector2(Finite(where), Finite(where));

        int buttons = reader.ReadByte();
        for (int i = 0; i < buttons; i++) s.buttons.Add(reader.ReadString());
        int joysticks = reader.ReadByte();
        // The index expression runs before the right-hand side, so the name is read ahead of its
        // two values. A repeated name keeps the last value.
        for (int i = 0; i < joysticks; i++) s.joysticks[reader.ReadString()] = new Vector2(Finite(where), Finite(where));
        int axes = reader.ReadByte();
        for (int i = 0; i < axes; i++) s.axes[reader.ReadString()] = Finite(where);
        return new ReplayFrame(dt, width, height, (flags & (1 << ReplayFormat.SettingsScreenBit)) != 0);
    }

    float Finite(string where)
    {
        float v = reader.ReadSingle();
        return float.IsFinite(v) ? v : throw Damaged(where);
    }

    /// <summary>
    /// Runs a read and turns stream errors into a message naming the place. EndOfStreamException is
    /// an IOException, so its catch has to come first. A ReplayFormatException thrown inside
    /// matches neither catch and keeps its own message.
    /// </summary>
    T Guard<T>(string where, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (EndOfStreamException)
        {
            throw new ReplayFormatException($"'{name}' is damaged: it ends in the middle of {where}.");
        }
        catch (Exception e) when (e is FormatException or IOException or DecoderFallbackException)
        {
            throw Damaged(where);
        }
    }

    ReplayFormatException Damaged(string where) => new($"'{name}' is damaged at {where}.");

    public void Dispose() => reader.Dispose();
}
