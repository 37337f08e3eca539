using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The weapon models of one hero variant; the abilities show the one that matches the chosen weapon.</summary>
public sealed class ItemManager : Component
{
    public SceneObject? shield;
    public SceneObject? hammer;
    public SceneObject? sword;
    public SceneObject? web;
    public SceneObject? claws;
}
