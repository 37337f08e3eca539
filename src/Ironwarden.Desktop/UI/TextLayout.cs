/*
 * Splits text into rows at line breaks and, when wrapping, at spaces, then gives each row a
 * whole-pixel position in the box. Lay gathers the rows with their widths first, Wrap appending to
 * the same list, because vertical placing needs the final row count.
 */
using Ironwarden.Engine;

namespace Ironwarden.Desktop.UI;

/// <summary>Breaks text into lines that fit a box (at spaces, keeping explicit line breaks) and places them by the anchor.</summary>
static class TextLayout
{
    public const float LineSpacing = 1.18f;

    /// <param name="box">x, y of the top-left corner, in pixels.</param>
    /// <param name="measure">Width of a string at the font size in use.</param>
    public static List<TextLine> Lay(string text, Rect box, float fontSize, TextAnchor anchor, bool wrap, Func<string, float> measure)
    {
        var rows = new List<(string text, float width)>();
        foreach (string paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (!wrap || box.width <= 0f) { rows.Add((paragraph, measure(paragraph))); continue; }
            Wrap(paragraph, box.width, measure, rows);
        }

        float lineHeight = fontSize * LineSpacing;
        // The last row carries no extra spacing: two rows at size 20 take 2 * 23.6 - 3.6 = 43.6
        // pixels.
        float total = rows.Count * lineHeight - (lineHeight - fontSize);
        // Reads the anchor's number as row * 3 + column, so 5 gives row 1 (middle) and column 2
        // (right).
        int column = (int)anchor % 3, row = (int)anchor / 3;
        float top = row switch
        {
            0 => box.y,
            1 => box.y + (box.height - total) * 0.5f,
            _ => box.y + box.height - total,
        };
        var lines = new List<TextLine>(rows.Count);
        for (int i = 0; i < rows.Count; i++)
        {
            (string line, float width) = rows[i];
            float x = column switch
            {
                0 => box.x,
                1 => box.x + (box.width - width) * 0.5f,
                _ => box.x + box.width - width,
            };
            lines.Add(new TextLine(line, MathF.Round(x), MathF.Round(top + i * lineHeight), width));
        }
        return lines;
    }

    static void Wrap(string paragraph, float maxWidth, Func<string, float> measure, List<(string, float)> rows)
    {
        string[] words = paragraph.Split(' ');
        string current = "";
        float currentWidth = 0f;
        foreach (string word in words)
        {
            string candidate = current.Length == 0 ? word : current + " " + word;
            float width = measure(candidate);
            // A word that starts a row is taken even when wider than the box, so it overflows
            // instead of being split.
            if (width <= maxWidth || current.Length == 0)
            {
                current = candidate;
                currentWidth = width;
                continue;
            }
            rows.Add((current, currentWidth));
            current = word;
            currentWidth = measure(word);
        }
        // Runs for an empty paragraph too, so a blank line keeps its height.
        rows.Add((current, currentWidth));
    }
}
