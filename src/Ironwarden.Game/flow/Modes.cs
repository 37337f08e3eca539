using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The mode screen: the career, and the free mode that opens once the career has passed quest 8.</summary>
public sealed class Modes : Component
{
    public SceneObject? CnvFreeMode;
    public SceneObject? lockImage;

    public override void Start()
    {
        if (SettingsStore.GetInt("Quest") > 8) SettingsStore.SetString("FreeModeLock", "unlocked");
        bool unlocked = SettingsStore.HasKey("FreeModeLock") && SettingsStore.GetString("FreeModeLock") == "unlocked";
        lockImage?.SetActive(!unlocked);
    }

    public void playCareerMode()
    {
        SettingsStore.Batch(() =>
        {
            SettingsStore.SetString("Scene", "CutScene");
            SettingsStore.SetInt("FreeMode", 0);
        });
        DebugLog.Write("Career Mode");
        Scenes.Load("InAppPurchase");
    }

    public void playFreeMode()
    {
        SettingsStore.Batch(() =>
        {
            SettingsStore.SetString("Scene", "CutScene");
            SettingsStore.SetInt("FreeMode", 1);
        });
        DebugLog.Write("Free Mode");
        Scenes.Load("Loading");
    }

    public void showCnvFreeMode() => CnvFreeMode?.SetActive(true);

    public void hideCnvFreeMode() => CnvFreeMode?.SetActive(false);

    /// <summary>A house rewarded card; the relay answers only to a quest manager, so in the menu nothing else follows.</summary>
    public void watchVideo() => GetComponent<watchvideo>()?.watchVideo();

    public void hideLocker()
    {
        CnvFreeMode?.SetActive(false);
        lockImage?.SetActive(false);
    }
}
