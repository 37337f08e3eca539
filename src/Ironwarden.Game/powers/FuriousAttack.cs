using System.Collections;
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The beast hero's finishing move. Targets are marked on every enemy; a click on one drops the game into
/// slow motion while an action camera circles the hero, who runs to the prey, bites twice and kills it;
/// a bite image flashes, and time, cameras and the HUD come back as they were.
/// </summary>
public sealed class FuriousAttack : Component
{
    /// <summary>Seconds of game time a run may take before the hero gives up on a prey it cannot reach.</summary>
    const float RunLimit = 6f;

    public SceneObject? mainModel;
    public SceneObject[] Enemies = Array.Empty<SceneObject>();
    public SceneObject? ActionCamera;
    public List<SceneObject?> Cams = new() { null, null, null };
    public List<SceneObject?> players = new() { null, null, null };
    public SceneObject? player;
    public AnimationClip? running;
    public AnimationClip? attack;
    public SceneObject? MainCam;
    public Image? biteImage;
    public StatusC? statusC;
    public SceneObject? PreyObject;
    public float speed = 10f;
    public bool enableAttack;
    public bool run = true;
    public bool rotate;
    public bool startFollow = true;
    public QuestManager? questM;

    CursorLockMode cursorBefore = CursorLockMode.Locked;
    float runTime;

    public override void Start()
    {
        questM = FindObjectOfType<QuestManager>();
        statusC = FindObjectOfType<StatusC>();
    }

    public void showTargets()
    {
        if (!isActiveAndEnabled || rotate) return;
        Enemies = SceneObject.FindGameObjectsWithTag("Enemy");
        cursorBefore = Cursor.lockState;
        Cursor.lockState = CursorLockMode.None;
        foreach (SceneObject enemy in Enemies) enemy.transform.Find("target")?.gameObject.SetActive(true);
        enableAttack = true;
        Melee(false);
    }

    public void disableTargets()
    {
        foreach (SceneObject enemy in Enemies)
            if (enemy.Exists()) enemy.transform.Find("target")?.gameObject.SetActive(false);
    }

    public override void Update()
    {
        if (startFollow) Follow();
        if (Time.timeScale > 0f && !rotate && TouchControls.GetButtonDown("Furious")) Toggle();
        if (enableAttack && Input.GetButtonDown("Fire1")) Pick();
        if (!rotate) return;
        if (ActionCamera is not null && mainModel is not null)
        {
            ActionCamera.transform.LookAt(mainModel.transform.position);
            ActionCamera.transform.RotateAround(mainModel.transform.position, Vec.up, 70f * Time.deltaTime);
        }
        MoveTowardsTarget(PreyObject);
    }

    void Follow()
    {
        for (int i = 0; i < players.Count; i++)
        {
            if (players[i] is not { activeSelf: true }) continue;
            player = players[i];
            MainCam = Cams.At(i);
        }
        ActionCamera = player?.transform.Find("ActionCamera")?.gameObject;
        startFollow = false;
    }

    /// <summary>The furious key shows the targets, or takes them away again.</summary>
    void Toggle()
    {
        if (!enableAttack)
        {
            if (questM is not null) questM.startFuriousAttack();
            else showTargets();
            return;
        }
        enableAttack = false;
        disableTargets();
        Cursor.lockState = cursorBefore;
        Melee(true);
    }

    void Pick()
    {
        Camera? cam = Camera.main;
        if (cam is null) return;
        if (!Physics.Raycast(cam.ScreenPointToRay(Input.mousePosition), out RaycastHit hit) || !hit.collider.CompareTag("Enemy")) return;
        DebugLog.Write(hit.collider.name);
        PreyObject = hit.collider.gameObject;
        rotate = true;
        ActionCamera?.SetActive(true);
        MainCam?.SetActive(false);
        questM?.hideGUI(HeroHold.Furious);
        disableTargets();
        AttackCompilation();
        enableAttack = false;
    }

    public void AttackCompilation()
    {
        Time.timeScale = 0.5f;
        // A prey already in reach is bitten at once, also on a second attack.
        run = true;
        runTime = 0f;
        Controls(false);
        ClipAnimation? clips = mainModel?.GetComponent<ClipAnimation>();
        if (clips is not null && running is not null && clips[running.name] is { } state)
        {
            state.layer = 20;
            clips.Play(running.name);
        }
        ActionCamera?.SetActive(true);
    }

