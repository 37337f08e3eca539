using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The combat package's companion behaviour: while <see cref="following"/>, it keeps near its master
/// (the hero tagged "Player" when no master is set).
/// </summary>
public sealed class CompanionAiC : Component
{
    public bool following;
    public Transform? master;
    public SceneObject? mainModel;
    public float followDistance = 3f;
    public float speed = 6f;
    /// <summary>A companion left this far behind is put back at its master's side.</summary>
    public float catchUpDistance = 40f;

    CharacterController? controller;

    public override void Awake() => controller = GetComponent<CharacterController>();

    public override void Start() => mainModel ??= gameObject;

    public override void Update()
    {
        bool walking = false;
        float dt = Time.deltaTime;
        Vector3 step = Vector3.Zero;
        if (following && !master.Exists()) master = SceneObject.FindWithTag("Player")?.transform;
        if (following && master.Exists() && master!.gameObject.activeInHierarchy)
        {
            Vector3 to = Vec.Flat(master.position - transform.position);
            float distance = to.Length();
            if (distance > catchUpDistance)
            {
                transform.position = master.position - Vec.Flat(master.forward) * followDistance;
                Physics.SyncTransforms();
            }
            else if (distance > followDistance)
            {
                Vector3 way = to / distance;
                // Running when far behind, walking when close.
                float pace = distance > followDistance * 3f ? speed * 1.6f : speed;
                step = way * MathF.Min(pace * dt, distance - followDistance);
                transform.rotation = Quat.RotateTowards(transform.rotation, Quat.LookRotation(way), 540f * dt);
                walking = true;
            }
        }
        if (controller is not null) controller.Move(step);
        else transform.position += step;
        mainModel?.GetComponent<Animator>()?.SetBool("run", walking);
    }
}
