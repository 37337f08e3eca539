/*
 * Builds the crazy level in a world without a window, steps it past QuestManager.StartOk, and asks
 * StatsOverlay.Spot where a readout of a given size may go. The rectangle it answers is compared
 * with the enabled buttons, then with the settings panel.
 */
using System.Numerics;
using Ironwarden.Desktop.Host;
using Ironwarden.Desktop.Input;
using Ironwarden.Desktop.Settings;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Engine.Tests.Desktop;

public class StatsOverlayTests
{
    static readonly Vector2 Wide = new(520f, 72f), Narrow = new(210f, 192f);

    /// <summary>
    /// Strict comparisons let rectangles touch: a box ending at x = 520 does not overlap a button
    /// starting there.
    /// </summary>
    static bool Overlaps(Rect a, Rect b) => a.x < b.x + b.width && b.x < a.x + a.width && a.y < b.y + b.height && b.y < a.y + a.height;

    [Fact]
    public void The_F3_readout_covers_neither_the_play_HUD_s_buttons_nor_the_settings_panel()
    {
        using var world = new World(new WorldOptions { InputSource = new ScriptedInput() });
        world.MakeCurrent();
        foreach (string name in new[] { "InAppPurchase", "Loading", "MainMenu", "MainScene" }) Scenes.Register(name, () => { });
        Scenes.Register(CrazyLevelScene.Name, CrazyLevelScene.Build);
        SettingsStore.SetInt("newTutorial", 1);
        world.LoadScene(CrazyLevelScene.Name);
        // 400 frames of 1/60 s are about 6.7 s of play; StartOk is called only after them, and one
        // more frame runs before any rectangle is read.
        for (int i = 0; i < 400; i++) world.Step(WorldSteps.Frame);
        Component.FindObjectOfType<QuestManager>()!.StartOk();
        world.Step(WorldSteps.Frame);

        Rect box = StatsOverlay.Spot(Wide, world, null)!.Value;
        foreach (Button button in Component.FindObjectsOfType<Button>().Where(b => b.isActiveAndEnabled))
            Assert.False(Overlaps(box, button.GetComponent<UIRect>()!.screenRect), $"the readout covers {button.name}");

        var screen = new KeyboardMouseState { screenWidth = world.screen.width, screenHeight = world.screen.height };
        Rect panel = new SettingsScreen(new HostSettings(), new BindingTable(), () => { }).PanelRect(screen);
        // The settings panel leaves no room for the wide readout, but a column beside it.
        Assert.Null(StatsOverlay.Spot(Wide, world, panel));
        Assert.False(Overlaps(StatsOverlay.Spot(Narrow, world, panel)!.Value, panel));
    }
}
