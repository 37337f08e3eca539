using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>
/// A monkey let loose from one scene for a number of frames; then it must be possible to leave the scene
/// it ended in, and nothing may have logged an exception. <c>IRONWARDEN_MONKEY_FRAMES</c> and
/// <c>IRONWARDEN_MONKEY_SEEDS</c> make the long run.
/// </summary>
static class MonkeyRun
{
    public static int Frames(int ci) => int.TryParse(Environment.GetEnvironmentVariable("IRONWARDEN_MONKEY_FRAMES"), out int n) && n > 0 ? n : ci;

    public static IEnumerable<int> Seeds(params int[] ci) =>
        int.TryParse(Environment.GetEnvironmentVariable("IRONWARDEN_MONKEY_SEEDS"), out int n) && n > 0 ? Enumerable.Range(1, n) : ci;

    public static void Play(string scene, int seed, int frames)
    {
        using var f = new MenuFixture(firstVisitOfRun: seed % 2 == 0, realGameplay: true);
        f.Load(scene);
        var monkey = new Monkey(f.world, f.input, seed);
        var visited = new HashSet<string> { scene };
        for (int i = 0; i < frames; i++)
        {
            monkey.Act();
            f.Frames(1);
            visited.Add(Scenes.ActiveName);
            if (f.world.log.Exceptions.Count > 0)
                Assert.Fail($"seed {seed} from {scene}, frame {i}: {f.world.log.Exceptions[0]}\nlast input: {string.Join("; ", monkey.recent)}");
        }
        monkey.LetGo();
        f.Frames(2);
        string ended = Scenes.ActiveName;
        Assert.True(SceneExit.Leave(f, out string tried), $"seed {seed} from {scene}: stuck in {ended} after {frames} frames ({tried})\nlast input: {string.Join("; ", monkey.recent)}");
        Console.WriteLine($"Monkey seed {seed} from {scene}: {frames} frames through {string.Join(", ", visited)}; out of {ended} by {tried}");
    }
}
