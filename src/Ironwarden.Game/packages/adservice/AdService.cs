using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The advertising platform's service, whose splash advertisement opens a quest.</summary>
public sealed class AdService
{
    public static readonly AdService instance = new();

    public void ShowSplash() => DebugLog.Write("no advertisement service on the desktop: no splash advertisement");
}
