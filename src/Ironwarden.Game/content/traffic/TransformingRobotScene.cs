using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The small scene "TransformingRobot": a lawn with a few blocks, the robot that turns into a tank (T), a
/// plane (P) and back (R), and the camera that trails it; behind it, out of every mode's way, a croc whose clips
/// the panel of buttons plays.
/// </summary>
public static class TransformingRobotScene
{
    public const string Name = "TransformingRobot";

    public static void Build()
    {
        var m = new WorldMaterials();
        var sun = new SceneObject("Sun");
        sun.transform.rotation = Quat.Euler(50f, -30f, 0f);
        sun.AddComponent<Light>().intensity = 1.1f;
        WorldKit.Block("Ground", null, new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 400f), m.grass);
        for (int i = 0; i < 6; i++)
            WorldKit.Wall("Block", null, new Vector3(-30f + i * 12f, 1.5f, 25f), new Vector3(4f, 3f, 4f), m.Facade(i % 4, 4f, 3f));
        SceneObject robot = Robot(m, new Vector3(0f, 1f, 0f));
        ClipShowcase.Build(m, new Vector3(-7f, 0f, -7f), 135f);
        var cam = new SceneObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0f, 4f, -9f);
        cam.AddComponent<Camera>();
        var rig = new SceneObject("CameraTarget", robot.transform);
        rig.transform.localPosition = new Vector3(0f, 3f, -8f);
        cam.AddComponent<TransformingRobotCameraScript>().target = rig;
        cam.AddComponent<BackToMenu>();
    }

    static AnimatorController? robotAnimations;

    /// <summary>
    /// The modes' states, changed by the mode triggers from any state; walking as a robot is root motion, the
    /// "Forward" and "Turn" floats scaling its stride and its turn.
    /// </summary>
    static AnimatorController RobotAnimations => robotAnimations ??= MakeAnimations();

    static AnimatorController MakeAnimations()
    {
        var c = new AnimatorController();
        c.AddState("Tank", 1f);
        AnimatorState walk = c.AddState("Robot", 1f);
        walk.rootVelocity = new Vector3(0f, 0f, 3f);
        walk.rootVelocityParameter = "Forward";
        walk.rootTurnSpeed = 90f;
        walk.rootTurnParameter = "Turn";
        c.AddState("Plane", 1f);
        foreach (string mode in new[] { "Robot", "Tank", "Plane" }) c.AddTransition(null, mode, AnimatorCondition.Trigger(mode)).duration = 0.2f;
        return c;
    }

    /// <summary>The robot: a body, a head and arms of primitives on a rigid body, with its animator states.</summary>
    internal static SceneObject Robot(WorldMaterials m, Vector3 at)
    {
        var robot = new SceneObject("TransformingRobot");
        robot.transform.position = at;
        robot.AddComponent<BoxCollider>().size = new Vector3(1.4f, 2f, 1.4f);
        robot.AddComponent<Rigidbody>().mass = 200f;
        robot.AddComponent<Animator>().controller = RobotAnimations;
        // Forces scaled for its 200 kg: a brisk tank, a plane that climbs away.
        TransformingRobotCharacter character = robot.AddComponent<TransformingRobotCharacter>();
        character.tankSpeed = 400000f;
        character.tankRotateSpeed = 40000f;
        character.planeSpeed = 300000f;
        character.planeRotateSpeed = 20000f;
        robot.AddComponent<TransformingRobotUserController>();
        robot.AddComponent<roboscript>();
        WorldKit.Part("Torso", robot.transform, MeshShape.Box, Vector3.Zero, new Vector3(1.2f, 1.4f, 0.8f), m.steel);
        WorldKit.Part("Head", robot.transform, MeshShape.Box, new Vector3(0f, 1f, 0f), new Vector3(0.6f, 0.5f, 0.6f), m.gunmetal);
        WorldKit.Part("Visor", robot.transform, MeshShape.Box, new Vector3(0f, 1f, 0.31f), new Vector3(0.45f, 0.12f, 0.02f), m.amber);
        foreach (float side in new[] { -1f, 1f })
            WorldKit.Part("Arm", robot.transform, MeshShape.Box, new Vector3(side * 0.8f, 0.1f, 0f), new Vector3(0.3f, 1.2f, 0.3f), m.steel);
        return robot;
    }
}
