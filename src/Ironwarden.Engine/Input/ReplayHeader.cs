namespace Ironwarden.Engine;

/// <summary>What a replay needs besides the input to run frame-exact: the scene, the seed, the clock and the save it started from.</summary>
public sealed record ReplayHeader(string Scene, int Seed, DateTime Start, IReadOnlyList<KeyValuePair<string, object>> Store)
{
    /// <summary>The version of the game that recorded it; empty for a recording older than the field.</summary>
    public string GameVersion { get; init; } = "";

    /// <summary>A header for a run starting now on <paramref name="store"/>'s current values.</summary>
    public static ReplayHeader Of(string scene, int seed, DateTime start, ISettingsBackend store) =>
        new(scene, seed, start, store.Entries.OrderBy(e => e.Key, StringComparer.Ordinal).ToList());

    /// <summary>A store holding the values the recorded run started with.</summary>
    public MemorySettingsBackend MakeStore()
    {
        var store = new MemorySettingsBackend();
        foreach (var (key, value) in Store)
        {
            if (value is int i) store.SetInt(key, i);
            else store.SetString(key, (string)value);
        }
        return store;
    }
}
