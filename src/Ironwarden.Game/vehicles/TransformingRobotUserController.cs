using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The robot's keys: P plane, R robot, T tank (one change a frame), Fire1 attack, Fire2 punch, H hit; the axes move it.</summary>
public sealed class TransformingRobotUserController : Component
{
    public TransformingRobotCharacter? transformingRobotCharacter;

    public override void Start() => transformingRobotCharacter = GetComponent<TransformingRobotCharacter>();

    public override void Update()
    {
        TransformingRobotCharacter? robot = transformingRobotCharacter;
        if (robot is null) return;
        if (Input.GetKeyDown(KeyCode.P)) robot.Plane();
        else if (Input.GetKeyDown(KeyCode.R)) robot.Robot();
        else if (Input.GetKeyDown(KeyCode.T)) robot.Tank();
        if (Input.GetButtonDown("Fire1")) robot.Attack();
        if (Input.GetButtonDown("Fire2")) robot.Punch();
        if (Input.GetKeyDown(KeyCode.H)) robot.Hit();
    }

    public override void FixedUpdate() => transformingRobotCharacter?.Move(Input.GetAxis("Vertical"), Input.GetAxis("Horizontal"));
}
