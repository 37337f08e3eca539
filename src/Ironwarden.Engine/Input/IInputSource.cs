namespace Ironwarden.Engine;

/// <summary>
/// Where a world's input comes from: the desktop host's keyboard, mouse and gamepad, or a script in tests.
/// Polled once at the start of every frame into a cleared snapshot; the mouse position is kept from the
/// previous frame unless the source writes a new one.
/// </summary>
public interface IInputSource
{
    void Poll(InputSnapshot snapshot);
}
