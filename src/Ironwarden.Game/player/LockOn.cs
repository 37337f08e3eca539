using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The lock-on of the walking hero: its button takes the nearest foe in view and keeps the camera and the
/// hero turned to it, so steering strafes round it and backs off; pressed again, or once the foe falls or
/// is left behind, it lets go.
/// </summary>
public sealed class LockOn : Component
{
    public string button = "LockOn";
    public float range = 25f;
    /// <summary>Degrees either side of the camera's view in which a foe can be taken.</summary>
    public float halfAngle = 60f;
    /// <summary>A locked foe further than this is let go.</summary>
    public float keepRange = 35f;
    public string side = CombatSides.Player;

    public StatusC? target;
    public OrbitCamera? orbit;

    CharacterMotorC? motor;

    public override void Start()
    {
        motor = GetComponent<CharacterMotorC>();
        orbit ??= FindObjectOfType<OrbitCamera>();
    }

    public override void Update()
    {
        // Held, in the player's hold mode: taken on the press, let go with the button.
        bool hold = PlayerOptions.lockOnHold;
        if (Time.timeScale > 0f && TouchControls.GetButtonDown(button))
        {
            if (target is null) Take();
            else if (!hold) Release();
        }
        if (hold && target is not null && !TouchControls.GetButton(button)) Release();
        if (target is not null && !Holds(target)) Release();
    }

    void Take()
    {
        Transform? view = Camera.main?.transform;
        target = TargetPicker.Nearest(side, transform.position, view?.forward ?? transform.forward, range, halfAngle);
        if (target is null) return;
        if (orbit is not null) orbit.lockTarget = target.transform;
        if (motor is not null) motor.faceTarget = target.transform;
    }

    public void Release()
    {
        target = null;
        if (orbit is not null) orbit.lockTarget = null;
        if (motor is not null) motor.faceTarget = null;
    }

    bool Holds(StatusC s) =>
        s.Exists() && !s.dead && s.gameObject.activeInHierarchy && gameObject.activeInHierarchy
        && Vec.Flat(s.transform.position - transform.position).Length() <= keepRange;

    public override void OnDisable() => Release();
}
