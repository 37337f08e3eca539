namespace Ironwarden.Engine;

/// <summary>Where the player's settings and log file live.</summary>
public static class DataFolder
{
    /// <summary>
    /// The folder to use: <paramref name="overridePath"/> (the desktop's --data-dir) when given,
    /// else the platform's per-user data folder. The folder is not created here.
    /// </summary>
    public static string Resolve(string? overridePath = null)
    {
        if (!string.IsNullOrWhiteSpace(overridePath)) return Path.GetFullPath(overridePath);
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Ironwarden");
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", "Ironwarden");
        return ForXdg(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), home);
    }

    /// <summary>The XDG rule: $XDG_DATA_HOME if it is an absolute path, else ~/.local/share.</summary>
    internal static string ForXdg(string? xdgDataHome, string home)
    {
        string root = !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
            ? xdgDataHome
            : Path.Combine(home, ".local", "share");
        return Path.GetFullPath(Path.Combine(root, "ironwarden"));
    }
}
