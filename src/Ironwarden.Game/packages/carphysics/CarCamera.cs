using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The car-physics package's camera: behind and above its target, swinging round after the car's heading
/// with a little lag, or on the hood looking down the road. "Camera" switches between the two. Behind the
/// car the mouse turns the view round for a look, and it settles back when the mouse rests; a building
/// between the car and the camera pulls the camera in so it never looks through a wall.
/// </summary>
public sealed class CarCamera : Component
{
    public enum View { Follow, Hood }

    public Transform? target;
    public View view = View.Follow;
    public float distance = 8f;
    public float height = 3f;
    /// <summary>How quickly the view swings round after the car's heading.</summary>
    public float followRate = 4f;
    /// <summary>Seat of the hood camera in the car's own axes.</summary>
    public Vector3 hoodSeat = new(0f, 1.35f, 0.6f);

    const float LookReturn = 1.5f;
    const float WallMargin = 0.4f;

    float yaw;
    float lookYaw;
    float sinceLook = 99f;
    Transform? followed;

    public override void LateUpdate()
    {
        if (!target.Exists() || !target!.gameObject.activeInHierarchy) return;
        if (TouchControls.GetButtonDown("Camera")) view = view == View.Follow ? View.Hood : View.Follow;
        float dt = Time.unscaledDeltaTime;
        float heading = target.eulerAngles.Y;
        if (followed != target)
        {
            followed = target;
            yaw = heading;
        }
        if (view == View.Hood)
        {
            transform.SetPositionAndRotation(target.TransformPoint(hoodSeat), target.rotation);
            return;
        }
        yaw = Mathf.LerpAngle(yaw, heading, followRate * dt);
        float mouse = Input.GetAxis("Mouse X");
        if (mouse != 0f)
        {
            lookYaw = Mathf.WrapAngle(lookYaw + mouse * 3f);
            sinceLook = 0f;
        }
        sinceLook += dt;
        if (sinceLook > LookReturn) lookYaw = Mathf.LerpAngle(lookYaw, 0f, 3f * dt);

        Vector3 pivot = target.position + new Vector3(0f, 1.5f, 0f);
        Quaternion turn = Quat.Euler(0f, yaw + lookYaw, 0f);
        Vector3 back = Vector3.Transform(new Vector3(0f, height - 1.5f, -distance), turn);
        float reach = back.Length();
        Vector3 way = back / reach;
        if (Physics.SphereCast(pivot, 0.3f, way, out RaycastHit hit, reach, 1 << Layers.NameToLayer("Building")))
            reach = MathF.Max(1f, hit.distance - WallMargin);
        Vector3 at = pivot + way * reach;
        transform.position = at;
        transform.LookAt(pivot + Vector3.Transform(new Vector3(0f, 0f, 2f), turn));
    }
}
