using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The rewarded-video relay: asks for a video and tells the quest manager on the same object how it ended.</summary>
public sealed class watchvideo : Component
{
    public void watchVideo()
    {
        DebugLog.Write("no advertisement service on the desktop: no rewarded video");
        ifVideoNotWatched();
    }

    public void ifVideoWatched() => GetComponent<QuestManager>()?.skipVideoWatched();

    public void ifVideoNotWatched() => GetComponent<QuestManager>()?.skipVideoNotWatched();
}
