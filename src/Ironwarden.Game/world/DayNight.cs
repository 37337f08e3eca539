using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Switches the scene between its day and night set-ups while the hero sleeps.</summary>
public sealed class DayNight : Component
{
    public SceneObject? Day;
    public SceneObject? Night;

    /// <summary>The cameras of the three player variants.</summary>
    public List<SceneObject?> Cams = new() { null, null, null };

    public SceneObject? MainCam;
    public SceneObject? NightCam;

    /// <summary>The active camera must still be looked up.</summary>
    public bool startFlow = true;

    public override void Update()
    {
        if (!startFlow) return;
        MainCam = Cams.LastActive(3) ?? MainCam;
        startFlow = false;
    }

    public void startDay()
    {
        Day?.SetActive(true);
        Night?.SetActive(false);
        MainCam?.SetActive(true);
        NightCam?.SetActive(false);
    }

    public void startNight()
    {
        Day?.SetActive(false);
        Night?.SetActive(true);
        MainCam?.SetActive(false);
        NightCam?.SetActive(true);
    }
}
