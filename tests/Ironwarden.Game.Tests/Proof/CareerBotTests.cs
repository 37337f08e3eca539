using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>
/// The career bot meets the screen as a person does: the game's real scenes with the bot as the world's input,
/// and every press of its mouse checked against what the screen showed.
/// </summary>
public class CareerBotTests
{
    [Fact]
    public void From_a_new_save_through_quest_0_every_click_lands_on_a_button_where_it_is_drawn_that_has_shown_for_0_3_s()
    {
        using var run = new BotRun(untilQuest: 1);
        run.Load("MainMenu");
        run.Until(() => SettingsStore.GetInt("Quest") >= 1, seconds: 240f);

        // The notice, PLAY, the difficulty, the story's skip, the statement's OK, the win's NEXT.
        Assert.True(run.presses.Count >= 5, $"only {run.presses.Count} clicks: {string.Join(", ", run.presses)}");
        foreach (Press p in run.presses)
        {
            Assert.True(p.button is not null, $"a click at {p.pointer} in {p.scene} landed on no button");
            Assert.True(p.shownFor >= BotReflex.Reaction - 1e-3f, $"{p.button} was clicked {p.shownFor:0.000} s after it showed");
        }
    }

    [Fact]
    public void In_play_the_pointer_stays_at_the_centre_until_the_pointer_key_lets_it_go_and_DRIVE_is_clicked_where_it_is_drawn()
    {
        using var run = new BotRun(untilQuest: 7);
        SettingsStore.SetInt("PrivacyPolicy", 1);
        SettingsStore.SetInt("privacypolicy", 1);
        SettingsStore.SetInt("newTutorial", 1);
        SettingsStore.SetInt("Quest", 6);
        run.Load(CrazyLevelScene.Name);
        run.Until(() => Component.FindObjectOfType<Tranformation>() is { driving: true }, seconds: 120f);

        Press drive = Assert.Single(run.presses, p => p.button == "Drive");
        Assert.True(drive.pointerKey && drive.cursorHeld, $"DRIVE was clicked with the pointer key {(drive.pointerKey ? "held" : "up")} while play {(drive.cursorHeld ? "held" : "did not hold")} the cursor");
        Assert.True(drive.shownFor >= BotReflex.Reaction - 1e-3f, $"DRIVE was clicked {drive.shownFor:0.000} s after it showed");
        Assert.True(run.offCentreWhileHeld == 0, $"in {run.offCentreWhileHeld} frames the pointer was away from the centre while play held the cursor and the pointer key was up");
    }

    /// <summary>A press of the bot's primary mouse button: what it landed on and how long that had shown; the pointer key and the cursor's hold.</summary>
    sealed record Press(string scene, Vector2 pointer, string? button, float shownFor, bool pointerKey, bool cursorHeld);

    /// <summary>A world whose input is the career bot, stepped a frame at a time with the screen watched between frames.</summary>
    sealed class BotRun : IInputSource, IDisposable
    {
        const float Frame = 1f / 60f;

        readonly CareerBot bot;
        readonly World world;
        readonly Dictionary<Button, float> shownSince = new();
        Vector2 pointer;
        float clock;
        bool wasDown, down, pointerKey, cursorHeld;
        public readonly List<Press> presses = new();
        public int offCentreWhileHeld;

        public BotRun(int untilQuest)
        {
            MenuFixture.ResetRunState();
            bot = new CareerBot(untilQuest);
            world = new World(new WorldOptions { InputSource = this, Clock = new ManualClock(new DateTime(2026, 6, 1, 12, 0, 0)) });
            GameScenes.RegisterAll();
        }

        public void Poll(InputSnapshot s)
        {
            bot.Poll(s);
            down = s.mouseButtons[0];
            pointerKey = s.GetKey(KeyCode.Tab);
            // What play asked of the cursor in the last frame: what the window holds it to in this one.
            cursorHeld = World.Current.input.cursorLockState == CursorLockMode.Locked;
            if (cursorHeld && !pointerKey && Vector2.Distance(s.mousePosition, new Vector2(Screen.width / 2f, Screen.height / 2f)) > 1f) offCentreWhileHeld++;
            pointer = s.mousePosition;
        }

        public void Load(string scene)
        {
            world.LoadScene(scene);
            Step();
        }

        public void Until(Func<bool> done, float seconds)
        {
            for (float t = 0f; t < seconds; t += Frame)
            {
                if (done()) return;
                Step();
            }
            Assert.Fail($"not done after {seconds} s in {Scenes.ActiveName}; the bot: {string.Join(" | ", world.log.Lines.Where(l => l.Contains("Bot:")).TakeLast(8))}");
        }

        void Step()
        {
            world.Step(Frame);
            clock += Frame;
            if (down && !wasDown) presses.Add(Pressed());
            wasDown = down;
            Watch();
        }

        /// <summary>The press of this frame: the button under the pointer as the frame laid the screen out, and how long it had shown before it.</summary>
        Press Pressed()
        {
            Button? button = world.ui.hoveredObject?.GetComponentInParent<Button>();
            float shownFor = button is not null && shownSince.TryGetValue(button, out float since) ? clock - Frame - since : 0f;
            return new Press(Scenes.ActiveName, pointer, button?.name, shownFor, pointerKey, cursorHeld);
        }

        /// <summary>Notes when each button that can be pressed first showed, and forgets those that went.</summary>
        void Watch()
        {
            var now = new HashSet<Button>();
            foreach (Selectable s in world.ui.selectables.Items)
                if (s is Button { isActiveAndEnabled: true, interactable: true } b && b.GetComponentInParent<Canvas>() is { enabled: true }) now.Add(b);
            foreach (Button gone in shownSince.Keys.Where(b => !now.Contains(b)).ToList()) shownSince.Remove(gone);
            foreach (Button b in now) shownSince.TryAdd(b, clock);
        }

        public void Dispose()
        {
            Exception[] errors = world.log.Exceptions.ToArray();
            world.Dispose();
            Assert.Empty(errors);
        }
    }
}
