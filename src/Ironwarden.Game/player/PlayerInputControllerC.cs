using System.Collections;
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The walking hero's input and actions: the jump with its lock, the trigger volumes it walks into, the sleep
/// routines, meals, and a stamina value with a dash drain, a recovery step and a dodge roll.
/// </summary>
public sealed class PlayerInputControllerC : Component
{
    /// <summary>The dodge roll's settings and its four clips; the caller of a roll picks one.</summary>
    public sealed class DodgeSetting
    {
        public bool canDodgeRoll = true;
        public int staminaUse = 25;
        public AnimationClip? dodgeForward;
        public AnimationClip? dodgeLeft;
        public AnimationClip? dodgeRight;
        public AnimationClip? dodgeBack;
    }

    /// <summary>Seconds between two recovery steps while stamina refills after a roll.</summary>
    const float RecoveryStep = 0.05f;

    public SceneObject? mainModel;
    public bool showHomePopUp;
    public float walkSpeed = 6f;
    public float sprintSpeed = 12f;
    public bool canSprint = true;
    public bool sprint;
    public bool recover;
    public float staminaRecover = 1.4f;
    public float useStamina = 0.04f;

    /// <summary>Food is in reach: set by the quest manager's eat prompt.</summary>
    public bool eats;

    public bool runr;
    public bool dodging;
    public SceneObject? chosenFood;

    /// <summary>The jump lock: true for 2 s after a jump starts.</summary>
    public bool alwJump;

    /// <summary>False after a jump until the character is grounded again and "idle" has been replayed.</summary>
    public bool startedWalking;

    public Texture? staminaGauge;
    public Texture? staminaBorder;

    /// <summary>The home panel, hidden at start and shown while the hero stands at home.</summary>
    public Image? HomePopUp;

    public QuestManager? questM;
    public CompanionAiC? aifriend;
    public CollectionQuest? colQuest;
    public FreeQuests? freeQ;
    public string EatingAnim = "Enter Anim Name";
    public float maxStamina = 1f;
    public float stamina = 1f;
    public float lastTime;
    public float recoverStamina;
    public Vector3 dir = new(0f, 0f, 1f);
    public DayNight? daynight;
    public PointsAndDestinations? pointAndDest;
    public SceneObject? gameManager;
    public dogsactive? dogsActiveScript;
    public bool tutorial = true;
    public int tutorialprogress;
    public bool useAnimator = true;
    public DodgeSetting dodgeRollSetting = new();
    public CharacterMotorC? motor;
    public CharacterController? controller;
    public bool waiting;

    /// <summary>The named button that starts a dodge roll (R unless rebound); the roll goes the way the hero is steered.</summary>
    public string rollButton = "Roll";

    /// <summary>The named button that takes a bite of the food in reach (G unless rebound).</summary>
    public string eatButton = "Eat";
    /// <summary>Held to dash: the power button (Left Shift, the pad's RB).</summary>
    public string dashButton = "Fire3";
    readonly HoldOrToggle dashPress = new();

    StatusC? status;
    float recoveryWait;

    public override void Start()
    {
        eats = false;
        runr = false;
        Manager? manager = GetComponent<Manager>();
        if (manager is not null)
        {
            gameManager = manager.gameManager;
            dogsActiveScript = gameManager?.GetComponent<dogsactive>();
        }
        tutorial = false;
        motor = GetComponent<CharacterMotorC>();
        controller = GetComponent<CharacterController>();
        status = GetComponent<StatusC>();
        stamina = maxStamina;
        if (mainModel is null) mainModel = status?.mainModel;
        AttackTriggerC? attack = GetComponent<AttackTriggerC>();
        if (attack is not null) useAnimator = attack.useAnimator;
        daynight = FindObjectOfType<DayNight>();
        questM = FindObjectOfType<QuestManager>();
        freeQ = FindObjectOfType<FreeQuests>();
        aifriend = FindObjectOfType<CompanionAiC>();
        colQuest = FindObjectOfType<CollectionQuest>();
        pointAndDest = FindObjectOfType<PointsAndDestinations>();
        HomePopUp?.gameObject.SetActive(false);
    }

