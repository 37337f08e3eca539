using System.Collections;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The pop-up that announces the gadgets a won quest unlocks; one instance lives across scenes.</summary>
public sealed class ChangeGadgetsUnlock : Component
{
    public static ChangeGadgetsUnlock? instance;

    /// <summary>One notice per unlockable entry: hero type 1, heads 1 and 2, clothes 1 and 2, weapons 1 to 4.</summary>
    public List<SceneObject?> UnlockedObjects_Images = new();

    public SceneObject? UnlockedText;

    /// <summary>The scene object whose canvas shows the pop-up.</summary>
    public SceneObject? MainCanvas;

    public int number;
    public int levelnumber;

    public override void Awake()
    {
        if (instance.Exists() && instance != this)
        {
            SceneObject.Destroy(gameObject);
            return;
        }
        instance = this;
        SceneObject.DontDestroyOnLoad(gameObject);
    }

    public override void Start() => ShowCanvas(false);

    public void UnlockedObjects(int Number, int LevelNumber)
    {
        number = Number;
        levelnumber = LevelNumber;
        StartRoutine(OffCanvas(Number, LevelNumber));
    }

    IEnumerator OffCanvas(int Number, int LevelNumber)
    {
        yield return Wait.Seconds(1f);
        // The home action destroys the canvas; then nothing is shown and the notice stays due.
        if (!MainCanvas.Exists()) yield break;
        // A level announced before stays quiet: the pop-up would only show its old notices again.
        if (SettingsStore.GetInt("UnlockedObjects") >= LevelNumber) yield break;
        ShowCanvas(true);
        SettingsStore.SetInt("UnlockedObjects", LevelNumber);
        BringToFront(UnlockedObjects_Images.At(Number));
        UnlockedText?.SetActive(true);
        yield return Wait.Seconds(3f);
        ShowCanvas(false);
    }

    /// <summary>Earlier notices stay shown under the newest, so the newest must be drawn last.</summary>
    static void BringToFront(SceneObject? notice)
    {
        if (notice is null) return;
        notice.SetActive(true);
        Transform? parent = notice.transform.parent;
        if (parent is null) return;
        notice.transform.SetParent(null, false);
        notice.transform.SetParent(parent, false);
    }

    void ShowCanvas(bool on)
    {
        Canvas? canvas = MainCanvas.Exists() ? MainCanvas!.GetComponent<Canvas>() : null;
        if (canvas is not null) canvas.enabled = on;
    }
}
