/*
 * Checks that Escape undoes exactly one step in the menu and that Return acts on the focused
 * button. The same key closes a screen, leaves the hero scene or opens and cancels the exit
 * question, so the tests also read ExitAsked to see that one press did not do two of these.
 */
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>Escape and the keyboard focus in the real main menu: Escape goes back one screen, dialogs open on their default button.</summary>
public class MenuBackTests
{
    /// <summary>
    /// The question shows by its canvas being enabled, not by its object being active, and it is
    /// looked up anew on each read, so this also works after a scene change.
    /// </summary>
    static bool ExitAsked => SceneUi.Get<Canvas>("ExitScreen").enabled;

    [Theory]
    [InlineData("Quests", "QuestSelect", "QuestSelect/Panel/Quests/Quest0")]
    [InlineData("Modes", "ModeScreen", "ModeScreen/Panel/Career")]
    [InlineData("Reset", "ResetConfirmation", "ResetConfirmation/Panel/Keep")]
    [InlineData("Extras", "ExtrasScreen", "ExtrasScreen/Panel/Robot")]
    public void A_screen_of_the_menu_opens_on_its_default_button_and_Escape_closes_it_without_asking_to_leave(string opener, string screen, string focus)
    {
        using var f = new MenuFixture();
        f.Load("MainMenu");
        // Reset and Extras hang directly under MainCanvas, the other openers under its Panel.
        f.Press(opener is "Reset" or "Extras" ? "MainCanvas/" + opener : "MainCanvas/Panel/" + opener);
        f.Frames(1);
        Assert.True(f.At(screen).activeSelf);
        Assert.Same(f.Get<Button>(focus), f.world.ui.selected);

        f.input.Tap(KeyCode.Escape);
        f.Frames(3);
        Assert.False(f.At(screen).activeSelf);
        Assert.False(ExitAsked);
    }

    [Fact]
    public void Escape_from_the_heroes_comes_back_to_the_menu_without_asking_to_leave()
    {
        using var f = new MenuFixture();
        f.Load("MainMenu");
        f.Press("MainCanvas/Panel/Heroes");
        f.Frames(2);
        Assert.Equal("HeroSelect", Scenes.ActiveName);
        // The key stays down across the scene change, so the menu must not take the held key for a
        // new press and ask to leave.
        f.input.Press(KeyCode.Escape);
        f.Frames(20);
        f.input.Release(KeyCode.Escape);
        f.Frames(2);
        Assert.Equal("MainMenu", Scenes.ActiveName);
        Assert.False(ExitAsked);
    }

    [Fact]
    public void The_exit_question_opens_on_stay_Return_stays_and_Escape_cancels_it()
    {
        using var f = new MenuFixture();
        f.Load("MainMenu");
        f.input.Tap(KeyCode.Escape);
        f.Frames(3);
        Assert.True(ExitAsked);
        Assert.Same(f.Get<Button>("ExitScreen/Panel/Stay"), f.world.ui.selected);
        f.input.Tap(KeyCode.Return);
        f.Frames(3);
        Assert.False(ExitAsked);

        f.Press("MainCanvas/Panel/Exit");
        Assert.True(ExitAsked);
        f.input.Tap(KeyCode.Escape);
        f.Frames(3);
        Assert.False(ExitAsked);
    }
}
