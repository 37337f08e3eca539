/*
 * Plays the opening story of a new save through the real menu and compares the captions on screen
 * with a fixed list of sentences. The test presses PLAY and a difficulty, then reads the caption
 * once a frame and files it when the shot number moves on. The expected sentences are written out
 * here, not taken from StoryScene.Captions, so a changed caption fails the test.
 */
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The opening tells the game's own story: Center City, the mafia, the lab's soldier, in plain correct English.</summary>
public class StoryCaptionTests
{
    static readonly string[] Told =
    {
        "Center City was known as one of the most peaceful cities until the crime rate suddenly increased.",
        "Mafia and drug dealers took over the city; money corrupted some police members, and the innocent civilians were suffering.",
        "Advanced Research Laboratory was successful in preparing the enhanced soldier named 'Ironwarden'.",
        "The soldier was genetically enhanced, a highly trained fighter, and equipped with a jetpack.",
        "Project Ironwarden is met with applause and is now ready to be released.",
        "It's time to restore the peace...",
    };

    [Fact]
    public void A_new_save_is_told_the_story_of_Center_City_shot_by_shot()
    {
        using var f = new MenuFixture(realGameplay: true);
        SettingsStore.SetInt("newTutorial", 1);
        f.Load("MainMenu");
        f.Press("MainCanvas/Panel/Play");
        f.Frames(1);
        // A new save is asked its difficulty before the story.
        f.Press("Difficulty/Panel/Normal");
        f.Frames(1);

        var told = new List<string>();
        string caption = "";
        int shot = -1;
        for (int i = 0; i < 60 * 60 && Scenes.ActiveName == "MainScene"; i++)
        {
            StoryScene? story = Component.FindObjectOfType<StoryScene>();
            if (story is not null && story.scene != shot)
            {
                // The caption was last read a frame earlier, so it is the old shot's text as far
                // as it was typed. Shot 0 has none before it, and shot 5's is filed only once
                // scene moves past 5.
                if (shot >= 0) told.Add(caption);
                shot = story.scene;
            }
            if (story?.panel is { } panel) caption = panel.GetComponentInChildren<Text>(true)!.text;
            f.Frames(1);
        }
        Assert.Equal(Told, told.Take(Told.Length));
    }
}
