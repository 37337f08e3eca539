/*
 * Carries out the engine's requests to the desktop: opening links, sharing text, quitting and
 * checking for a network. OpenUrl passes a link through LinkPolicy, then starts the process that
 * OpenerFor describes for the running system. Share needs the host to have set copyToClipboard
 * first. Both report failure as false, so callers must read the result.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;

namespace Ironwarden.Engine;

/// <summary>The desktop's operating system: the system opener for links, the host's clipboard for sharing.</summary>
public sealed class DesktopPlatform : IPlatform
{
    /// <summary>Set by the desktop host: puts text on the system clipboard.</summary>
    public Action<string>? copyToClipboard { get; set; }

    public bool KeepAwake { get; set; }

    public string OperatingSystemDescription => RuntimeInformation.OSDescription;

    public bool OpenUrl(string url)
    {
        if (!LinkPolicy.Allows(url, out Uri? uri)) return false;
        // Process.Start may return null when a program already running takes the link; that still
        // counts as opened. Disposing releases the handle and leaves the opener running.
        try
        {
            using Process? opener = Process.Start(OpenerFor(uri.AbsoluteUri));
            DebugLog.Write($"Opening link {LogText.Escaped(url)}");
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            DebugLog.Write($"Unable to open link '{LogText.Escaped(url)}': {e.Message}");
            return false;
        }
    }

    public bool Share(string text)
    {
        if (copyToClipboard is null)
        {
            DebugLog.Write("Unable to share: no clipboard is available");
            return false;
        }
        // The delegate is the host's code and may throw anything, so every exception becomes a
        // false result.
        try
        {
            copyToClipboard(text ?? "");
        }
        catch (Exception e)
        {
            DebugLog.Write($"Unable to share: the clipboard refused the text ({e.Message})");
            return false;
        }
        DebugLog.Write("Shared text copied to the clipboard");
        return true;
    }

    public void Quit()
    {
        DebugLog.Write("Quit requested");
        // Only raises a flag, so the caller keeps running after this returns; without a current
        // world the request is just logged.
        if (World.CurrentOrNull is { } world) world.quitRequested = true;
    }

    public bool InternetReachable
    {
        get
        {
            try
            {
                foreach (NetworkInterface ni in NetworkInterface.GetAllNetworkInterfaces())
                {
                    // Loopback is normally up even with no network, so counting it would make the
                    // answer yes offline.
                    if (ni.NetworkInterfaceType == NetworkInterfaceType.Loopback) continue;
                    // Tunnels report Unknown while they work; a wrong "yes" only costs a failed request.
                    if (ni.OperationalStatus is OperationalStatus.Up or OperationalStatus.Unknown) return true;
                }
                return false;
            }
            catch (NetworkInformationException)
            {
                // If the interfaces can't be listed, the answer leans to yes, as for Unknown.
                return true;
            }
        }
    }

    /// <summary>The system opener with the link as its one argument; no shell ever parses it.</summary>
    internal static ProcessStartInfo OpenerFor(string url)
    {
        // Shell execute takes the link as the file name and starts the handler registered for its
        // scheme.
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(url) { UseShellExecute = true };
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(url);
        return info;
    }
}
