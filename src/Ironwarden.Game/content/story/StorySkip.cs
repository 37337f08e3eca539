using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Escape skips the story; the confirm key and the pad's Start press the focused SKIP button.</summary>
sealed class StorySkip : Component
{
    public StoryScene? story;

    public override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) story?.skipStory();
    }
}
