using System.Numerics;

namespace Ironwarden.Engine.Tests.Input;

/// <summary>
/// Ten thousand damaged replays, made from a real recording by a seeded generator, through the file reader
/// and, where it accepts one, through the steps a replay runs: each is played or refused with a
/// <see cref="ReplayFormatException"/>, none throws anything else, hangs, or takes memory beyond its cap.
/// </summary>
public class ReplayFuzzTests
{
    const int Files = 10_000;

    // A replay of a few kilobytes may take the reader this much, however it is damaged.
    const long MaxBytesPerFile = 4 * 1024 * 1024;

    [Fact]
    public async Task Ten_thousand_damaged_replays_are_played_or_refused_and_nothing_else()
    {
        using var folder = new TempFolder();
        byte[] recorded = Recording(folder.File("recorded.iwr"));
        string file = folder.File("fuzzed.iwr");
        var random = new Random(31);
        int played = 0, refused = 0;

        Task run = Task.Run(() =>
        {
            using var world = new World(new WorldOptions());
            for (int i = 0; i < Files; i++)
            {
                byte[] bytes = Damage(recorded, random);
                File.WriteAllBytes(file, bytes);
                long before = GC.GetAllocatedBytesForCurrentThread();
                try
                {
                    Play(file, world);
                    played++;
                }
                catch (ReplayFormatException e)
                {
                    Assert.DoesNotContain('\n', e.Message);
                    refused++;
                }
                long taken = GC.GetAllocatedBytesForCurrentThread() - before;
                Assert.True(taken < MaxBytesPerFile, $"file {i} of {bytes.Length} bytes took {taken} bytes");
            }
        });
        await run.WaitAsync(TimeSpan.FromSeconds(90));
        Assert.True(played > 100 && refused > 1000, $"{played} played, {refused} refused: the generator hardly varies");
    }

    /// <summary>Reads the whole file as the game does before a replay, then runs its frames' time and window size on the world and its clock.</summary>
    static void Play(string file, World world)
    {
        ReplayReader.Check(file);
        using var input = new ReplayInput(new ReplayReader(file));
        input.Header.MakeStore();
        var clock = new ManualClock(input.Header.Start);
        while (input.Advance(out ReplayFrame frame))
        {
            Assert.InRange(frame.Width, 1, ReplayFormat.MaxWindowSide);
            Assert.InRange(frame.Height, 1, ReplayFormat.MaxWindowSide);
            RecordedStep.Run(world, clock, frame);
        }
        Assert.InRange(clock.Now, ReplayFormat.EarliestClock, ReplayFormat.LatestClock);
    }

    /// <summary>A small run with every kind of field: saved values, keys, buttons, joysticks, axes, a resize and the settings screen.</summary>
    static byte[] Recording(string file)
    {
        var header = new ReplayHeader("MainMenu", 7, new DateTime(2026, 6, 1, 8, 30, 0, DateTimeKind.Local),
            [new("Quest", 4), new("coins", 2500), new("name", "Rex"), new("host.bind.Jump", "Space")]);
        using (var writer = new ReplayWriter(file, header))
        {
            for (int i = 0; i < 40; i++)
            {
                var s = new InputSnapshot { mousePosition = new(i * 9f, 700f - i), mouseDelta = new(i % 5 - 2, 1f), scroll = i % 7 == 0 ? 1f : 0f, acceleration = new(0.1f, -1f, 0f), stick = new(0.5f, -0.25f) };
                s.SetKey((KeyCode)(i % InputSnapshot.KeyCount), true);
                s.mouseButtons[i % 3] = i % 2 == 0;
                if (i % 3 == 0) s.buttons.Add("Jump");
                s.joysticks["Move_Turn_Joystick1"] = new Vector2(0.7f, 0.7f);
                s.axes["Mouse X"] = -0.3f;
                writer.Write(new ReplayFrame(1f / 60f + i * 0.001f, i < 20 ? 1280 : 1920, i < 20 ? 720 : 1080, i == 30), s);
            }
        }
        return File.ReadAllBytes(file);
    }

    static readonly byte[][] Extremes =
    [
        BitConverter.GetBytes(float.NaN), BitConverter.GetBytes(float.PositiveInfinity), BitConverter.GetBytes(1e12f),
        BitConverter.GetBytes(1e30f), BitConverter.GetBytes(-1f), BitConverter.GetBytes(int.MaxValue), BitConverter.GetBytes(int.MinValue),
        BitConverter.GetBytes(100_000), BitConverter.GetBytes(0), BitConverter.GetBytes(long.MaxValue), BitConverter.GetBytes(DateTime.MaxValue.Ticks),
        [0xFF, 0xFF, 0xFF, 0xFF, 0x07], [0x80, 0x80, 0x80, 0x80, 0x80],
    ];

    static byte[] Damage(byte[] good, Random random)
    {
        var b = new List<byte>(good);
        int edits = 1 + random.Next(4);
        for (int e = 0; e < edits && b.Count > 0; e++)
        {
            int at = random.Next(b.Count);
            switch (random.Next(6))
            {
                case 0:
                    b[at] ^= (byte)(1 << random.Next(8));
                    break;
                case 1:
                    b[at] = (byte)random.Next(256);
                    break;
                case 2:
                    byte[] extreme = Extremes[random.Next(Extremes.Length)];
                    for (int k = 0; k < extreme.Length && at + k < b.Count; k++) b[at + k] = extreme[k];
                    break;
                case 3:
                    b.RemoveRange(at, b.Count - at);
                    break;
                case 4:
                    b.InsertRange(at, Enumerable.Range(0, 1 + random.Next(16)).Select(_ => (byte)random.Next(256)));
                    break;
                default:
                    int length = Math.Min(b.Count - at, 1 + random.Next(200));
                    b.InsertRange(random.Next(b.Count), b.GetRange(at, length));
                    break;
            }
        }
        return b.ToArray();
    }
}
