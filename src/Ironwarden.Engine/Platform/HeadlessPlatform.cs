using System.Runtime.InteropServices;

namespace Ironwarden.Engine;

/// <summary>The platform of tests and headless runs: opens and shares nothing, records what it was asked.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    /// <summary>The last link that passed the link rules; null until one did.</summary>
    public string? lastOpenedUrl { get; private set; }

    /// <summary>The last text given to <see cref="Share"/>; null until then.</summary>
    public string? lastSharedText { get; private set; }

    public bool KeepAwake { get; set; }

    public string OperatingSystemDescription => RuntimeInformation.OSDescription;

    /// <summary>False unless a test says otherwise, so headless runs send no requests.</summary>
    public bool InternetReachable { get; set; }

    public bool OpenUrl(string url)
    {
        if (!LinkPolicy.Allows(url, out _)) return false;
        lastOpenedUrl = url;
        DebugLog.Write($"Opening link {LogText.Escaped(url)}");
        return true;
    }

    public bool Share(string text)
    {
        lastSharedText = text ?? "";
        DebugLog.Write("Shared text (headless: nowhere)");
        return true;
    }

    public void Quit()
    {
        DebugLog.Write("Quit requested");
        if (World.CurrentOrNull is { } world) world.quitRequested = true;
    }
}
