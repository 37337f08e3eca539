using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The third-person camera pivot: the look axes turn it within fixed limits of its parent's frame.</summary>
public sealed class TPSCameraC : Component
{
    public Transform? target;
    public float angularSpeed = 50f;
    public float minY = -30f;
    public float maxY = 30f;
    public float minx = -30f;
    public float maxx = 30f;
    public bool lockOn;
    public float RotLeftRight;
    public float RotUpDown;

    /// <summary>The pivot's local angles in degrees: x is pitch, y is yaw.</summary>
    public Vector3 euler;

    public override void Update()
    {
        if (target is null) return;
        transform.localEulerAngles = euler;
        RotUpDown = -(Time.deltaTime * TouchControls.GetAxis("Mouse Y") * angularSpeed * 10f);
        RotLeftRight = Time.deltaTime * TouchControls.GetAxis("Mouse X") * angularSpeed * 10f;
        euler.X = Mathf.Clamp(euler.X + RotUpDown, minx, maxx);
        euler.Y = Mathf.Clamp(euler.Y + RotLeftRight, minY, maxY);
    }

    public void melee()
    {
        CopyAngles();
        lockOn = false;
    }

    public void shoot()
    {
        CopyAngles();
        lockOn = true;
    }

    // Angles read back lie in 0..360; a pivot tilted 10 degrees down must not count as 350 and snap to the limit.
    void CopyAngles()
    {
        Vector3 local = transform.localEulerAngles;
        euler = new Vector3(Mathf.DeltaAngle(0f, local.X), Mathf.DeltaAngle(0f, local.Y), Mathf.DeltaAngle(0f, local.Z));
    }
}
