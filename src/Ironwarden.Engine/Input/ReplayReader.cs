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
    int frames;
    // Seconds the replay's clock may still move before it would pass the latest a clock shows.
    double clockLeft;

    public ReplayHeader Header { get; }

    /// <summary>False until the end record was read; stays false for a file cut after a whole frame.</summary>
    public bool Complete { get; private set; }

    public int Frames => frames;

    public ReplayReader(string path)
    {
        name = Path.GetFileName(path);
        reader = new BinaryReader(Open(path), Encoding.UTF8);
        try
        {
            Header = ReadHeader();
        }
        catch
        {
            reader.Dispose();
            throw;
        }
        clockLeft = (ReplayFormat.LatestClock - Header.Start).TotalSeconds;
    }

    /// <summary>The file, if it is one the game could have written: a regular file, never a folder, a pipe or a device.</summary>
    Stream Open(string path)
    {
        if (Directory.Exists(path)) throw new ReplayFormatException($"'{name}' is a folder, not a replay file.");
        try
        {
            // Pipes and devices report no length. Opening a pipe waits for a writer, perhaps for ever,
            // and a device may never end; neither is a recorded file.
            if (File.Exists(path) && new FileInfo(path).Length == 0)
                throw new ReplayFormatException($"'{name}' is not an Ironwarden replay. It is empty, or a pipe or a device rather than a recorded file.");
            return File.OpenRead(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayFormatException($"The replay '{path}' cannot be read: {e.Message}");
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

    /// <summary>The header, field by field, each checked as it is read against what a recording can hold.</summary>
    ReplayHeader ReadHeader()
    {
        byte[] magic = reader.ReadBytes(ReplayFormat.Magic.Length);
        if (!magic.AsSpan().SequenceEqual(ReplayFormat.Magic)) throw new ReplayFormatException($"'{name}' is not an Ironwarden replay.");
        return Guard("its header", () =>
        {
            int version = reader.ReadInt32();
            if (version is < ReplayFormat.OldestVersion or > ReplayFormat.Version)
                throw new ReplayFormatException($"'{name}' is a replay of format {version}; this build plays formats {ReplayFormat.OldestVersion} to {ReplayFormat.Version}.");
            string gameVersion = version >= 2 ? ReadGameVersion() : "";
            string scene = reader.ReadString();
            int seed = reader.ReadInt32();
            DateTime start = ReadStart();
            return new ReplayHeader(scene, seed, start, ReadStore()) { GameVersion = gameVersion };
        });
    }

    string ReadGameVersion()
    {
        string text = reader.ReadString();
        if (text.Length > ReplayFormat.MaxGameVersionLength || text.Any(char.IsControl))
            throw DamagedHeader("its game version is not one a build writes");
        return text;
    }

    DateTime ReadStart()
    {
        long ticks = reader.ReadInt64();
        if (ticks < ReplayFormat.EarliestClock.Ticks || ticks > ReplayFormat.LatestClock.Ticks)
            throw DamagedHeader($"it starts outside the years a clock shows, {ReplayFormat.EarliestClock.Year} to {ReplayFormat.LatestClock.Year - 1}");
        return new DateTime(ticks, DateTimeKind.Local);
    }

    List<KeyValuePair<string, object>> ReadStore()
    {
        int count = reader.ReadInt32();
        if (count < 0) throw DamagedHeader($"it claims {count} saved values");
        var store = new List<KeyValuePair<string, object>>();
        for (int i = 0; i < count; i++)
        {
            string key = reader.ReadString();
            object value = reader.ReadByte() switch
            {
                ReplayFormat.IntValue => reader.ReadInt32(),
                ReplayFormat.StringValue => reader.ReadString(),
                var kind => throw DamagedHeader($"saved value '{LogText.Escaped(key)}' is of an unknown kind {kind}"),
            };
            store.Add(new(key, value));
        }
        return store;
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
        // The clock moves by each frame's time, and a recorded one never leaves the years a clock can show.
        if (!float.IsFinite(dt) || dt < 0f) throw Damaged(where, $"a frame time of {dt} s");
        if ((clockLeft -= dt) < 0) throw Damaged(where, $"its frame time takes the clock past {ReplayFormat.LatestClock:yyyy-MM-dd}");
        int width = reader.ReadInt32();
        int height = reader.ReadInt32();
        if (width is < 1 or > ReplayFormat.MaxWindowSide || height is < 1 or > ReplayFormat.MaxWindowSide)
            throw Damaged(where, $"a window of {width} x {height}");
        int flags = reader.ReadByte();
        if (flags >> (ReplayFormat.SettingsScreenBit + 1) != 0) throw Damaged(where, $"unknown flags {flags}");
        for (int b = 0; b < s.mouseButtons.Length; b++) s.mouseButtons[b] = (flags & (1 << b)) != 0;

        int held = reader.ReadByte();
        for (int i = 0; i < held; i++)
        {
            if (!Keys.TryGetValue(reader.ReadString(), out KeyCode key)) throw Damaged(where);
            s.SetKey(key, true);
        }
        s.mousePosition = new Vector2(Finite(where), Finite(where));
        s.mouseDelta = new Vector2(Finite(where), Finite(where));
        s.scroll = Finite(where);
        s.acceleration = new Vector3(Finite(where), Finite(where), Finite(where));
        s.stick = new Vector2(Finite(where), Finite(where));

        int buttons = reader.ReadByte();
        for (int i = 0; i < buttons; i++) s.buttons.Add(reader.ReadString());
        int joysticks = reader.ReadByte();
        for (int i = 0; i < joysticks; i++) s.joysticks[reader.ReadString()] = new Vector2(Finite(where), Finite(where));
        int axes = reader.ReadByte();
        for (int i = 0; i < axes; i++) s.axes[reader.ReadString()] = Finite(where);
        return new ReplayFrame(dt, width, height, (flags & (1 << ReplayFormat.SettingsScreenBit)) != 0);
    }

    float Finite(string where)
    {
        float v = reader.ReadSingle();
        return float.IsFinite(v) && Math.Abs(v) <= ReplayFormat.MaxInputValue ? v : throw Damaged(where, $"an input value of {v}");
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

    ReplayFormatException Damaged(string where, string why) => new($"'{name}' is damaged at {where}: {why}.");

    ReplayFormatException DamagedHeader(string why) => new($"'{name}' is damaged in its header: {why}.");

    public void Dispose() => reader.Dispose();
}
