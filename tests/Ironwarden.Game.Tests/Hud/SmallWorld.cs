using Ironwarden.Engine;

namespace Ironwarden.Game.Tests;

/// <summary>An empty world on a fixed 1/60 s clock with scripted input, for components that need no scene.</summary>
sealed class SmallWorld : IDisposable
{
    public readonly ScriptedInput input = new();
    public readonly World world;

    public SmallWorld()
    {
        world = new World(new WorldOptions { InputSource = input });
        world.MakeCurrent();
    }

    public void Seconds(float seconds)
    {
        for (int i = 0; i < (int)MathF.Ceiling(seconds * 60f - 1e-3f); i++) world.Step(1f / 60f);
    }

    public IEnumerable<GuiCommand> Textures => world.gui.Commands.Where(c => c.kind == GuiCommandKind.Texture);

    public void Dispose()
    {
        Exception[] errors = world.log.Exceptions.ToArray();
        world.Dispose();
        Assert.Empty(errors);
    }
}
