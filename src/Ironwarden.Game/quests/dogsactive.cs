using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The holder of the walking hero, its model, its joystick and its camera rig; dresses the model from the wardrobe.</summary>
public sealed class dogsactive : Component
{
    public SceneObject? germanshepherds;
    public SceneObject? MainModel;

    /// <summary>The clothes models, in the wardrobe's order.</summary>
    public List<SceneObject?> models = new();

    public List<SceneObject?> HeadObjects = new();
    public List<SceneObject?> Weapons = new();
    public SceneObject? joysticks;
    public SceneObject? cams;
    public bool completed;

    /// <summary>The gameplay scene is often reached from a panel that slowed the game down.</summary>
    public override void Start()
    {
        Time.timeScale = 1f;
        foreach (SceneObject? model in models.Concat(HeadObjects).Concat(Weapons)) model?.SetActive(false);
        DebugLog.Write($"Weapon: {ChangeGadgets.WeaponCount}");
        HeadObjects.At(ChangeGadgets.HeadCount)?.SetActive(true);
        Weapons.At(ChangeGadgets.WeaponCount)?.SetActive(true);
        models.At(ChangeGadgets.ClothsCount)?.SetActive(true);
        SettingModels();
    }

    public void SettingModels()
    {
        AttackTriggerC? attack = germanshepherds?.GetComponent<AttackTriggerC>();
        if (attack is not null) attack.mainModel = MainModel;
        PlayerInputControllerC? input = germanshepherds?.GetComponent<PlayerInputControllerC>();
        if (input is not null) input.mainModel = MainModel;
    }

    /// <summary>
    /// Shows the joystick, and the camera rig too: the quest's opening hides the rig, and nothing else would
    /// bring the walker's camera back. In a flying or driving form the rig stays hidden.
    /// </summary>
    public void enableComponents()
    {
        joysticks?.SetActive(true);
        if (GetComponent<Tranformation>()?.flying != true && germanshepherds.Exists() && germanshepherds!.activeInHierarchy) cams?.SetActive(true);
    }

    public void disableComponents()
    {
        joysticks?.SetActive(false);
        Invoke(StopRunning, 0.5f);
    }

    void StopRunning() => WalkerAnimator?.SetBool("run", false);

    Animator? WalkerAnimator => MainModel?.GetComponent<Animator>() ?? germanshepherds?.GetComponentInChildren<Animator>(true);

    public SceneObject? getActivePlayer() => germanshepherds;
    public SceneObject? getActiveModel() => MainModel;
    public SceneObject? getActiveJoystick() => joysticks;
    public SceneObject? getActiveCamera() => cams;

    public void HaltJoystick() => SetJoystickSpeed(Vector2.Zero);

    public void FreeJoystick() => SetJoystickSpeed(new Vector2(80f, 12f));

    void SetJoystickSpeed(Vector2 speed)
    {
        Joystick? stick = joysticks?.GetComponentInChildren<Joystick>(true);
        if (stick is not null) stick.speed = speed;
    }
}
