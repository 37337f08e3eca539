using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// A player bot for the career. It reads only what the screen shows (the buttons, the quest counters, the
/// compass, the minimap, the marks over creatures, what is in view) and plays through the player's controls
/// (the joystick, mouse look, the control panel's buttons, keys and clicks), as the source of a world's input.
/// It leaves the game when the save has reached <see cref="untilQuest"/>.
/// </summary>
public sealed class CareerBot : IInputSource
{
    /// <summary>The panels' and menus' buttons that move a career on, first found first pressed.</summary>
    static readonly string[][] WaysOn = new[]
    {
        "Accept", "First/Skip", "InfoBox/Card/Ok", "SuccessBox/Card/Next", "RateBox/Card/Next", "NoVideoPopUp/Card/Ok",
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
    float clickWait, noteWait;
    Button? pointedAt;
    float pointedFor;

    /// <param name="untilQuest">The quest the save must reach before the bot quits the game (16: the whole career).</param>
    /// <param name="interruptSeed">With a seed, the bot's play is cut short at random moments (a take-off, a pause, a car).</param>
    public CareerBot(int untilQuest = 16, int? interruptSeed = null)
    {
        this.untilQuest = untilQuest;
        legs = new BotLegs(input, eyes);
        play = new QuestPlay(input, eyes, legs);
        if (interruptSeed is { } seed) mischief = new BotMischief(input, seed);
    }

    /// <summary>Whether the save has reached the quest the bot plays to.</summary>
    public bool Done { get; private set; }

    public void Poll(InputSnapshot snapshot)
    {
        Think(Time.unscaledDeltaTime > 0f ? Time.unscaledDeltaTime : 1f / 60f);
        input.Poll(snapshot);
    }

    void Think(float dt)
    {
        if (World.CurrentOrNull is not { } world) return;
        if (Scenes.ActiveName != scene)
        {
            scene = Scenes.ActiveName;
            eyes.Look();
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
        if (Press(world)) return;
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
    /// Points at the first way on that shows and clicks it once the pointer is over it; true while one shows.
    /// A covered button is skipped, so what covers it (a notice, an overlay) gets its turn.
    /// </summary>
    bool Press(World world)
    {
        foreach (string[] way in WaysOn)
        {
            if (BotEyes.ShownButton(way) is not { } button) continue;
            legs.Stop();
            if (clickWait > 0f) return true;
            Rect r = button.GetComponent<UIRect>()!.screenRect;
            var at = new Vector2(r.center.X, Screen.height - r.center.Y);
            if (world.ui.hoveredObject is { } hovered && (hovered == button.gameObject || hovered.transform.IsChildOf(button.transform)))
            {
                input.PressMouse().Later(2, s => s.ReleaseMouse());
                clickWait = 0.8f;
                DebugLog.Write($"Bot: pressed {string.Join('/', way)} in {scene}");
                return true;
            }
            if (pointedAt == button && pointedFor > 0.3f) continue;
            if (pointedAt != button)
            {
                // Over it in the next frames; a look then tells whether something covers it.
                input.MoveMouse(at);
                pointedAt = button;
                pointedFor = 0f;
            }
            pointedFor += Time.unscaledDeltaTime;
            return true;
        }
        // Everything that shows is covered: point again later, something may have moved.
        if (pointedFor > 2f) pointedAt = null;
        pointedFor += Time.unscaledDeltaTime;
        return false;
    }
}
