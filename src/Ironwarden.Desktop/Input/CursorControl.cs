using Ironwarden.Engine;

namespace Ironwarden.Desktop.Input;

/// <summary>
/// Applies what game code asks of the cursor (Cursor.lockState, Cursor.visible) to the window, only when
/// it changes. While a host overlay such as the settings screen is open, or the player holds the pointer
/// key, the cursor is free and shown.
/// Confined is kept as free: raylib cannot fence the cursor without hiding it.
/// </summary>
sealed class CursorControl
{
    readonly ICursorWindow window;
    bool locked;
    bool hidden;

    public CursorControl(ICursorWindow window) => this.window = window;

    public bool isLocked => locked;

    public void Apply(CursorLockMode requested, bool visible, bool released)
    {
        bool wantLocked = !released && requested == CursorLockMode.Locked;
        bool wantHidden = !released && !wantLocked && !visible;
        if (wantLocked != locked)
        {
            if (wantLocked) window.Lock();
            else window.Unlock();
            locked = wantLocked;
            // Locking hides the cursor and releasing shows it again.
            hidden = wantLocked;
        }
        if (!locked && wantHidden != hidden)
        {
            if (wantHidden) window.Hide();
            else window.Show();
            hidden = wantHidden;
        }
    }
}
