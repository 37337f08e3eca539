namespace Ironwarden.Career.Tests;

/// <summary>A bug report's replay: the bot's first quest recorded in the real executable and played back from the file alone.</summary>
public class CareerReplayTests
{
    [Fact]
    public void The_bot_s_first_quest_recorded_replays_to_the_same_frames_and_the_same_save()
    {
        string folder = Path.Combine(Path.GetTempPath(), $"ironwarden-replay-{Guid.NewGuid():N}");
        string file = Path.Combine(folder, "quest0.iwr");
        try
        {
            Directory.CreateDirectory(folder);
            (int recorded, string played) = CareerRun.Game("--headless", "--seed", "3", "--data-dir", Path.Combine(folder, "played"), "--bot-until", "1", "--record", file);
            Assert.True(recorded == 0, played);
            (int replayed, string again) = CareerRun.Game("--headless", "--data-dir", Path.Combine(folder, "replayed"), "--replay", file);
            Assert.True(replayed == 0, again);
            // "Ran N frames of ...; recorded; the save ends as ..." against "...; replayed; the save ends as ...".
            Assert.Contains("the save ends as", played);
            Assert.Equal(played.Replace("recorded;", "replayed;").Trim(), again.Trim());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
