using System.Collections;
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The combat package's melee attack: "Fire1" (or a hit request from the HUD) swings the next clip of the
/// weapon's combo; the blow lands <see cref="attackDelay"/> later on every hostile character around
/// <see cref="attackPoint"/>, through its status's OnDamage, and sends it a "Flinch".
/// </summary>
public sealed class AttackTriggerC : Component
{
    /// <summary>A combo step is forgotten when the next swing comes later than this.</summary>
    const float ComboWindow = 1f;

    public SceneObject? mainModel;
    public Transform? attackPoint;
    /// <summary>The hero's main camera; other cameras tagged "MainCamera" give way to it.</summary>
    public Transform? Maincam;
    /// <summary>The summoned companion, replaced by the next summoning.</summary>
    public SceneObject? pet;

    public bool useAnimator;
    public string side = CombatSides.Player;
    public float attackRadius = 1.6f;
    public AnimationClip?[] attackCombo = new AnimationClip?[3];
    public whileAtk whileAttack = whileAtk.MeleeFwd;
    /// <summary>Seconds from the start of a swing to the blow.</summary>
    public float attackDelay = 0.12f;
    /// <summary>Seconds after the blow before the next swing may start.</summary>
    public float attackSpeed = 0.18f;
    /// <summary>Forward speed of the lunge that goes with a <see cref="whileAtk.MeleeFwd"/> swing.</summary>
    public float lungeSpeed = 3f;

    /// <summary>A swing turns to the nearest foe this near, within this many degrees of the way the character faces.</summary>
    public float softLockRange = 4f;
    public float softLockAngle = 60f;

    /// <summary>A hit asked for from the HUD; the attack performs it.</summary>
    public bool hitRequest;
    public bool isAttacking;
    public int comboStep;

    float lastSwing = float.NegativeInfinity;
    StatusC? status;
    CharacterMotorC? motor;
    CharacterController? controller;

    public override void Awake()
    {
        status = GetComponent<StatusC>();
        motor = GetComponent<CharacterMotorC>();
        controller = GetComponent<CharacterController>();
    }

    public override void Start()
    {
        attackPoint ??= transform;
        mainModel ??= status?.mainModel ?? gameObject;
    }

    /// <summary>Takes the swing, timing and combo of a weapon record.</summary>
    public void SetWeapon(ItemDataC.Equip weapon)
    {
        attackCombo = weapon.attackCombo;
        whileAttack = weapon.whileAttack;
        attackDelay = weapon.attackDelay;
        attackSpeed = weapon.attackSpeed;
        if (status is not null) status.weaponAtk = weapon.attack;
    }

    /// <summary>The package offers a jump here that does nothing; the motor jumps.</summary>
    public void Jump()
    {
    }

    public override void Update()
    {
        bool asked = hitRequest || Input.GetButtonDown("Fire1") || TouchControls.GetButtonDown("Fire1");
        hitRequest = false;
        if (!asked || isAttacking || Time.timeScale == 0f) return;
        if (status is not null && (status.freeze || status.dead)) return;
        StartRoutine(Swing());
    }

    IEnumerator Swing()
    {
        isAttacking = true;
        if (Time.time - lastSwing > ComboWindow) comboStep = 0;
        lastSwing = Time.time;
        PlayClip(NextClip());
        TurnToNearestFoe();
        bool holds = whileAttack != whileAtk.WalkFree && motor is not null;
        if (holds) motor!.attackLock = true;
        float wound = 0f;
        while (wound < attackDelay)
        {
            if (whileAttack == whileAtk.MeleeFwd && controller is not null)
                controller.Move(transform.forward * (lungeSpeed * Time.deltaTime));
            wound += Time.deltaTime;
            yield return null;
        }
        Vector3 point = attackPoint is null ? transform.position : attackPoint.position;
        MeleeStrike.Hit(gameObject, side, point, attackRadius, MeleeStrike.Power(status));
        yield return Wait.Seconds(attackSpeed);
        if (holds) motor!.attackLock = false;
        isAttacking = false;
    }

    /// <summary>The soft lock: a swing roughly aimed goes to the foe in front instead of the air beside it.</summary>
    void TurnToNearestFoe()
    {
        StatusC? foe = TargetPicker.Nearest(side, transform.position, transform.forward, softLockRange, softLockAngle);
        if (foe is null) return;
        Vector3 to = Vec.Flat(foe.transform.position - transform.position);
        if (to.LengthSquared() > 1e-4f) transform.rotation = Quat.LookRotation(to);
    }

    public override void OnDisable()
    {
        if (motor is not null) motor.attackLock = false;
        isAttacking = false;
    }

    AnimationClip? NextClip()
    {
        int count = attackCombo.Length;
        for (int tried = 0; tried < count; tried++)
        {
            AnimationClip? clip = attackCombo[comboStep % count];
            comboStep = (comboStep + 1) % count;
            if (clip is not null) return clip;
        }
        return null;
    }

    void PlayClip(AnimationClip? clip)
    {
        if (clip is null || mainModel is null) return;
        if (useAnimator) mainModel.GetComponent<Animator>()?.Play(clip.name);
        else mainModel.GetComponent<ClipAnimation>()?.Play(clip.name);
    }
}
