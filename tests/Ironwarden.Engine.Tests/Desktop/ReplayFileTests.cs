/*
 * Checks recording and replaying of play at two levels. One test drives the game's executable
 * through GameProcess.Run: it records a seeded headless run, replays the file into a second data
 * folder and compares the printed output, then feeds in four unplayable files made beside that
 * recording. The other stays in this process and passes two frames through ReplayWriter and
 * ReplayReader, comparing them field by field. Both work on temporary files that a finally block
 * deletes, so a failed assertion leaves nothing behind.
 */
using System.Numerics;

namespace Ironwarden.Engine.Tests.Desktop;

/// <summary>The executable's <c>--record</c> and <c>--replay</c>, and what it says of a file it cannot play.</summary>
public class ReplayFileTests
{
    /// <summary>
    /// Shared by the recording, the replay and the bad-file runs, so that they all start with the
    /// same display settings.
    /// </summary>
    static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    [Fact]
    public void A_headless_recording_replays_to_the_same_save_and_a_bad_file_is_one_line_and_exit_2()
    {
        string dir = Path.Combine(Path.GetTempPath(), $"ironwarden-replays-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dir);
        try
        {
            string file = Path.Combine(dir, "run.iwr");
            (int code, string recorded, string errors) = GameProcess.Run(
                ["--headless", "--data-dir", Path.Combine(dir, "a"), "--seed", "4", "--frames", "200", "--record", file], NoDisplay);
            // Checked first, because a failed recording would leave no usable file for the later
            // steps; the error text becomes the failure message.
            Assert.True(code == 0, errors);
            (code, string replayed, errors) = GameProcess.Run(["--headless", "--data-dir", Path.Combine(dir, "b"), "--replay", file], NoDisplay);
            Assert.True(code == 0, errors);
            // The runs use different data folders, a and b, so this also fails if a folder path
            // reaches the output. Only the one word may differ.
            Assert.Equal(recorded.Replace("recorded;", "replayed;"), replayed);
            // The replay was given neither --seed nor --frames, so the 200 has to come from the
            // file.
            Assert.Contains("Ran 200 frames", replayed);

            byte[] whole = File.ReadAllBytes(file);
            byte[] newer = whole.ToArray();
            // The byte at index 8 is where the reader finds the format number: with 2 there, the
            // expected message names format 2.
            newer[8] = 2;
            var cases = new (string name, byte[] bytes, string message)[]
            {
                ("foreign.iwr", "not a replay at all\n"u8.ToArray(), "'foreign.iwr' is not an Ironwarden replay."),
                ("cut.iwr", whole[..(whole.Length / 2)], "'cut.iwr' is damaged: it ends in the middle of frame"),
                ("newer.iwr", newer, "'newer.iwr' is a replay of format 2; this build plays format 1."),
                ("empty.iwr", [], "'empty.iwr' is not an Ironwarden replay."),
            };
            foreach (var (name, bytes, message) in cases)
            {
                string bad = Path.Combine(dir, name);
                File.WriteAllBytes(bad, bytes);
                (code, _, errors) = GameProcess.Run(["--headless", "--data-dir", Path.Combine(dir, "c"), "--replay", bad], NoDisplay);
                Assert.Equal(2, code);
                Assert.StartsWith("Ironwarden: " + message, errors);
                // Trim drops the final line break, so a single element after the split means
                // exactly one line was printed.
                Assert.Single(errors.Trim().Split('\n'));
            }
            // Folder c is passed to all four bad runs and created by none of them here, so one
            // check after the loop covers them all.
            Assert.False(Directory.Exists(Path.Combine(dir, "c")), "a bad replay must stop before anything is written");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void Every_field_of_a_frame_comes_back_as_it_was_written()
    {
        string file = Path.GetTempFileName();
        try
        {
            var written = new InputSnapshot { mousePosition = new(640.5f, 10f), mouseDelta = new(-3f, 2.25f), scroll = 1f, acceleration = new(0.1f, -0.2f, 0.9f), stick = new(0.5f, -1f) };
            written.SetKey(KeyCode.W, true);
            written.SetKey(KeyCode.LeftShift, true);
            written.mouseButtons[1] = true;
            written.buttons.Add("Fire1");
            written.joysticks["Move_Turn_Joystick1"] = new Vector2(0.25f, 0.75f);
            written.axes["Mouse X"] = -0.5f;
            var header = new ReplayHeader("MainMenu", -9, new DateTime(2026, 12, 24, 22, 0, 0, DateTimeKind.Local),
                [new("Quest", 3), new("name", "Rex \u00e9")]);
            // The block disposes the writer before the reader opens the same file.
            using (var writer = new ReplayWriter(file, header))
            {
                writer.Write(new ReplayFrame(0.0171f, 1920, 1080, true), written);
                writer.Write(new ReplayFrame(0.5f, 640, 360, false), new InputSnapshot());
            }

            using var reader = new ReplayReader(file);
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
            // The same snapshot receives both frames, so it is emptied before the second, which
            // was written from a blank one.
            read.Clear();
            Assert.True(reader.Next(out frame, read));
            Assert.Equal(new ReplayFrame(0.5f, 640, 360, false), frame);
            // Two frames were written, so the third call finds the end, and only then is Complete
            // checked.
            Assert.False(reader.Next(out _, read));
            Assert.True(reader.Complete);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
