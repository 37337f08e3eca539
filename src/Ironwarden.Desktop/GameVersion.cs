using System.Reflection;

namespace Ironwarden.Desktop;

/// <summary>The game's version as a player sees it: the project's number, and the commit it was built from where the build knew one.</summary>
static class GameVersion
{
    public static readonly string Text = Of(typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0");

    /// <summary>"0.9.0+" and the commit's first ten hex digits: enough to find it, short enough for a menu's corner.</summary>
    public static string Of(string informational)
    {
        int plus = informational.IndexOf('+');
        return plus < 0 ? informational : informational[..Math.Min(informational.Length, plus + 11)];
    }
}
