using System.Collections;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Switches the hero between its walking, flying and driving forms.</summary>
public sealed class Tranformation : Component
{
    /// <summary>The flying body of each selectable hero, indexed by gameplay.count.</summary>
    public List<SceneObject?> flyingRobo = new();

    /// <summary>True while the flying form is active.</summary>
    public bool flying;

    SceneObject? flyer => flyingRobo.At(gameplay.count);

    /// <summary>Holds the flyer still, as around a quest's cutscene.</summary>
    public void freeze()
    {
    }

    public void unFreeze()
    {
    }

    /// <summary>The hero takes off from a "WalkToFly" pad; the flying form comes with the flight controls.</summary>
    public void flySetting()
    {
    }

    /// <summary>A vehicle came in reach; the drive button comes with the driving form.</summary>
    public void showDriveButton(SceneObject vehicle)
    {
    }

    public void hideDriveButton()
    {
    }

    /// <summary>The showcase camera of a quest won in the air.</summary>
    public void RotCamSwitch()
    {
        if (flying) StartRoutine(successCam());
    }

    IEnumerator successCam()
    {
        SceneObject? camRot = flyer?.transform.Find("CamRot")?.gameObject;
        yield return Wait.Seconds(2f);
        camRot?.SetActive(true);
        yield return Wait.Seconds(2f);
        camRot?.SetActive(false);
    }
}
