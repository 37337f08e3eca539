using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Desktop;

/// <summary>
/// The hidden test option --save-drill N: plays N rounds of a player's steps headless (a first start,
/// a daily claim, the career, a wardrobe reset, a win, a skip, home, taking a hound, a reset), each
/// through the handler its button calls, on a fixed clock, and prints the saved state after every transaction
/// ("state ..."). The kill tests compare what a killed run left on disk with those states.
/// </summary>
static class SaveDrill
{
    public static readonly DateTime Start = new(2026, 3, 2, 9, 0, 0);
    const int FramesPerStep = 45;

    public static int Run(World world, SqliteSettingsBackend store, int rounds, TextWriter output)
    {
        store.committed += () => output.WriteLine("state " + store.Dump());
        var clock = (ManualClock)world.clock;
        for (int round = 0; round < rounds; round++)
        {
            Step(world, () => world.LoadScene("MainMenu"));
            Step(world, () => Find<DailyRewardManage1>()?.AvailDailyReward());
            Step(world, () => Find<Modes>()?.playCareerMode());
            Step(world, () => Find<ChangeGadgets>()?.playlevel());
            Step(world, () => Find<QuestManager>()?.startNext());
            if (round % 3 == 1) Step(world, () => Find<ChangeGadgets>()?.Reset());
            Step(world, () => Find<ChangeGadgets>()?.playlevel());
            Step(world, () => Find<QuestManager>()?.skipVideoWatched());
            Step(world, () => Find<QuestManager>()?.Home());
            Step(world, () => world.LoadScene("HeroSelect"));
            Step(world, () =>
            {
                gameplay.count = 1 + round % 3;
                Find<gameplay>()?.ifVideoWatched();
            });
            if (round % 3 == 2) Step(world, () => world.LoadScene("MainMenu"), () => Find<mainmenu>()?.Reset());
            clock.Advance(TimeSpan.FromHours(25));
        }
        output.WriteLine($"Drilled {rounds} rounds; {world.log.Exceptions.Count} exceptions logged.");
        output.Flush();
        return world.log.Exceptions.Count == 0 ? 0 : 1;
    }

    static void Step(World world, params Action[] actions)
    {
        foreach (Action act in actions)
        {
            act();
            for (int i = 0; i < FramesPerStep; i++) world.Step(HeadlessRunner.FrameTime);
        }
    }

    static T? Find<T>() where T : class => Component.FindObjectOfType<T>(includeInactive: true);
}
