using System.Globalization;
using System.Text;

namespace Ironwarden.Engine;

/// <summary>
/// Text from outside the game (a feed's values, a link, a name from a file) as a log line may carry it:
/// line breaks, other control characters and invisible ones written as escapes, so that it can never
/// start a line of its own or read as other text, and cut short.
/// </summary>
public static class LogText
{
    const int MaxLength = 200;

    public static string Escaped(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var shown = new StringBuilder();
        foreach (char c in text.Length <= MaxLength ? text : text[..MaxLength])
        {
            switch (c)
            {
                case '\\': shown.Append(@"\\"); break;
                case '\n': shown.Append(@"\n"); break;
                case '\r': shown.Append(@"\r"); break;
                case '\t': shown.Append(@"\t"); break;
                default:
                    if (char.IsControl(c) || char.GetUnicodeCategory(c) is UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator)
                        shown.Append(@"\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
                    else shown.Append(c);
                    break;
            }
        }
        if (text.Length > MaxLength) shown.Append("...");
        return shown.ToString();
    }
}
