using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// Carries the hero's camera rig along with the hero. While the hero runs ahead or half aside the rig swings
/// round behind it, so steering makes a curve; running straight aside or back leaves the view where it is, so
/// the hero can strafe and back off. A hero put somewhere new takes the view along at once. The look pivot
/// turns within the rig.
/// </summary>
sealed class HeroCameraRig : Component
{
    /// <summary>A move longer than this in one frame is the quest set-up placing the hero, not a run.</summary>
    const float Teleport = 5f;

    public Transform? hero;
    public float height = 1.7f;

    /// <summary>Degrees a second the rig turns towards the hero's heading while the hero runs straight ahead.</summary>
    public float followRate = 60f;

    float yaw;
    Vector3 last;

    public override void Start()
    {
        if (hero is null) return;
        yaw = hero.eulerAngles.Y;
        last = hero.position;
    }

    public override void LateUpdate()
    {
        if (hero is null || !hero.gameObject.activeInHierarchy) return;
        float dt = Time.deltaTime;
        float moved = Vec.Flat(hero.position - last).Length();
        last = hero.position;
        float heading = hero.eulerAngles.Y;
        if (moved > Teleport)
        {
            yaw = heading;
        }
        else if (dt > 0f && moved / dt > 0.5f)
        {
            float ahead = MathF.Cos(Mathf.DeltaAngle(yaw, heading) * MathF.PI / 180f);
            if (ahead > 0f) yaw = Mathf.MoveTowardsAngle(yaw, heading, followRate * ahead * dt);
        }
        transform.SetPositionAndRotation(hero.position + new Vector3(0f, height, 0f), Quat.Euler(0f, yaw, 0f));
    }
}
