namespace Ironwarden.Engine;

public sealed class Gui
{
    internal Gui(World world) { }
    internal void BeginFrame() { }
    internal void EndFrame() { }
}
