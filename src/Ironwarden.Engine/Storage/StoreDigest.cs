using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Ironwarden.Engine;

/// <summary>A short fingerprint of every key and value, so two runs' saves can be compared from their output.</summary>
public static class StoreDigest
{
    public static string Of(ISettingsBackend store)
    {
        var text = new StringBuilder();
        foreach (var (key, value) in store.Entries.OrderBy(e => e.Key, StringComparer.Ordinal))
            text.Append(key).Append('=').Append(value is int i ? "i" + i.ToString(CultureInfo.InvariantCulture) : "s" + value).Append('\n');
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())))[..12].ToLowerInvariant();
    }
}
