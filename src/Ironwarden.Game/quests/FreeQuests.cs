using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The side notice of the free quests.</summary>
public sealed class FreeQuests : Component
{
    /// <summary>An image with a text child.</summary>
    public SceneObject? sideNotifier;

    public void StartFreeQuest(int quest)
    {
        if (quest != 4) return;
        Text? text = sideNotifier?.GetComponentInChildren<Text>(true);
        if (text is not null) text.text = "Go Sleep to get Baby Wolf";
    }
}
