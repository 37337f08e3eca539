namespace Ironwarden.Desktop.Input;

/// <summary>What the window does with the mouse cursor; raylib in the game, a recorder in tests.</summary>
interface ICursorWindow
{
    void Lock();
    void Unlock();
    void Show();
    void Hide();
}
