namespace Ironwarden.Engine;

/// <summary>What the game asks of the mouse cursor; the host applies it every frame.</summary>
public static class Cursor
{
    static InputState S => World.Current.input;

    public static CursorLockMode lockState { get => S.cursorLockState; set => S.cursorLockState = value; }
    public static bool visible { get => S.cursorVisible; set => S.cursorVisible = value; }
}
