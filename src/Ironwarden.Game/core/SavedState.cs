using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The reset of saved progress that the main menu's reset control runs.</summary>
public static class SavedState
{
    /// <summary>Everything reads as missing afterwards except the first quest and the main menu's tutorial flag.</summary>
    public static void Reset() => SettingsStore.Batch(() =>
    {
        SettingsStore.DeleteAll();
        SettingsStore.SetInt("Quest", 0);
        SettingsStore.SetInt("Tutorial", 1);
        SettingsStore.DeleteKey("FreeModeLock");
    });
}
