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
}
