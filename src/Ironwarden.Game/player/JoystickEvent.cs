/*
 * Turns reports from the walking joystick into the "run" flag of the Animator on its own object.
 * Start finds the walker's input through the quest manager, and without that input no report can
 * set the flag. A move report sets it; the end of the move, or the delayed sss, clears it.
 */
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Listens to the walking joystick: drives the walker's run animation and the controls tutorial.</summary>
public sealed class JoystickEvent : Component
{
    const string WalkingJoystick = "Move_Turn_Joystick1";

    public FootprintSystem? footprint;
    public QuestManager? questM;
    public bool isJumping;
    public bool tutorial = true;
    public SceneObject? player;
    public bool run;
    public PlayerInputControllerC? playerInput;

    /// <summary>
    /// The events are static, so OnDisable must remove these same handlers or they would go on
    /// being called.
    /// </summary>
    public override void OnEnable()
    {
        TouchControls.onJoystickMove += OnMove;
        TouchControls.onJoystickMoveEnd += OnMoveEnd;
    }

    public override void OnDisable()
    {
        TouchControls.onJoystickMove -= OnMove;
        TouchControls.onJoystickMoveEnd -= OnMoveEnd;
    }

    public override void Start()
    {
        footprint = FindObjectOfType<FootprintSystem>();
        questM = FindObjectOfType<QuestManager>();
        player = questM?.GetComponent<dogsactive>()?.germanshepherds;
        playerInput = player?.GetComponent<PlayerInputControllerC>();
    }

    void OnMove(JoystickReport report)
    {
        if (!SettingsStore.HasKey("newTutorial"))
        {
            newTutorial? controlsTutorial = FindObjectOfType<newTutorial>();
            if (controlsTutorial is not null) controlsTutorial.StartRoutine(controlsTutorial.hideJoystick());
            // Clears the flag 1.2 seconds on, even with the stick still pushed; a later move
            // report can set it again.
            Invoke(sss, 1.2f);
        }
        // Taken afresh from startedWalking at each report; a missing input counts as false.
        isJumping = playerInput?.startedWalking == true;
        // A purely sideways push neither starts nor stops the run: (0, 1) followed by (1, 0)
        // leaves the flag set.
        if (isJumping && report.joystickName == WalkingJoystick && report.axis.Y != 0f)
            GetComponent<Animator>()?.SetBool("run", true);
    }

    void OnMoveEnd(JoystickReport report)
    {
        if (report.joystickName == WalkingJoystick) GetComponent<Animator>()?.SetBool("run", false);
    }

    public void Run()
    {
        run = !run;
        DebugLog.Write("Run " + (run ? "True" : "False"));
    }

    public void sss() => GetComponent<Animator>()?.SetBool("run", false);
}
