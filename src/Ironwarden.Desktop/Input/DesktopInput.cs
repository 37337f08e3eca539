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

    /// <summary>The player holds the pointer key, so the cursor is to be free and shown.</summary>
    public bool pointerWanted => !blocked && mapper.PointerHeld(state);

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

    // What was held when the block ended (the Escape that closed the settings screen) stays the screen's
    // until let go, so it does not go on to pause the game or leave a menu.
    readonly KeyboardMouseState unheld = new();
    readonly bool[] maskedKeys = new bool[InputSnapshot.KeyCount];
    readonly bool[] maskedMouse = new bool[3];
    readonly bool[] maskedPad = new bool[Enum.GetValues<PadButton>().Length];
    bool wasBlocked;

    public void Poll(InputSnapshot snapshot)
    {
        if (blocked)
        {
            wasBlocked = true;
            return;
        }
        if (wasBlocked)
        {
            wasBlocked = false;
            state.keys.CopyTo(maskedKeys, 0);
            state.mouse.CopyTo(maskedMouse, 0);
            state.pad.CopyTo(maskedPad, 0);
        }
        bool masking = Release(maskedKeys, state.keys) | Release(maskedMouse, state.mouse) | Release(maskedPad, state.pad);
        if (!masking)
        {
            mapper.Map(state, snapshot);
            return;
        }
        state.CopyTo(unheld);
        Hide(maskedKeys, unheld.keys);
        Hide(maskedMouse, unheld.mouse);
        Hide(maskedPad, unheld.pad);
        mapper.Map(unheld, snapshot);
    }

    /// <summary>Unmasks what has been let go; true while anything is still masked.</summary>
    static bool Release(bool[] masked, bool[] held)
    {
        bool any = false;
        for (int i = 0; i < masked.Length; i++)
        {
            masked[i] &= held[i];
            any |= masked[i];
        }
        return any;
    }

    static void Hide(bool[] masked, bool[] held)
    {
        for (int i = 0; i < masked.Length; i++)
            if (masked[i]) held[i] = false;
    }
}
