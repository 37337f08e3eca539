using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Desktop;

/// <summary>
/// A run's <c>--record</c> or <c>--replay</c>: the replay's input, the recording's writer and the clock
/// both run on, which moves by each frame's time so that the game reads the same date in both.
/// </summary>
sealed class RunRecording : IDisposable
{
    RunRecording(ManualClock clock, ReplayInput? replay, ReplayWriter? writer, string? path = null)
    {
        this.clock = clock;
        this.replay = replay;
        this.writer = writer;
        this.path = path;
    }

    public readonly ManualClock clock;
    public readonly ReplayInput? replay;
    ReplayWriter? writer;
    int stepped;

    /// <summary>The file a recording writes.</summary>
    public readonly string? path;

    /// <summary>True for the always-on recording of a session, which the run's summary does not mention.</summary>
    public bool isSession { get; private init; }

    /// <summary>Test-only: the frame on which the host throws out of its loop.</summary>
    public int? crashAtFrame;

    /// <summary>The replay, checked whole before anything runs; null with a line for the player when it can't be played.</summary>
    public static RunRecording? OpenReplay(string path, out string? error)
    {
        error = null;
        try
        {
            ReplayReader.Check(path);
            var input = new ReplayInput(new ReplayReader(path));
            if (GameScenes.Names.Contains(input.Header.Scene)) return new RunRecording(new ManualClock(input.Header.Start), input, null);
            input.Dispose();
            error = $"'{Path.GetFileName(path)}' replays a scene this build does not have ('{input.Header.Scene}').";
        }
        catch (ReplayFormatException e)
        {
            error = e.Message;
        }
        return null;
    }

    /// <summary>A recording of a run starting now on <paramref name="store"/>; null with a line for the player when the file can't be made.</summary>
    public static RunRecording? StartRecording(string path, LaunchOptions options, ISettingsBackend store, out string? error, bool session = false)
    {
        error = null;
        var clock = new ManualClock(DateTime.Now);
        try
        {
            var header = ReplayHeader.Of(options.Scene, options.Seed, clock.Now, store) with { GameVersion = GameVersion.Text };
            return new RunRecording(clock, null, new ReplayWriter(path, header), path)
            {
                isSession = session,
                crashAtFrame = options.InjectFault is { InHost: true } plan ? plan.Frame : null,
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"The recording '{path}' cannot be written: {e.Message}";
            return null;
        }
    }

    /// <summary>The next frame of the replay; false at its end, or where the file changed since it was checked (said in the log).</summary>
    public bool NextReplayed(DebugLog log, out ReplayFrame frame)
    {
        frame = default;
        try
        {
            return replay is not null && replay.Advance(out frame);
        }
        catch (ReplayFormatException e)
        {
            log.Add($"The replay stopped early: the file changed while it played. {e.Message}");
            return false;
        }
    }

    /// <summary>Steps the world through one frame and records it when recording. A recording that cannot be written stops, said once in the log; the game plays on.</summary>
    public void Step(World world, ReplayFrame frame)
    {
        try
        {
            if (++stepped == crashAtFrame) throw new InvalidOperationException(InjectedFault.Message(stepped, world));
            RecordedStep.Run(world, clock, frame);
        }
        catch
        {
            // The frame that threw is recorded too, so that its replay ends in the same exception.
            Record(world, frame);
            throw;
        }
        Record(world, frame);
    }

    void Record(World world, ReplayFrame frame)
    {
        if (writer is null) return;
        try
        {
            writer.Write(frame, world.input.Current);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            string why = e is IOException { HResult: var h } && (h & 0xFFFF) is 28 or 112 ? "the disk is full" : "it cannot be written";
            world.log.Add($"The recording stopped after {writer.Frames} frames, which it keeps: {why} ({e.Message})");
            writer.Dispose();
            writer = null;
        }
    }

    /// <summary>Said in the log when a replay comes from another build, which may play it differently.</summary>
    public void NoteOtherBuild(DebugLog log)
    {
        if (replay is null || replay.Header.GameVersion == GameVersion.Text) return;
        string by = replay.Header.GameVersion.Length == 0 ? "an older build" : $"Ironwarden {replay.Header.GameVersion}";
        log.Add($"This replay was recorded by {by}; this is {GameVersion.Text}, which may play it differently.");
    }

    public string Summary(World world) =>
        $"{(replay is not null ? "replayed" : "recorded")}; the save ends as {StoreDigest.Of(world.store)}";

    public void Dispose()
    {
        replay?.Dispose();
        writer?.Dispose();
    }
}
