using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Places the primitives the world is made of: a shape, a shared material and, for solid scenery, a box collider.</summary>
static class WorldKit
{
    /// <summary>A shape placed in the world.</summary>
    public static SceneObject Shape(string name, Transform? parent, MeshShape shape, Vector3 position, Vector3 size, Material material, Quaternion? rotation = null)
    {
        SceneObject obj = Part(name, parent, shape, Vector3.Zero, size, material);
        obj.transform.SetPositionAndRotation(position, rotation ?? Quaternion.Identity);
        return obj;
    }

    /// <summary>An empty joint in its parent's frame, for the pose code to turn a limb about.</summary>
    public static Transform Joint(string name, Transform parent, Vector3 local)
    {
        var obj = new SceneObject(name, parent);
        obj.transform.localPosition = local;
        return obj.transform;
    }

    /// <summary>A shape placed in its parent's frame: a piece of a model.</summary>
    public static SceneObject Part(string name, Transform? parent, MeshShape shape, Vector3 local, Vector3 size, Material material, Quaternion? rotation = null)
    {
        var obj = new SceneObject(name, parent);
        obj.transform.localPosition = local;
        obj.transform.localRotation = rotation ?? Quaternion.Identity;
        obj.transform.localScale = size;
        MeshRenderer r = obj.AddComponent<MeshRenderer>();
        r.shape = shape;
        r.sharedMaterial = material;
        return obj;
    }

    /// <summary>A made mesh placed in its parent's frame at a uniform scale: a shaped piece of a model.</summary>
    public static SceneObject Part(string name, Transform? parent, CustomMesh mesh, Vector3 local, float scale, Material material, Quaternion? rotation = null)
    {
        var obj = new SceneObject(name, parent);
        obj.transform.localPosition = local;
        obj.transform.localRotation = rotation ?? Quaternion.Identity;
        obj.transform.localScale = new Vector3(scale);
        MeshRenderer r = obj.AddComponent<MeshRenderer>();
        r.customMesh = mesh;
        r.sharedMaterial = material;
        return obj;
    }

    /// <summary>A solid box: drawn and walked into.</summary>
    public static SceneObject Block(string name, Transform? parent, Vector3 center, Vector3 size, Material material, Quaternion? rotation = null)
    {
        SceneObject obj = Shape(name, parent, MeshShape.Box, center, size, material, rotation);
        obj.AddComponent<BoxCollider>();
        return obj;
    }

    /// <summary>A solid block a player would call a wall (a house, a rock, a fence): shots stop at it.</summary>
    public static SceneObject Wall(string name, Transform? parent, Vector3 center, Vector3 size, Material material, Quaternion? rotation = null)
    {
        SceneObject obj = Block(name, parent, center, size, material, rotation);
        obj.tag = "Wall";
        return obj;
    }

    /// <summary>An invisible trigger volume, named for what walks into it.</summary>
    public static SceneObject Volume(string name, Transform? parent, Vector3 center, Vector3 size, string tag = "Untagged")
    {
        var obj = new SceneObject(name, parent) { tag = tag };
        obj.transform.position = center;
        BoxCollider box = obj.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = true;
        return obj;
    }

    /// <summary>A marker transform: a start position, a target point, a spawn place.</summary>
    public static Transform Marker(string name, Transform? parent, Vector3 position, float yaw = 0f)
    {
        var obj = new SceneObject(name, parent);
        obj.transform.SetPositionAndRotation(position, Quat.Euler(0f, yaw, 0f));
        return obj.transform;
    }

    public static SceneObject Group(string name, Transform? parent = null) => new(name, parent);
}
