namespace Ironwarden.Engine;

/// <summary>The settings store of the current world, called by game code with literal keys.</summary>
public static class SettingsStore
{
    static ISettingsBackend Store => World.Current.store;

    public static int GetInt(string key) => Store.GetInt(key);
    public static int GetInt(string key, int defaultValue) => Store.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static string GetString(string key) => Store.GetString(key);
    public static string GetString(string key, string defaultValue) => Store.GetString(key, defaultValue);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>One player step, saved whole or not at all; see <see cref="ISettingsBackend.Batch"/>.</summary>
    public static void Batch(Action step) => Store.Batch(step);

    /// <summary>Why progress cannot be saved right now, as a line for the player; null while saving works.</summary>
    public static string? saveProblem => World.CurrentOrNull?.store.saveProblem;
}
