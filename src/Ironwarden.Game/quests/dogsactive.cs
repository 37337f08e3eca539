using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The holder of the walking hero, its model, its joystick and its camera rig.</summary>
public sealed class dogsactive : Component
{
    public SceneObject? germanshepherds;
    public SceneObject? MainModel;
    public SceneObject? joysticks;
    public SceneObject? cams;

    /// <summary>The gameplay scene is often reached from a panel that slowed the game down.</summary>
    public override void Start() => Time.timeScale = 1f;

    public void enableComponents() => joysticks?.SetActive(true);

    public void disableComponents()
    {
        joysticks?.SetActive(false);
        Invoke(StopRunning, 0.5f);
    }

    void StopRunning() => germanshepherds?.GetComponent<Animator>()?.SetBool("run", false);
}
