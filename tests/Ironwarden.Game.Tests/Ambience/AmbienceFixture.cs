using Ironwarden.Engine;

namespace Ironwarden.Game.Tests;

/// <summary>An empty world on the fixed clock, for the small ambience components; fails on any logged exception.</summary>
sealed class AmbienceFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public readonly ScriptedInput input = new();
    public readonly World world;

    public AmbienceFixture()
    {
        world = new World(new WorldOptions { InputSource = input });
        Scenes.Register("Empty", () => { });
        world.LoadScene("Empty");
        world.Step(Frame);
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) world.Step(Frame);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Frame - 1e-3f));

    public void Dispose()
    {
        Exception[] errors = world.log.Exceptions.ToArray();
        world.Dispose();
        Assert.Empty(errors);
    }
}
