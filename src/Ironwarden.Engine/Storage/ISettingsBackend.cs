namespace Ironwarden.Engine;

/// <summary>
/// A persistent key-value store of 32-bit ints and strings. Keys are exact (case-sensitive, never
/// trimmed). A missing key, or one that holds the other type, reads as the default.
/// Used from the main thread only.
/// </summary>
public interface ISettingsBackend
{
    int GetInt(string key);
    int GetInt(string key, int defaultValue);
    void SetInt(string key, int value);
    string GetString(string key);
    string GetString(string key, string defaultValue);
    /// <summary>A null value is stored as the empty string.</summary>
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Every key with its value (a boxed int or a string), as a replay's starting save records it.</summary>
    IEnumerable<KeyValuePair<string, object>> Entries { get; }

    /// <summary>
    /// Runs one player step: reads inside it see its writes at once, and the saved state gets all of
    /// them or none. A batch inside a batch joins the outer one. When the step throws, every value it
    /// changed is put back and the exception goes on.
    /// </summary>
    void Batch(Action step);

    /// <summary>What keeps progress from being saved, as a line for the player; null while saving works.</summary>
    string? saveProblem { get; }

    /// <summary>Raised when <see cref="saveProblem"/> changes: a write failed, or saving works again (null).</summary>
    event Action<string?>? saveProblemChanged;

    /// <summary>Called once a frame: tries again, now and then, to save what a failed write left in memory.</summary>
    void RetryUnsaved();
}
