using System.Text.Json;

namespace Ironwarden.Game;

/// <summary>
/// Reads the array under "Items" of a JSON object, strictly: the document must be an object whose "Items" is
/// an array, no deeper than a feed needs. An element that is not a record of the type (not an object, a value
/// of the wrong type) is left out and counted, so one bad record costs only itself.
/// </summary>
public static class JsonHelper
{
    const int MaxDepth = 8;

    static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        MaxDepth = MaxDepth,
    };

    public static T[] FromJson<T>(string json) => FromJson<T>(json, out _, out _) ?? [];

    /// <summary>The records, or null with the reason in <paramref name="error"/> when the text is not such a document.</summary>
    public static T[]? FromJson<T>(string? json, out int leftOut, out string error)
    {
        leftOut = 0;
        if (string.IsNullOrWhiteSpace(json))
        {
            error = "the document is empty";
            return null;
        }
        try
        {
            using JsonDocument doc = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = MaxDepth });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = "the document is not a JSON object";
                return null;
            }
            if (!doc.RootElement.TryGetProperty("Items", out JsonElement items) || items.ValueKind != JsonValueKind.Array)
            {
                error = "the document has no \"Items\" array";
                return null;
            }
            var records = new List<T>();
            foreach (JsonElement item in items.EnumerateArray())
            {
                T? record = item.ValueKind == JsonValueKind.Object ? Read<T>(item) : default;
                if (record is null) leftOut++;
                else records.Add(record);
            }
            error = "";
            return records.ToArray();
        }
        catch (JsonException e)
        {
            error = $"the document is not valid JSON ({e.Message})";
            return null;
        }
    }

    static T? Read<T>(JsonElement item)
    {
        try
        {
            return item.Deserialize<T>(options);
        }
        catch (JsonException)
        {
            return default;
        }
    }
}
