/*
 * Drives the opening story from the menu to the scene after it, played through, skipped or
 * replayed, and checks where PLAY leads. The tests set the store before loading a scene, because
 * the fixture builds nothing until Load, then press buttons and step frames until the active scene
 * changes. The story leaves through the Loading scene to the gameplay scene, with "MainScene"
 * stored under "Scene".
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The opening story as a player meets it: from the main menu's PLAY of a new save to the gameplay scene.</summary>
public class StoryFlowTests
{
    /// <summary>
    /// Looked up anew on each use, so it follows scene changes: null when no story is in the world,
    /// which the loops below must allow for or rule out.
    /// </summary>
    static StoryScene? Story => Component.FindObjectOfType<StoryScene>();

    [Fact]
    public void A_new_save_plays_the_whole_story_from_PLAY_to_quest_0_without_a_touch()
    {
        using var f = new MenuFixture(realGameplay: true);
        SettingsStore.SetInt("newTutorial", 1);
        f.Load("MainMenu");
        f.Press("MainCanvas/Panel/Play");
        f.Press("Difficulty/Panel/Normal");
        f.Frames(1);
        Assert.Equal("MainScene", Scenes.ActiveName);

        // Every shot of the opening shows, in order, and its caption is typed out in full before the next.
        var shown = new List<int>();
        string lastCaption = "";
        // The limit of 3600 frames, 60 s of game time, keeps a story that never ends from hanging
        // the test.
        for (int i = 0; i < 60 * 60 && Scenes.ActiveName == "MainScene"; i++)
        {
            StoryScene? story = Story;
            if (story is not null && (shown.Count == 0 || shown[^1] != story.scene))
            {
                // Runs before shown grows, so shown[^1] is still the shot just left and
                // lastCaption its text from the frame before. When scene reaches 6, shot 5's
                // caption is checked here too, but 6 is past lastingScene and is not added.
                if (shown.Count > 0) Assert.Equal(StoryScene.Captions[shown[^1]], lastCaption);
                if (story.scene <= story.lastingScene) shown.Add(story.scene);
            }
            if (story?.panel is { } panel) lastCaption = panel.GetComponentInChildren<Text>(true)!.text;
            f.Frames(1);
        }
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, shown);
        Assert.Contains("Story handed over at shot 6", f.Log);
        // Loading takes some frames before it opens the gameplay scene; up to 300 frames, 5 s, are
        // allowed.
        for (int i = 0; i < 300 && Scenes.ActiveName != CrazyLevelScene.Name; i++) f.Frames(1);
        Assert.Equal(CrazyLevelScene.Name, Scenes.ActiveName);
        Assert.Equal("MainScene", SettingsStore.GetString("Scene"));
        f.Seconds(4.5f);
        Assert.Equal(0, Component.FindObjectOfType<QuestManager>()!.getQuestID());
    }

    /// <summary>Escape, a click anywhere, and the pad's Start (the confirm button), each at two of the shots.</summary>
    [Theory]
    [InlineData(0, "Escape")]
    [InlineData(1, "Click")]
    [InlineData(2, "Start")]
    [InlineData(3, "Escape")]
    [InlineData(4, "Click")]
    [InlineData(5, "Start")]
    public void A_skip_during_any_shot_ends_the_story_as_its_end_does(int shot, string control)
    {
        using var f = new MenuFixture();
        f.Load("MainScene");
        // Loading MainScene directly starts at shot 0, so the earlier shots play out first. The
        // half second after the loop puts the skip inside the shot and not on its first frame.
        for (int i = 0; i < 60 * 60 && Story!.scene < shot; i++) f.Frames(1);
        f.Seconds(0.5f);
        Assert.Equal(shot, Story!.scene);
        switch (control)
        {
            case "Escape":
                f.input.Tap(KeyCode.Escape);
                break;
            case "Click":
                f.input.Click(new Vector2(400f, 360f));
                break;
            default:
                f.input.TapButton("Submit");
                break;
        }
        f.Frames(3);
        Assert.Contains($"Story handed over at shot {shot}", f.Log);
        for (int i = 0; i < 300 && Scenes.ActiveName != CrazyLevelScene.Name; i++) f.Frames(1);
        Assert.Equal(CrazyLevelScene.Name, Scenes.ActiveName);
        Assert.Equal("MainScene", SettingsStore.GetString("Scene"));
        Assert.Equal(1, SettingsStore.GetInt(StoryScene.SeenKey));
        // A skip must not be followed by a second hand-over when the shot's own time would have
        // run out.
        Assert.Single(f.Log, l => l.StartsWith("Story handed over", StringComparison.Ordinal));
    }

    /// <summary>
    /// Either sign of an old save is enough to pass the story by: the seen key alone, or a stored
    /// quest of 3 without that key. The difficulty is set beforehand so that PLAY opens a scene at
    /// once and does not stop to ask.
    /// </summary>
    [Theory]
    [InlineData(false, false, "MainScene")]
    [InlineData(true, false, "InAppPurchase")]
    [InlineData(false, true, "InAppPurchase")]
    public void PLAY_opens_the_story_for_a_new_save_only(bool seen, bool questWon, string opens)
    {
        using var f = new MenuFixture();
        if (seen) SettingsStore.SetInt(StoryScene.SeenKey, 1);
        if (questWon) SettingsStore.SetInt("Quest", 3);
        Difficulty.Set(DifficultyLevel.Normal);
        f.Load("MainMenu");
        f.Press("MainCanvas/Panel/Play");
        f.Frames(1);
        Assert.Equal(opens, Scenes.ActiveName);
    }

    [Fact]
    public void The_first_PLAY_of_a_new_save_asks_the_difficulty_with_Normal_focused_and_Escape_goes_back_without_choosing()
    {
        using var f = new MenuFixture();
        // With the story marked as seen, choosing a difficulty leads to InAppPurchase, so the end
        // of the test depends on the difficulty question alone.
        SettingsStore.SetInt(StoryScene.SeenKey, 1);
        f.Load("MainMenu");
        f.Press("MainCanvas/Panel/Play");
        f.Frames(1);
        Assert.True(f.At("Difficulty").activeSelf);
        Assert.Same(f.At("Difficulty/Panel/Normal").GetComponent<Selectable>(), f.world.ui.selected);
        f.input.Tap(KeyCode.Escape);
        f.Frames(3);
        Assert.False(f.At("Difficulty").activeSelf);
        Assert.False(Difficulty.Chosen);
        Assert.Equal("MainMenu", Scenes.ActiveName);

        // Escape left the difficulty unchosen, so PLAY has to ask again. Press fails on a button
        // that is not active and usable, so pressing Hard also proves that the panel came back.
        f.Press("MainCanvas/Panel/Play");
        f.Press("Difficulty/Panel/Hard");
        f.Frames(1);
        Assert.Equal(DifficultyLevel.Hard, Difficulty.Current);
        Assert.Equal("InAppPurchase", Scenes.ActiveName);
    }

    [Fact]
    public void The_menu_s_STORY_entry_plays_the_story_again_and_the_SKIP_button_skips_it()
    {
        using var f = new MenuFixture();
        // The seen key would send PLAY past the story; the STORY entry has to open it regardless.
        SettingsStore.SetInt(StoryScene.SeenKey, 1);
        f.Load("MainMenu");
        f.Press("MainCanvas/Panel/Story");
        f.Frames(1);
        Assert.Equal("MainScene", Scenes.ActiveName);
        f.Seconds(1f);
        f.Press("StoryCanvas/Skip");
        f.Frames(2);
        Assert.Equal("Loading", Scenes.ActiveName);
    }
}
