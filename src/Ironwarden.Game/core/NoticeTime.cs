namespace Ironwarden.Game;

/// <summary>
/// How long a notice or a caption that closes by itself stays up: at least 3 s and 60 ms a character, so
/// that a slow reader, or one reading large text, gets through it.
/// </summary>
public static class NoticeTime
{
    public const float Least = 3f, PerCharacter = 0.06f;

    public static float For(string text) => Least + PerCharacter * text.Length;

    /// <summary>The designed time, or the reading time of the text where that is longer.</summary>
    public static float AtLeast(float designed, string text) => MathF.Max(designed, For(text));
}
