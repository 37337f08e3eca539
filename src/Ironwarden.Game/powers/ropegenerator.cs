using System.Collections;
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The rope: the first press of the rope button aims (crosshair, aim camera), the second throws the rope
/// at the building under the crosshair and pulls the hero there, until within 1 m of the point hit.
/// A hero pulled up to a roof's edge climbs over it onto the roof.
/// </summary>
public sealed class ropegenerator : Component
{
    /// <summary>How far below a roof's top a pull may end for the hero to climb over onto it.</summary>
    const float ClimbReach = 2.5f;

    public SceneObject? player;
    public SceneObject? rop_gen_point;
    public SceneObject? cross_hair;
    /// <summary>The rope button; the rope key works while it is shown.</summary>
    public SceneObject? rope_btn;
    public Camera? camera;
    public Vector3 hit_pos;
    public bool move;
    public Vector3 dummy;
    public float counter;
    public float dist;
    public bool allowRope = true;
    public Ray ray_pos;
    public Vector3 pointatob;
    public Vector3 origan_point;
    /// <summary>Carries the aim camera (<see cref="camera"/>) and the ordinary follow camera.</summary>
    public SceneObject? TpsCamera;
    public SceneObject? Aim;
    public int Count;

    Vector3 hitNormal;
    Collider? hitCollider;

    LineRenderer? Line => rop_gen_point is null || rop_gen_point.transform.childCount == 0
        ? null
        : rop_gen_point.transform.GetChild(0).gameObject.GetComponent<LineRenderer>();

    Transform Hero => (player ?? gameObject).transform;

    public override void Start()
    {
        Aim?.SetActive(false);
        SetAimCamera(false);
        rop_gen_point?.SetActive(false);
        move = false;
        FirstPoint();
    }

    /// <summary>A hero put away (flying, driving) stops aiming and lets go of the rope.</summary>
    public override void OnDisable() => LetGo();

    /// <summary>Stops aiming and lets go of the rope: when the walker goes, and when the quest takes the hero over.</summary>
    public void LetGo()
    {
        if (Count == 0 && !move) return;
        Count = 0;
        move = false;
        Aim?.SetActive(false);
        SetAimCamera(false);
        rop_gen_point?.SetActive(false);
        Motor(true);
    }

    public override void Update()
    {
        if (Time.timeScale > 0f && TouchControls.GetButtonDown("Fire5") && rope_btn is { activeInHierarchy: true }) MoveRope();
        counter += 0.05f;
        FirstPoint();
        dist = Vector3.Distance(Hero.position, dummy);
        if (!move) return;
        Hero.position = Vec.MoveTowards(Hero.position, dummy, 70f * Time.deltaTime);
        if (dist > 1f) return;
        move = false;
        SetAimCamera(false);
        HeroAnimator?.SetLayerWeight(3, 0f);
        rop_gen_point?.SetActive(false);
        ClimbOver();
        Motor(true);
    }

    /// <summary>The rope button: aims on the first press, throws on the second.</summary>
    public void MoveRope()
    {
        if (Count == 0)
        {
            Aim?.SetActive(true);
            SetAimCamera(true);
            Count = 1;
            return;
        }
        Count = 0;
        Aim?.SetActive(false);
        MoveToPoint();
    }

    /// <summary>Throws the rope along the centre of the aim camera's view at the buildings within 200 m.</summary>
    public void MoveToPoint()
    {
        counter += 0.05f;
        FirstPoint();
        dist = Vector3.Distance(Hero.position, dummy);
        Vector3 p0 = rop_gen_point?.transform.position ?? Hero.position;
        if (camera is null) return;
        ray_pos = camera.ViewportPointToRay(new Vector3(0.5f, 0.5f, 0f));
        if (!Physics.Raycast(ray_pos, out RaycastHit hit, 200f, 1 << Layers.NameToLayer("Building"))) return;
        if (!hit.collider.CompareTag("Building")) return;
        hit_pos = hit.point;
        hitNormal = hit.normal;
        hitCollider = hit.collider;
        Line?.SetPosition(1, p0 + Vec.Normalized(hit_pos - p0) * Vector3.Distance(p0, hit_pos));
        StartRoutine(moveto());
    }

    public IEnumerator moveto()
    {
        allowRope = false;
        dummy = hit_pos;
        dist = Vector3.Distance(Hero.position, dummy);
        HeroAnimator?.SetTrigger("jj");
        rop_gen_point?.SetActive(true);
        yield return Wait.Seconds(1f);
        HeroAnimator?.SetLayerWeight(3, 1f);
        rop_gen_point?.SetActive(true);
        Motor(false);
        move = true;
        yield return Wait.Seconds(7.7f);
        allowRope = true;
    }

    void FirstPoint()
    {
        LineRenderer? line = Line;
        if (line is null || rop_gen_point is null) return;
        if (line.positionCount < 2) line.positionCount = 2;
        line.SetPosition(0, rop_gen_point.transform.position);
    }

    /// <summary>Aiming switches the aim camera on and every other camera of the rig off; the end of aiming the other way round.</summary>
    void SetAimCamera(bool aiming)
    {
        if (TpsCamera is null) return;
        foreach (Camera c in TpsCamera.GetComponentsInChildren<Camera>(true))
            c.enabled = c == camera ? aiming : !aiming;
    }

    Animator? HeroAnimator => player?.GetComponent<dogsactive>()?.MainModel?.GetComponent<Animator>()
        ?? Hero.gameObject.GetComponentInChildren<Animator>();

    /// <summary>The walking motor sits out the pull, so gravity does not drag the hero off the rope.</summary>
    void Motor(bool on)
    {
        CharacterMotorC? motor = Hero.gameObject.GetComponent<CharacterMotorC>();
        if (motor is null) return;
        motor.enabled = on;
        motor.verticalSpeed = 0f;
    }

    /// <summary>A pull that ends just under a roof's edge goes on over it, onto the roof.</summary>
    void ClimbOver()
    {
        if (hitCollider is null || MathF.Abs(hitNormal.Y) > 0.5f) return;
        Vector3 inward = -Vec.Normalized(Vec.Flat(hitNormal));
        Vector3 above = hit_pos + inward * 1f + new Vector3(0f, ClimbReach + 0.5f, 0f);
        if (!Physics.Raycast(above, Vec.down, out RaycastHit top, ClimbReach + 0.5f, 1 << Layers.NameToLayer("Building"))) return;
        if (top.normal.Y < 0.7f || top.point.Y < hit_pos.Y) return;
        Hero.position = top.point + new Vector3(0f, 0.05f, 0f);
    }
}