    public void MoveTowardsTarget(SceneObject? target)
    {
        if (!target.Exists())
        {
            // The prey fell to something else on the way: nothing left to bite.
            if (run) End();
            return;
        }
        Vector3 d = target!.transform.position - transform.position;
        float distance = d.Length();
        if (run && (runTime += Time.deltaTime) > RunLimit)
        {
            End();
            return;
        }
        if (distance > 3f)
        {
            run = true;
            Vector3 flat = Vec.Flat(d);
            if (flat.LengthSquared() > 1e-6f) transform.rotation = Quat.LookRotation(flat);
            GetComponent<CharacterController>()?.Move(Vector3.Normalize(d) * 14f * Time.deltaTime);
        }
        else if (distance < 3f && run)
        {
            SetFieldOfView(22f);
            StopRunning();
            StartRoutine(AttackCombo());
            run = false;
        }
    }

    public IEnumerator AttackCombo()
    {
        ClipAnimation? clips = mainModel?.GetComponent<ClipAnimation>();
        if (attack is not null) clips?.Play(attack.name);
        yield return Wait.Seconds(0.2f);
        if (attack is not null)
        {
            clips?.Rewind(attack.name);
            clips?.Play(attack.name);
        }
        yield return Wait.Seconds(0.4f);
        cancelCompilation();
        if (PreyObject.Exists()) PreyObject!.GetComponent<StatusC>()?.FuriousKill(PreyObject, null);
        questM?.showGUI(HeroHold.Furious);
        StartRoutine(BiteImageStay());
    }

    public void cancelCompilation()
    {
        rotate = false;
        ActionCamera?.SetActive(false);
        StopRunning();
        SetFieldOfView(31f);
        Time.timeScale = 1f;
        Controls(true);
        Melee(true);
        Cursor.lockState = cursorBefore;
    }

    public IEnumerator BiteImageStay()
    {
        ActionCamera?.SetActive(false);
        MainCam?.SetActive(true);
        biteImage?.gameObject.SetActive(true);
        yield return Wait.Seconds(1f);
        biteImage?.gameObject.SetActive(false);
    }

    /// <summary>Switched off with the walker (a take-off, a car, a fall): nothing of the attack stays behind.</summary>
    public override void OnDisable() => StandDown();

    /// <summary>
    /// The marks come off the foes and an attack under way ends, so time, cameras, the melee attack and the HUD
    /// are as they were: when the walker goes, and when the quest takes the hero over (an opening, a game over).
    /// </summary>
    public void StandDown()
    {
        if (enableAttack)
        {
            enableAttack = false;
            disableTargets();
            Cursor.lockState = cursorBefore;
            Melee(true);
        }
        if (rotate) End();
        biteImage?.gameObject.SetActive(false);
    }

    /// <summary>An attack that cannot bite ends as one that did, without the kill and the bite image.</summary>
    void End()
    {
        cancelCompilation();
        run = true;
        MainCam?.SetActive(true);
        questM?.showGUI(HeroHold.Furious);
    }

    void StopRunning()
    {
        ClipAnimation? clips = mainModel?.GetComponent<ClipAnimation>();
        if (clips is null || running is null) return;
        clips.Stop(running.name);
        if (clips[running.name] is { } state) state.layer = 0;
    }

    void SetFieldOfView(float fov)
    {
        Camera? cam = ActionCamera?.GetComponent<Camera>();
        if (cam is not null) cam.fieldOfView = fov;
    }

    /// <summary>The click that picks the prey is not also a swing of the melee attack.</summary>
    void Melee(bool on)
    {
        AttackTriggerC? melee = GetComponent<AttackTriggerC>();
        if (melee is not null) melee.enabled = on;
    }

    /// <summary>The player's own steering sits out the attack.</summary>
    void Controls(bool on)
    {
        CharacterMotorC? motor = GetComponent<CharacterMotorC>();
        if (motor is not null) motor.canControl = on;
    }
}