    public override void Update()
    {
        if (status is not null && status.freeze)
        {
            if (motor is not null) motor.moveDirection = Vector3.Zero;
            return;
        }
        if (Time.timeScale == 0f) return;
        if (controller is not null && controller.isGrounded && !startedWalking)
        {
            ModelAnimator?.Play("idle");
            startedWalking = true;
        }
        if (TouchControls.GetButton("Jump") || Input.GetButtonDown("Jump"))
        {
            if (alwJump)
            {
                if (motor is not null) motor.jumpInput = false;
            }
            else
            {
                ModelAnimator?.Play("S_Jump_standing");
                StartRoutine(jumping());
                if (motor is not null) motor.jumpInput = true;
            }
        }
        HomePopUp?.gameObject.SetActive(showHomePopUp);
        Controls();
        if (recover) Recover();
    }

    /// <summary>The meal and the roll, on the controls this scene gives them.</summary>
    void Controls()
    {
        if (Input.GetButtonDown(eatButton) || TouchControls.GetButtonDown(eatButton))
        {
            // The key presses the prompt's bite button where the prompt has one, so a bite is one bite.
            Button? bite = questM?.Eat?.GetComponentInChildren<Button>();
            if (bite is not null && bite.isActiveAndEnabled) bite.onClick.Invoke();
            else StartMeal();
        }
        if (Input.GetButtonDown(rollButton)) StartRoutine(DodgeRoll(RollFor(TouchControls.GetJoystickAxis("Move_Turn_Joystick1"))));
        bool canDash = motor is not null && motor.moveDirection != Vector3.Zero && stamina > 0f;
        bool dash = dashPress.Read(PlayerOptions.dashToggle, Input.GetButton(dashButton), Input.GetButtonDown(dashButton));
        // A toggled dash ends when the hero stops or runs out of stamina.
        if (!canDash) dashPress.Release();
        Dash(dash && canDash);
    }

    /// <summary>While held on the move and stamina lasts: sprint speed, with the drain running; stamina refills after.</summary>
    void Dash(bool wanted)
    {
        if (wanted == sprint) return;
        sprint = wanted;
        if (motor is not null) motor.speedFactor = wanted && motor.walkSpeed > 0f ? sprintSpeed / motor.walkSpeed : 1f;
        if (wanted && !draining) StartRoutine(DashDrain());
        else if (!wanted)
        {
            recover = true;
            recoverStamina = 0f;
        }
    }

    /// <summary>A meal of the food in reach: the eating clip, and the meal's end a second later.</summary>
    public void StartMeal()
    {
        // The eat prompt shows while food is in reach; a scene without the prompt eats whenever food was reached.
        if (!eats || !chosenFood.Exists() || questM?.Eat?.activeSelf == false) return;
        mainModel?.GetComponent<ClipAnimation>()?.Play(EatingAnim);
        StartRoutine(Eating());
    }

    AnimationClip? RollFor(Vector2 steer)
    {
        DodgeSetting s = dodgeRollSetting;
        if (steer.X < -0.5f) return s.dodgeLeft;
        if (steer.X > 0.5f) return s.dodgeRight;
        if (steer.Y < -0.5f) return s.dodgeBack;
        return s.dodgeForward;
    }

    void Recover()
    {
        recoveryWait += Time.deltaTime;
        if (recoveryWait < RecoveryStep) return;
        recoveryWait = 0f;
        StaminaRecovery();
    }

    Animator? ModelAnimator => mainModel?.GetComponent<Animator>();

    /// <summary>
    /// The jump lock, the roll, the dash drain and the meal are cleared by routines that a switch-off stops
    /// (a death, a revive later); they start clean again.
    /// </summary>
    public override void OnDisable()
    {
        alwJump = false;
        startedWalking = false;
        dodging = false;
        draining = false;
        sprint = false;
        dashPress.Release();
        recover = stamina < maxStamina;
        mainModel?.GetComponent<ClipAnimation>()?.Stop(EatingAnim);
        if (status is not null) status.dodge = false;
        if (motor is not null)
        {
            motor.canControl = true;
            motor.jumpInput = false;
            motor.speedFactor = 1f;
        }
    }

    public IEnumerator jumping()
    {
        alwJump = true;
        startedWalking = false;
        yield return Wait.Seconds(2f);
        alwJump = false;
    }

