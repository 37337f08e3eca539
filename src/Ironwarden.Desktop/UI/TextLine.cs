namespace Ironwarden.Desktop.UI;

/// <summary>One laid-out line of text: its characters and its top-left corner in screen pixels.</summary>
readonly record struct TextLine(string text, float x, float y, float width);
