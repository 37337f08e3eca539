namespace Ironwarden.Engine;

/// <summary>
/// One frame of a recorded or replayed run. Both go through here, so the world sees the same window
/// size, settings-screen flag, frame time and clock in the replay as in the recording.
/// </summary>
public static class RecordedStep
{
    public static void Run(World world, ManualClock clock, ReplayFrame frame)
    {
        world.screen.width = frame.Width;
        world.screen.height = frame.Height;
        world.screen.settingsScreenOpen = frame.SettingsScreenOpen;
        world.Step(frame.DeltaTime);
        clock.Advance(TimeSpan.FromSeconds(frame.DeltaTime));
    }
}
