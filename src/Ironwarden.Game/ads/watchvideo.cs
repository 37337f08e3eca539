using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The reward for skipping a quest. With house ads allowed it is earned by watching the rewarded card to its
/// end; without them (no consent) the skip is a plain button and granted at once. The quest manager on the
/// same object hears how it ended; where there is none, nothing follows.
/// </summary>
public sealed class watchvideo : Component
{
    public string levelname = "";
    public bool completed;

    public override void Start() => levelname = Scenes.ActiveName;

    public void watchVideo()
    {
        if (!AdService.instance.canShowAds || !Allads.instance.Exists())
        {
            DebugLog.Write("No rewarded video: house ads are off, so the reward is given at once");
            ifVideoWatched();
            return;
        }
        Allads.instance!.ShowRewardedVideo(watched =>
        {
            completed = watched;
            if (watched) ifVideoWatched();
            else ifVideoNotWatched();
        });
    }

    public void ShowAd(string zone) => watchVideo();

    public void ifVideoWatched() => GetComponent<QuestManager>()?.skipVideoWatched();

    public void ifVideoNotWatched() => GetComponent<QuestManager>()?.skipVideoNotWatched();
}
