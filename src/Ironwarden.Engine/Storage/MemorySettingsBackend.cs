namespace Ironwarden.Engine;

/// <summary>A settings store that lives as long as the program: the headless default and the tests' store.</summary>
public sealed class MemorySettingsBackend : ISettingsBackend
{
    // Each value is a boxed int or a string; the type decides which reads see it.
    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    int depth;

    public int GetInt(string key) => GetInt(key, 0);

    public int GetInt(string key, int defaultValue) =>
        values.TryGetValue(Checked(key), out object? v) && v is int i ? i : defaultValue;

    public void SetInt(string key, int value) => values[Checked(key)] = value;

    public string GetString(string key) => GetString(key, "");

    public string GetString(string key, string defaultValue) =>
        values.TryGetValue(Checked(key), out object? v) && v is string s ? s : defaultValue;

    public void SetString(string key, string value) => values[Checked(key)] = value ?? "";

    public bool HasKey(string key) => values.ContainsKey(Checked(key));

    public void DeleteKey(string key) => values.Remove(Checked(key));

    public IEnumerable<KeyValuePair<string, object>> Entries => values;

    public void DeleteAll() => values.Clear();

    public void Batch(Action step)
    {
        Dictionary<string, object>? before = depth == 0 ? new(values, StringComparer.Ordinal) : null;
        depth++;
        try
        {
            step();
        }
        catch when (before is not null)
        {
            values.Clear();
            foreach (var (key, value) in before) values[key] = value;
            throw;
        }
        finally
        {
            depth--;
        }
    }

    public string? saveProblem => null;

    // Memory never fails to keep a value.
    public event Action<string?>? saveProblemChanged { add { } remove { } }

    public void RetryUnsaved() { }

    static string Checked(string key) => key ?? throw new ArgumentNullException(nameof(key));
}
