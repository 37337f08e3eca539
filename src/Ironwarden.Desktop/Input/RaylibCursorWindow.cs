using Raylib_cs;

namespace Ironwarden.Desktop.Input;

/// <summary>raylib's cursor: DisableCursor holds and hides it, EnableCursor lets it go.</summary>
sealed class RaylibCursorWindow : ICursorWindow
{
    public void Lock() => Raylib.DisableCursor();
    public void Unlock() => Raylib.EnableCursor();
    public void Show() => Raylib.ShowCursor();
    public void Hide() => Raylib.HideCursor();
}
