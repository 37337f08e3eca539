/*
 * Turns toward the tagged object that Start looks up once.
 */
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>A quest marker that keeps facing the player.</summary>
public sealed class Target : Component
{
    public SceneObject? player;

    public override void Start()
    {
        SceneObject[] found = SceneObject.FindGameObjectsWithTag("Player");
        // The last match wins; with none, player keeps its assigned value.
        if (found.Length > 0) player = found[^1];
    }

    public override void Update()
    {
        if (player.Exists()) transform.LookAt(player!.transform.position);
    }
}
