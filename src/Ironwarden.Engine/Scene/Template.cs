using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// A recipe for an object graph held by the scene content and copied into the scene at run time
/// (enemies, projectiles, effects). The copy is named Name + "(Clone)".
/// </summary>
public sealed class Template
{
    readonly Action<SceneObject> build;

    public Template(string name, Action<SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        World world = World.Current;
        world.BeginBatch();
        var root = new SceneObject(Name + "(Clone)");
        try
        {
            build(root);
            if (parent is not null) root.transform.SetParent(parent, false);
            root.transform.SetPositionAndRotation(position, rotation);
        }
        catch (Exception e)
        {
            world.log.Exception(e, null, $"template '{Name}'");
        }
        finally
        {
            world.EndBatch();
        }
        return root;
    }
}
