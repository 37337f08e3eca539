using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>An opening that keeps the screen awake and goes straight to the scene "mainMenu".</summary>
public sealed class Intro : Component
{
    public override void Awake()
    {
        World.Current.platform.KeepAwake = true;
        Scenes.Load("mainMenu");
    }
}
