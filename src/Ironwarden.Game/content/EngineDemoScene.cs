using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>A small scene that shows the engine at work before the game's own scenes exist.</summary>
static class EngineDemoScene
{
    public static void Build()
    {
        new SceneObject("Ground");
        for (int i = 0; i < 10; i++)
        {
            var box = new SceneObject($"Box {i}");
            box.transform.position = new Vector3(i * 2f, 0.5f, 0f);
        }
    }
}
