/*
 * Covers the replay file from both ends: the executable run with --record and --replay, and
 * ReplayWriter, ReplayReader and RunRecording called directly. The executable's tests make a file,
 * good or bad, in a temporary folder, run the game on it without a display, and judge the exit
 * code, the output and what was left on disk. The Write helpers make short recordings without
 * running the game, so a test can put in values of its own choosing. The format tests write a
 * file, close it, and read it back, or edit its bytes first.
 */
using System.Diagnostics;
using System.Numerics;
using Ironwarden.Desktop;

namespace Ironwarden.Engine.Tests.Desktop;

/// <summary>The executable's <c>--record</c> and <c>--replay</c>, and what it says of a file it cannot play.</summary>
public class ReplayFileTests
{
    static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    [Fact]
    public void A_headless_recording_replays_to_the_same_save_and_a_bad_file_is_one_line_and_exit_2()
    {
        // The random part of the name keeps runs at the same time out of each other's folders.
        string dir = Path.Combine(Path.GetTempPath(), $"ironwarden-replays-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dir);
        try
        {
            string file = Path.Combine(dir, "run.iwr");
            (int code, string recorded, string errors) = GameProcess.Run(
                ["--headless", "--data-dir", Path.Combine(dir, "a"), "--seed", "4", "--frames", "200", "--record", file], NoDisplay);
            Assert.True(code == 0, errors);
            (code, string replayed, errors) = GameProcess.Run(["--headless", "--data-dir", Path.Combine(dir, "b"), "--replay", file], NoDisplay);
            Assert.True(code == 0, errors);
            // The replay is given no seed or frame count, so it has to take them from the file.
            // Its own data folder, b, starts out absent, so nothing saved by the recording run in
            // a can help it. The two outputs must then match in full once the one word that
            // differs is swapped.
            Assert.Equal(recorded.Replace("recorded;", "replayed;"), replayed);
            Assert.Contains("Ran 200 frames", replayed);

            byte[] whole = File.ReadAllBytes(file);
            byte[] newer = whole.ToArray();
            // Byte 8 holds the format number, as the first-format test below also relies on.
            // Setting it to 3 goes one past the highest format named in the expected message,
            // while the rest of the file stays as recorded.
            newer[8] = 3;
            var cases = new (string name, byte[] bytes, string message)[]
            {
                ("foreign.iwr", "not a replay at all\n"u8.ToArray(), "'foreign.iwr' is not an Ironwarden replay."),
                ("cut.iwr", whole[..(whole.Length / 2)], "'cut.iwr' is damaged: it ends in the middle of frame"),
                ("newer.iwr", newer, "'newer.iwr' is a replay of format 3; this build plays formats 1 to 2."),
                ("empty.iwr", [], "'empty.iwr' is not an Ironwarden replay."),
            };
            // The cases share the data folder c, so the one check after the loop covers them all:
            // had any of them created it, it would still be there.
            foreach (var (name, bytes, message) in cases)
            {
                string bad = Path.Combine(dir, name);
                File.WriteAllBytes(bad, bytes);
                (code, _, errors) = GameProcess.Run(["--headless", "--data-dir", Path.Combine(dir, "c"), "--replay", bad], NoDisplay);
                Assert.Equal(2, code);
                // Only the start is compared, because a message may go on, as the cut file's does
                // with the number of the frame where it ends.
                Assert.StartsWith("Ironwarden: " + message, errors);
                // Exactly one line on stderr also rules out a stack trace after the message.
                Assert.Single(errors.Trim().Split('\n'));
            }
            Assert.False(Directory.Exists(Path.Combine(dir, "c")), "a bad replay must stop before anything is written");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>Files a player could be sent that no run of the game records: each is refused with its line before anything runs.</summary>
    public static TheoryData<string, string> Hostile => new()
    {
        { "a frame of 10^12 s", "is damaged at frame 2: its frame time takes the clock past" },
        { "a frame of 10^30 s", "is damaged at frame 1: its frame time takes the clock past" },
        { "a clock at the end of time", "is damaged in its header: it starts outside the years a clock shows" },
        { "a clock before any computer", "is damaged in its header: it starts outside the years a clock shows" },
        { "a window of 100000 x 100000", "is damaged at frame 1: a window of 100000 x 100000" },
        { "a mouse a light year away", "is damaged at frame 1: an input value of" },
        { "a pipe nobody writes to", "is not an Ironwarden replay. It is empty, or a pipe or a device" },
        { "a folder", "is a folder, not a replay file." },
    };

    /// <summary>
    /// Each name is both the label of the case and the key that picks how the file is made in the
    /// switch, so a new row in Hostile needs a matching case here.
    /// </summary>
    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_replay_the_game_could_never_record_is_one_line_and_exit_2(string name, string message)
    {
        using var folder = new TempFolder();
        string file = folder.File("hostile.iwr");
        // An ordinary frame. Each case below changes a single thing from it, the start time or the
        // input, so the refusal can only come from that change.
        var frame = new ReplayFrame(HeadlessRunner.FrameTime, 1280, 720, false);
        DateTime start = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Local);
        var input = new InputSnapshot();
        switch (name)
        {
            // The first frame is sound and the second is not, which is why the message names frame
            // 2. The next case spoils the only frame and is reported at frame 1.
            case "a frame of 10^12 s": Write(file, start, frame, frame with { DeltaTime = 1e12f }); break;
            case "a frame of 10^30 s": Write(file, start, frame with { DeltaTime = 1e30f }); break;
            case "a clock at the end of time": Write(file, DateTime.MaxValue, frame); break;
            case "a clock before any computer": Write(file, DateTime.MinValue, frame); break;
            case "a window of 100000 x 100000": Write(file, start, frame with { Width = 100_000, Height = 100_000 }); break;
            case "a mouse a light year away":
                // The position belongs to the input snapshot and not to the frame, so this case
                // uses the overload that takes one.
                input.mousePosition = new System.Numerics.Vector2(9.46e15f, 0f);
                Write(file, start, input, frame);
                break;
            case "a pipe nobody writes to":
                // Opening a named pipe to read normally waits until something opens it to write.
                // As nothing does, the game has to refuse the pipe without waiting on it.
                using (Process mkfifo = Process.Start("mkfifo", [file])) mkfifo.WaitForExit();
                break;
            case "a folder": Directory.CreateDirectory(file); break;
        }

        (int code, string output, string errors) = GameProcess.Run(["--headless", "--data-dir", folder.File("data"), "--replay", file], NoDisplay);

        Assert.True(code == 2, $"{name}: exit {code}\n{output}\n{errors}");
        Assert.StartsWith("Ironwarden: 'hostile.iwr' " + message, errors);
        Assert.Single(errors.Trim().Split('\n'));
        Assert.False(Directory.Exists(folder.File("data")), "a bad replay must stop before anything is written");
    }

    /// <summary>
    /// Opens a sound replay, so the check made on opening passes, and spoils it afterwards. The
    /// damage can then be met only while the frames are being played.
    /// </summary>
    [Fact]
    public void A_replay_that_changes_while_it_plays_ends_there_with_a_line_in_the_log()
    {
        using var folder = new TempFolder();
        string file = folder.File("run.iwr");
        Write(file, new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Local), Enumerable.Repeat(new ReplayFrame(HeadlessRunner.FrameTime, 1280, 720, false), 3000).ToArray());
        using RunRecording replay = RunRecording.OpenReplay(file, out string? error) ?? throw new InvalidOperationException(error);
        // Overwritten in place after the check, as another program might.
        using (var f = new FileStream(file, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
        {
            // 64 bytes of 0xFF go over the middle of the file and its length stays the same, so
            // the frames before them can still be read.
            f.Position = f.Length / 2;
            f.Write(Enumerable.Repeat((byte)0xFF, 64).ToArray());
        }
        var log = new DebugLog();
        int frames = 0;
        while (replay.NextReplayed(log, out _)) frames++;
        // At least one frame must play and fewer than the 3000 written, which shows that the
        // replay stopped at the damage and neither refused the file at once nor ran through it.
        Assert.InRange(frames, 1, 2999);
        Assert.Contains(log.Lines, l => l.StartsWith("The replay stopped early: the file changed while it played. 'run.iwr' is damaged at frame", StringComparison.Ordinal));
    }

    [Fact]
    public void A_recording_onto_a_disk_that_fills_stops_with_a_line_in_the_log_the_game_plays_on_and_what_it_kept_replays()
    {
        using var folder = new TempFolder();
        string disk = folder.File("disk");
        using SmallDisk? small = SmallDisk.Mount(disk, "size=64k");
        // Where the small file system cannot be mounted, the test ends here without checking
        // anything.
        if (small is null) return;
        string file = Path.Combine(disk, "run.iwr");
        // The data folder is outside the small disk, so only the recording runs out of room and
        // the log can still be written.
        string data = folder.File("data");

        (int code, string output, string errors) = GameProcess.Run(["--headless", "--data-dir", data, "--seed", "2", "--frames", "3000", "--record", file], NoDisplay);

        Assert.True(code == 0, $"exit {code}\n{output}\n{errors}");
        Assert.Contains("Ran 3000 frames", output);
        string[] stopped = File.ReadAllLines(Path.Combine(data, LogFileSink.FileName)).Where(l => l.Contains("The recording stopped after")).ToArray();
        Assert.Single(stopped);
        Assert.Contains("the disk is full", stopped[0]);
        // Check returns the number of frames it can read, which must be the number the log line
        // gives. The bounds make sure the disk filled during the run: more than 100 frames were
        // kept, and fewer than the 3000 played.
        int kept = ReplayReader.Check(file);
        Assert.True(kept is > 100 and < 3000, $"{kept} frames kept");
        Assert.Contains($"The recording stopped after {kept} frames", stopped[0]);
    }

    static void Write(string file, DateTime start, params ReplayFrame[] frames) => Write(file, start, new InputSnapshot(), frames);

    /// <summary>
    /// Gives every frame the same input and a fixed header of scene MainMenu, seed 1 and an empty
    /// store. The writer is disposed on return, so the file is closed before a test opens or edits
    /// it.
    /// </summary>
    static void Write(string file, DateTime start, InputSnapshot input, params ReplayFrame[] frames)
    {
        using var writer = new ReplayWriter(file, new ReplayHeader("MainMenu", 1, start, []));
        foreach (ReplayFrame f in frames) writer.Write(f, input);
    }

    [Fact]
    public void Every_field_of_a_frame_comes_back_as_it_was_written()
    {
        string file = Path.GetTempFileName();
        try
        {
            // The values differ from one another and include negatives and fractions, so swapped
            // fields or a lost sign would show up in the comparison.
            var written = new InputSnapshot { mousePosition = new(640.5f, 10f), mouseDelta = new(-3f, 2.25f), scroll = 1f, acceleration = new(0.1f, -0.2f, 0.9f), stick = new(0.5f, -1f) };
            written.SetKey(KeyCode.W, true);
            written.SetKey(KeyCode.LeftShift, true);
            written.mouseButtons[1] = true;
            written.buttons.Add("Fire1");
            written.joysticks["Move_Turn_Joystick1"] = new Vector2(0.25f, 0.75f);
            written.axes["Mouse X"] = -0.5f;
            // The negative seed, the store entries of two types and the letter outside ASCII each
            // test a different part of how the header is encoded.
            var header = new ReplayHeader("MainMenu", -9, new DateTime(2026, 12, 24, 22, 0, 0, DateTimeKind.Local),
                [new("Quest", 3), new("name", "Rex \u00e9")]) { GameVersion = "0.9.0+ff79f3d6bd" };
            using (var writer = new ReplayWriter(file, header))
            {
                writer.Write(new ReplayFrame(0.0171f, 1920, 1080, true), written);
                // The second frame differs in every field, so a reader that lost its place after
                // the first one would not get these values.
                writer.Write(new ReplayFrame(0.5f, 640, 360, false), new InputSnapshot());
            }

            using var reader = new ReplayReader(file);
            Assert.Equal(header.GameVersion, reader.Header.GameVersion);
            Assert.Equal(header.Scene, reader.Header.Scene);
            Assert.Equal(header.Seed, reader.Header.Seed);
            Assert.Equal(header.Start, reader.Header.Start);
            Assert.Equal(header.Store, reader.Header.Store);
            var read = new InputSnapshot();
            Assert.True(reader.Next(out ReplayFrame frame, read));
            Assert.Equal(new ReplayFrame(0.0171f, 1920, 1080, true), frame);
            Assert.Equal(written.keys, read.keys);
            Assert.Equal(written.mouseButtons, read.mouseButtons);
            Assert.Equal((written.mousePosition, written.mouseDelta, written.scroll, written.acceleration, written.stick),
                (read.mousePosition, read.mouseDelta, read.scroll, read.acceleration, read.stick));
            Assert.Equal(written.buttons, read.buttons);
            Assert.Equal(written.joysticks, read.joysticks);
            Assert.Equal(written.axes, read.axes);
            read.Clear();
            Assert.True(reader.Next(out frame, read));
            Assert.Equal(new ReplayFrame(0.5f, 640, 360, false), frame);
            // After the last frame Next returns false, and Complete tells this proper end from a
            // file that breaks off.
            Assert.False(reader.Next(out _, read));
            Assert.True(reader.Complete);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void A_recording_of_the_first_format_without_the_game_version_still_plays()
    {
        string file = Path.GetTempFileName();
        try
        {
            using (var writer = new ReplayWriter(file, new ReplayHeader("MainMenu", 5, new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Local), [new("Quest", 2)])))
                writer.Write(new ReplayFrame(0.02f, 800, 600, false), new InputSnapshot());
            // The first format: version 1, and no game version string (its one length byte) after it.
            List<byte> bytes = File.ReadAllBytes(file).ToList();
            // Guards the edit below: RemoveAt(12) makes a first-format file only if that byte is
            // the zero length of an empty version string. Were the header laid out differently,
            // the test would stop here and not go on with a mangled file.
            Assert.Equal(0, bytes[12]);
            bytes[8] = 1;
            bytes.RemoveAt(12);
            File.WriteAllBytes(file, bytes.ToArray());

            // Check accepts the older format and counts its one frame. The reader then gives an
            // empty game version, and the fields after it must still come out right although they
            // now start one byte earlier.
            Assert.Equal(1, ReplayReader.Check(file));
            using var reader = new ReplayReader(file);
            Assert.Equal(("", "MainMenu", 5), (reader.Header.GameVersion, reader.Header.Scene, reader.Header.Seed));
            Assert.Equal([new KeyValuePair<string, object>("Quest", 2)], reader.Header.Store);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
