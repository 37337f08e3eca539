using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// A player bot for the career, as the source of a world's input. It reads only what the screen shows (the
/// buttons, the quest counters, the compass, the minimap, the bars and marks over creatures, the prompts, what
/// is in view) and reacts to what appears no sooner than a person does (<see cref="BotReflex"/>). It plays
/// through what the window gives the game: the pointer moved to a button where it is drawn and clicked there
/// (<see cref="BotHand"/>), mouse look, and the keys of the binding table, as the named buttons and the
/// walking stick the window reports for them. It leaves the game when the save has reached <see cref="untilQuest"/>.
/// </summary>
public sealed class CareerBot : IInputSource
{
    /// <summary>The panels' and menus' buttons that move a career on, first found first pressed.</summary>
    static readonly string[][] WaysOn = new[]
    {
        "Accept", "First/Skip", "InfoBox/Card/Ok", "ControlsCard/GotIt", "SuccessBox/Card/Next", "RateBox/Card/Next", "NoVideoPopUp/Card/Ok",
        "GameOver/Card/Restart", "SkipPopUp/Card/NoThanks",
        // Over the main menu's PLAY, so before it: a new save's choice of difficulty.
        "Difficulty/Panel/Normal", "WardrobeCanvas/Play", "MainCanvas/Panel/Play",
    }.Select(way => way.Split('/')).ToArray();

    readonly ScriptedInput input = new();
    readonly BotEyes eyes = new();
    readonly BotLegs legs;
    readonly QuestPlay play;
    readonly BotMischief? mischief;
    readonly int untilQuest;
    string scene = "";
    readonly BotHand hand;
    readonly BotReflex reflex = new();
    /// <summary>Buttons found covered, and until when they are passed over.</summary>
    readonly Dictionary<Button, float> covered = new();
    float clickWait, noteWait;

    /// <param name="untilQuest">The quest the save must reach before the bot quits the game (16: the whole career).</param>
    /// <param name="interruptSeed">With a seed, the bot's play is cut short at random moments (a take-off, a pause, a car).</param>
    public CareerBot(int untilQuest = 16, int? interruptSeed = null)
    {
        this.untilQuest = untilQuest;
        hand = new BotHand(input);
        legs = new BotLegs(input, eyes, reflex);
        play = new QuestPlay(input, eyes, legs, hand, reflex);
        if (interruptSeed is { } seed) mischief = new BotMischief(input, seed);
    }

    /// <summary>Where the bot's pointer is (pixels from the bottom-left), and whether it shows: for the window to draw.</summary>
    public (Vector2 at, bool shown) Pointer => (hand.Pointer, hand.Shown);

    /// <summary>Whether the save has reached the quest the bot plays to.</summary>
    public bool Done { get; private set; }

    public void Poll(InputSnapshot snapshot)
    {
        float dt = Time.unscaledDeltaTime > 0f ? Time.unscaledDeltaTime : 1f / 60f;
        reflex.Tick(dt);
        Think(dt);
        hand.EndFrame();
        input.Poll(snapshot);
    }

    void Think(float dt)
    {
        if (World.CurrentOrNull is not { } world) return;
        if (Scenes.ActiveName != scene)
        {
            scene = Scenes.ActiveName;
            eyes.Look();
            reflex.Forget();
            covered.Clear();
            play.Reset();
            mischief?.Reset();
            DebugLog.Write($"Bot: in {scene}, the save at quest {SettingsStore.GetInt("Quest")}");
        }
        if (SettingsStore.GetInt("Quest") >= untilQuest && !Done)
        {
            Done = true;
            DebugLog.Write($"Bot: the save has reached quest {untilQuest}; leaving the game");
            world.platform.Quit();
            return;
        }
        clickWait -= dt;
        legs.Tick(dt);
        if (Press(world, dt)) return;
        if (scene == CrazyLevelScene.Name && (eyes.Playing || mischief?.Busy == true))
        {
            mischief?.Tick(dt);
            if (mischief?.Busy == true)
            {
                legs.Stop();
                return;
            }
            play.Step(dt);
            noteWait -= dt;
            if (noteWait <= 0f)
            {
                noteWait = 5f;
                DebugLog.Write($"Bot: {play.Doing} at {eyes.hero!.transform.position}, view from {Camera.main?.transform.position}, health {eyes.hero.GetComponent<StatusC>()?.health}, counters {string.Join(" ", eyes.Counters().Select(c => $"{c.name} {c.left}"))}, target {eyes.Target()}, enemy {eyes.NearestEnemy()}");
            }
        }
        else legs.Stop();
    }

    /// <summary>
    /// Clicks the first way on that shows, once it has shown for a person's reaction time; true while one shows.
    /// A covered button is passed over for a while, so what covers it (a notice, an overlay) gets its turn.
    /// </summary>
    bool Press(World world, float dt)
    {
        foreach (string[] way in WaysOn)
        {
            if (BotEyes.ShownButton(way) is not { } button || covered.GetValueOrDefault(button) > Time.unscaledTime) continue;
            legs.Stop();
            if (!reflex.Ready(button) || clickWait > 0f) return true;
            switch (hand.Click(button, world, dt))
            {
                case BotHand.Outcome.Clicked:
                    clickWait = 0.8f;
                    DebugLog.Write($"Bot: pressed {string.Join('/', way)} in {scene}");
                    return true;
                case BotHand.Outcome.Covered:
                    covered[button] = Time.unscaledTime + 2f;
                    continue;
                default:
                    return true;
            }
        }
        return false;
    }
}
