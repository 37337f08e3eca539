using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Engine.Tests.Physics;

/// <summary>Small scenes for the physics tests: ground, boxes, characters, and stepping.</summary>
static class PhysicsFixture
{
    public const float Frame = 1f / 60f;

    /// <summary>A 200 m square slab whose top face is at y = 0.</summary>
    public static BoxCollider Ground()
    {
        var obj = new SceneObject("Ground");
        obj.transform.position = new Vector3(0f, -0.5f, 0f);
        var box = obj.AddComponent<BoxCollider>();
        box.size = new Vector3(200f, 1f, 200f);
        return box;
    }

    public static BoxCollider Box(string name, Vector3 center, Vector3 size, bool trigger = false)
    {
        var obj = new SceneObject(name);
        obj.transform.position = center;
        var box = obj.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        return box;
    }

    /// <summary>A controller standing with its feet at <paramref name="feet"/> (capsule 2 m high, 0.5 m radius).</summary>
    public static CharacterController Controller(string name, Vector3 feet)
    {
        var obj = new SceneObject(name);
        obj.transform.position = feet;
        var cc = obj.AddComponent<CharacterController>();
        cc.center = new Vector3(0f, 1f, 0f);
        return cc;
    }

    public static Rigidbody Body(string name, Vector3 position, Vector3 size)
    {
        var obj = new SceneObject(name);
        obj.transform.position = position;
        obj.AddComponent<BoxCollider>().size = size;
        return obj.AddComponent<Rigidbody>();
    }

    public static void Run(World world, float seconds)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) world.Step(Frame);
    }

    /// <summary>Moves the controller in steps of <paramref name="perMove"/> plus a little gravity, as game code does each frame.</summary>
    public static void Walk(CharacterController cc, Vector3 perMove, int moves)
    {
        for (int i = 0; i < moves; i++) cc.Move(perMove + new Vector3(0f, -0.05f, 0f));
    }
}
