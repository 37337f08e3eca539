namespace Ironwarden.Engine;

public sealed class InputState
{
    public InputState(IInputSource? source) { }
    internal void BeginFrame() { }
}
