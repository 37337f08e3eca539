using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Ironwarden.Engine;

/// <summary>
/// Fills plain records from JSON by exact field name (public fields and properties). Unknown
/// names are ignored; a name that is absent leaves the field at its initial value.
/// </summary>
public static class JsonRecords
{
    static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
    };

    /// <summary>False, with the reason in <paramref name="error"/>, when the text is not a document of that shape.</summary>
    public static bool FromJson<T>(string? json, [NotNullWhen(true)] out T? record, out string error)
    {
        record = default;
        if (string.IsNullOrWhiteSpace(json))
        {
            error = "Not a JSON document: the text is empty";
            return false;
        }
        try
        {
            record = JsonSerializer.Deserialize<T>(json, options);
        }
        catch (JsonException e)
        {
            error = $"Not a valid JSON document for {typeof(T).Name}: {e.Message}";
            return false;
        }
        catch (NotSupportedException e)
        {
            error = $"{typeof(T).Name} cannot be read from JSON: {e.Message}";
            return false;
        }
        if (record is null)
        {
            error = $"The JSON document is null, not a {typeof(T).Name}";
            return false;
        }
        error = "";
        return true;
    }
}
