using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The main menu's PLAY: a new save opens with the story; after it, PLAY goes to the wardrobe as always.</summary>
static class StoryRoute
{
    /// <summary>A save that has seen the story, or that has won a quest already, goes straight on.</summary>
    public static bool StoryFirst => !SettingsStore.HasKey(StoryScene.SeenKey) && !SettingsStore.HasKey("Quest");

    public static void Play(mainmenu menu)
    {
        if (!StoryFirst)
        {
            menu.PlayLevel();
            return;
        }
        menu.Play_ButtonClickSound();
        DebugLog.Write("A new save: the story first");
        Scenes.Load(StoryBuilder.Name);
    }
}
