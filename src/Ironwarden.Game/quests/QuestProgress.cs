using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The celebration camera that circles the hero when a quest is won, and a few progress flags.</summary>
public sealed class QuestProgress : Component
{
    public SceneObject? player;

    /// <summary>What the camera looks at while it circles.</summary>
    public Transform? rotatePoint;

    public SceneObject? model;
    public SceneObject? rotationCam;
    public bool allowRotate;
    public bool goToArea = true;

    /// <summary>Read by the hero's health bar.</summary>
    public double time = 100.0;

    public override void Start() => model = rotatePoint?.gameObject;

    public override void Update()
    {
        if (!allowRotate || rotationCam is null) return;
        rotationCam.SetActive(true);
        if (model.Exists()) rotationCam.transform.LookAt(model!.transform.position);
        if (player.Exists()) rotationCam.transform.RotateAround(player!.transform.position, Vec.up, 50f * Time.deltaTime);
    }

    public void EnableRotateCamera()
    {
        rotationCam?.SetActive(true);
        allowRotate = true;
    }

    public void DisableRotateCamera()
    {
        rotationCam?.SetActive(false);
        allowRotate = false;
    }

    public double getTime() => time;
}
