using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Escape leaves a side level the way it was entered, back to <see cref="scene"/>.</summary>
sealed class LevelExit : Component
{
    public string scene = "";

    public override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) Scenes.Load(scene);
    }
}
