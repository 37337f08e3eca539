namespace Ironwarden.Desktop.Host;

/// <summary>Tells, before anything is opened or written, whether a window can be had at all.</summary>
static class DisplayCheck
{
    public const string Message =
        "Ironwarden needs a display: run it in a desktop session, or under Xvfb (Xvfb :99 & export DISPLAY=:99).";

    /// <summary>On Linux and the BSDs a window needs an X11 or Wayland display; Windows and macOS always have one.</summary>
    public static bool HasDisplay(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return true;
        return !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
    }
}
