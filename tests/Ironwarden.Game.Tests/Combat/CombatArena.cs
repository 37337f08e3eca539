using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>
/// A flat floor, a camera looking north and, on request, a hero with the motor and the melee attack, and
/// creatures of the content's kinds. Steps frames of 1/60 s; fails on any logged exception.
/// </summary>
sealed class CombatArena : IDisposable
{
    public readonly ScriptedInput input = new();
    public readonly World world;

    public CombatArena()
    {
        world = new World(new WorldOptions { InputSource = input, Seed = 7 });
        world.MakeCurrent();
        var floor = new SceneObject("Floor");
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        floor.transform.localScale = new Vector3(400f, 1f, 400f);
        floor.AddComponent<BoxCollider>();
        var cam = new SceneObject("Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0f, 5f, -10f);
        cam.AddComponent<Camera>();
    }

    public IReadOnlyList<string> Log => world.log.Lines;

    public (SceneObject hero, StatusC status, AttackTriggerC attack) Hero(Vector3 at)
    {
        var hero = new SceneObject("Hero") { tag = "Player" };
        hero.transform.position = at;
        CharacterController controller = hero.AddComponent<CharacterController>();
        controller.center = new Vector3(0f, 1f, 0f);
        StatusC status = hero.AddComponent<StatusC>();
        status.atk = 20;
        hero.AddComponent<CharacterMotorC>();
        var point = new SceneObject("AttackPoint", hero.transform);
        point.transform.localPosition = new Vector3(0f, 0.8f, 1.2f);
        AttackTriggerC attack = hero.AddComponent<AttackTriggerC>();
        attack.attackPoint = point.transform;
        return (hero, status, attack);
    }

    public SceneObject Creature(string kind, Vector3 at) => CreatureTemplates.Make(kind, at)!;

    /// <summary>A bare fighter of some side: a capsule with a character controller and a status.</summary>
    public static StatusC Body(string name, string tag, Vector3 at)
    {
        var obj = new SceneObject(name) { tag = tag };
        obj.transform.position = at;
        obj.AddComponent<CharacterController>().center = new Vector3(0f, 1f, 0f);
        return obj.AddComponent<StatusC>();
    }

    /// <summary>A weak creature facing north with its model as a child, as the content builds them.</summary>
    public static WeakAI Weak(Vector3 at)
    {
        StatusC status = Body("Sheep", "Animal", at);
        var model = new SceneObject("Model", status.transform);
        WeakAI ai = status.gameObject.AddComponent<WeakAI>();
        ai.mainModel = model;
        return ai;
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) world.Step(GameFixture.Frame);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / GameFixture.Frame - 1e-3f));

    public void Dispose()
    {
        Exception[] errors = world.log.Exceptions.ToArray();
        world.Dispose();
        Assert.Empty(errors);
    }
}
