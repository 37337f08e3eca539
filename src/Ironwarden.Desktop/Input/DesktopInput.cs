using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Desktop.Input;

/// <summary>
/// The engine's input source on the desktop: the host puts each frame's device state in <see cref="state"/>
/// before stepping the world, and the poll maps it. While <see cref="blocked"/> (the settings screen is
/// open) the game sees nothing held.
/// </summary>
sealed class DesktopInput : IInputSource
{
    readonly InputMapper mapper;

    public DesktopInput(InputMapper mapper) => this.mapper = mapper;

    public readonly KeyboardMouseState state = new();
    public bool blocked;

    /// <summary>
    /// Called with the frame's fresh device state, before the world steps: whether the cursor is held, and
    /// whether the pointer is on the UI as the world last laid it out, which makes a press there the UI's.
    /// </summary>
    public void BeginFrame(World world, bool cursorLocked)
    {
        state.cursorLocked = cursorLocked;
        var pointer = new Vector2(state.mousePosition.X, state.screenHeight - state.mousePosition.Y);
        state.pointerOverUi = !cursorLocked && world.ui.IsOverUI(pointer);
    }

    public void Poll(InputSnapshot snapshot)
    {
        if (blocked) return;
        mapper.Map(state, snapshot);
    }
}
