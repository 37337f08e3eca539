using System.Diagnostics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Bench;

/// <summary>
/// The soak: the career bot plays the whole career from a new save, headless at fixed 1/60 s frames, again and
/// again in a fresh world each time, for the minutes asked; every minute of wall time it prints the frames so
/// far, the managed heap after a full collection, the live scene objects and the bytes allocated a frame.
/// It fails when anything threw, when a career stalls, or when the heap grew in the second half.
/// </summary>
static class SoakRun
{
    const float Frame = 1f / 60f;
    /// <summary>Frames one quest may take before the soak calls the career stalled (the bot needs about 4,000 a quest).</summary>
    const int QuestFrames = 100_000;

    public static int Run(double minutes)
    {
        Console.WriteLine($"Soak: the career bot's careers on a loop for {minutes:0.#} minutes");
        var watch = Stopwatch.StartNew();
        var samples = new List<(double minute, long frames, long heap, int objects)>();
        long frames = 0, allocatedSince = GC.GetAllocatedBytesForCurrentThread(), framesSince = 0;
        int careers = 0, exceptions = 0;
        double nextSample = 1;
        while (watch.Elapsed.TotalMinutes < minutes)
        {
            var bot = new CareerBot();
            using var world = new World(new WorldOptions { Seed = careers, Store = new MemorySettingsBackend(), InputSource = bot, Platform = new HeadlessPlatform() });
            GameScenes.RegisterAll();
            world.LoadScene(GameScenes.FirstScene);
            int questFrames = 0, quest = 0;
            while (!world.quitRequested && questFrames < QuestFrames && watch.Elapsed.TotalMinutes < minutes)
            {
                world.Step(Frame);
                int now = world.store.GetInt("Quest");
                questFrames = now == quest ? questFrames + 1 : 0;
                quest = now;
                frames++;
                framesSince++;
                if (watch.Elapsed.TotalMinutes < nextSample) continue;
                nextSample++;
                long allocated = GC.GetAllocatedBytesForCurrentThread();
                double perFrame = (allocated - allocatedSince) / (double)framesSince;
                long heap = GC.GetTotalMemory(forceFullCollection: true);
                samples.Add((watch.Elapsed.TotalMinutes, frames, heap, world.Objects.Count));
                Console.WriteLine($"  minute {samples.Count,2}: {frames,9:N0} frames, career {careers + 1} at quest {world.store.GetInt("Quest")}, heap {heap / 1048576.0:0.0} MB, {world.Objects.Count:N0} objects, {perFrame:N0} B allocated a frame");
                allocatedSince = GC.GetAllocatedBytesForCurrentThread();
                framesSince = 0;
            }
            exceptions += world.log.Exceptions.Count;
            foreach (Exception e in world.log.Exceptions.Take(3)) Console.WriteLine($"  exception: {e.Message}");
            if (!bot.Done && watch.Elapsed.TotalMinutes < minutes)
            {
                Console.WriteLine($"  career {careers + 1} (seed {careers}) stalled at quest {world.store.GetInt("Quest")}; the bot's last words:");
                foreach (string line in world.log.Lines.Where(l => l.Contains("Bot:")).TakeLast(4)) Console.WriteLine("    " + line);
                return 1;
            }
            if (bot.Done) careers++;
        }
        double growth = Growth(samples);
        Console.WriteLine($"Soak: {frames:N0} frames, {careers} whole careers, {exceptions} exceptions; heap growth over the second half {growth / 1048576.0:+0.0;-0.0} MB");
        return exceptions == 0 && growth < 8 * 1048576.0 ? 0 : 1;
    }

    /// <summary>
    /// How far the heap's peaks and troughs rose from the first half to the second: flat means no leak. Peak
    /// against peak and trough against trough, as the heap swings with the quest that happens to be loaded.
    /// </summary>
    static double Growth(List<(double minute, long frames, long heap, int objects)> samples)
    {
        if (samples.Count < 4) return 0;
        int half = samples.Count / 2;
        var first = samples.Take(half).ToList();
        var second = samples.Skip(half).ToList();
        return Math.Max(second.Max(s => s.heap) - first.Max(s => s.heap), second.Min(s => s.heap) - first.Min(s => s.heap));
    }
}
