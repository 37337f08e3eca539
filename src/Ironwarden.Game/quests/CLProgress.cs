using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Advances a progress key past a finished level and keeps the highest quest reached in "SavedQuest".</summary>
public sealed class CLProgress : Component
{
    public void updateLevel(string key, int currentLevel)
    {
        if (Advance(key, currentLevel)) DebugLog.Write("Proceed to level : " + (currentLevel + 1));
    }

    public int getUpdatedLevel(string key, int currentLevel)
    {
        Advance(key, currentLevel);
        return SettingsStore.GetInt(key);
    }

    /// <summary>The quest the career goes on with after <paramref name="next"/>: a replayed quest leads back to the furthest reached.</summary>
    public static int CareerQuest(int next) => Math.Max(next, SettingsStore.GetInt("SavedQuest"));

    public void ResetData() => SettingsStore.SetInt("SavedQuest", 0);

    /// <summary>True when the new value is the highest so far.</summary>
    static bool Advance(string key, int currentLevel)
    {
        bool highest = false;
        SettingsStore.Batch(() => highest = AdvanceInStep(key, currentLevel));
        return highest;
    }

    static bool AdvanceInStep(string key, int currentLevel)
    {
        SettingsStore.SetInt(key, currentLevel + 1);
        int stored = SettingsStore.GetInt(key);
        if (SettingsStore.GetInt("SavedQuest") >= stored) return false;
        SettingsStore.SetInt("SavedQuest", stored);
        return true;
    }
}
