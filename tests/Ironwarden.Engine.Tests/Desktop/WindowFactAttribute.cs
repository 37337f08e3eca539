namespace Ironwarden.Engine.Tests.Desktop;

/// <summary>A test that opens the real window: skipped, with the reason shown, where no display can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (DisplayForTests.SkipReason is { } reason) Skip = "Window test skipped: " + reason;
    }
}