    public override void OnTriggerEnter(Collider other)
    {
        SceneObject obj = other.gameObject;
        if (obj.name == "HomeCollider") showHomePopUp = true;
        if (obj.name == "WaterCollide") questM?.players.At(gameplay.count)?.GetComponent<StatusC>()?.Death();
        if (obj.name is "Meat" or "Meat(Clone)")
        {
            if (questM is not null && questM.questId == 8)
            {
                questM.consumed("Meat");
                colQuest?.gotOne(obj);
            }
            else
            {
                SceneObject.Destroy(obj);
            }
        }
        // The secret package's volume belongs to quest 12; in any other quest it is scenery.
        if (obj.CompareTag("Trigger") && questM?.questId == 12)
        {
            obj.SetActive(false);
            pointAndDest?.Action();
        }
        if (obj.name == "WalkToFly") questM?.GetComponent<Tranformation>()?.flySetting();
        if (obj.name == "Destination") obj.GetComponent<MinimapIcon>()?.Remove();
        if (obj.CompareTag("Food"))
        {
            questM?.showEat();
            chosenFood = obj;
        }
        if (obj.CompareTag("Vehicle")) gameManager?.GetComponent<Tranformation>()?.showDriveButton(obj);
    }

    public override void OnTriggerExit(Collider other)
    {
        SceneObject obj = other.gameObject;
        if (obj.name == "HomeCollider") showHomePopUp = false;
        // Walking past another car must not take away the button of the one in reach.
        if (obj.CompareTag("Vehicle") && gameManager?.GetComponent<Tranformation>() is { } forms && forms.vehicle == obj) forms.hideDriveButton();
        if (obj.CompareTag("Food")) questM?.Eat?.SetActive(false);
    }

    public void Sleep()
    {
        showHomePopUp = false;
        StartRoutine(SettingsStore.GetInt("Quest") == 15 ? SleepRoutineForChild1() : SleepRoutine());
    }

    /// <summary>A night of 3 s; a sleep cut short (a take-off, a fall) wakes the hero to the day at once.</summary>
    public IEnumerator SleepRoutine()
    {
        daynight?.startNight();
        try
        {
            yield return Wait.Seconds(3f);
        }
        finally
        {
            daynight?.startDay();
        }
    }

    /// <summary>The night that brings the young one: 5 s held still; only a night slept through brings it.</summary>
    public IEnumerator SleepRoutineForChild1()
    {
        daynight?.startNight();
        if (motor is not null) motor.canControl = false;
        try
        {
            yield return Wait.Seconds(5f);
            if (questM is not null) questM.counter = 1;
        }
        finally
        {
            if (motor is not null) motor.canControl = true;
            daynight?.startDay();
        }
        questM?.enableChild1();
    }

    public IEnumerator Eating()
    {
        yield return Wait.Seconds(1f);
        ClipAnimation? clips = mainModel?.GetComponent<ClipAnimation>();
        clips?.Stop(EatingAnim);
        AnimationState? clip = clips?[EatingAnim];
        if (clip is not null) clip.layer = 1;
        if (chosenFood.Exists())
        {
            if (questM is not null && questM.questId == 1) questM.consumed("Meat");
            chosenFood!.GetComponent<MinimapIcon>()?.Remove();
            SceneObject.Destroy(chosenFood);
        }
        GetComponent<NewHealthBarC>()?.increaseHealth(40);
    }

    // A dash taken up again before the drain saw it end keeps the one drain.
    bool draining;

    IEnumerator DashDrain()
    {
        draining = true;
        yield return Dasher();
        draining = false;
    }

    public IEnumerator Dasher()
    {
        while (sprint)
        {
            yield return Wait.Seconds(useStamina);
            stamina = stamina > 0f ? stamina - 1f : 0f;
        }
    }

    public void StaminaRecovery()
    {
        stamina += 1f;
        if (stamina >= maxStamina)
        {
            stamina = maxStamina;
            recover = false;
            recoverStamina = 0f;
        }
        else
        {
            recoverStamina = staminaRecover - 0.02f;
        }
    }

    public IEnumerator DodgeRoll(AnimationClip? anim)
    {
        if (stamina < 25f || dodging) yield break;
        if (anim is not null)
        {
            if (useAnimator)
            {
                mainModel?.GetComponent<Animator>()?.Play(anim.name);
            }
            else
            {
                ClipAnimation? clips = mainModel?.GetComponent<ClipAnimation>();
                AnimationState? state = clips?[anim.name];
                if (state is not null) state.layer = 18;
                clips?.PlayQueued(anim.name, QueueMode.PlayNow);
            }
        }
        dodging = true;
        stamina -= dodgeRollSetting.staminaUse;
        if (status is not null) status.dodge = true;
        if (motor is not null) motor.canControl = false;
        yield return Wait.Seconds(0.5f);
        if (status is not null) status.dodge = false;
        recover = true;
        if (motor is not null) motor.canControl = true;
        recoverStamina = 0f;
        dodging = false;
    }
}
