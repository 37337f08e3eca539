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

    public void Poll(InputSnapshot snapshot)
    {
        if (blocked) return;
        mapper.Map(state, snapshot);
    }
}
