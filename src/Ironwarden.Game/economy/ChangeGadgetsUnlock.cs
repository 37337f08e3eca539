using System.Collections;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The single unlock pop-up that lives across scenes and announces the gadget a won quest unlocked.</summary>
public sealed class ChangeGadgetsUnlock : Component
{
    public static ChangeGadgetsUnlock? instance;

    public List<SceneObject> UnlockedObjects_Images = new();
    public SceneObject? UnlockedText;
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

    public override void Start() => SetCanvas(false);

    public void UnlockedObjects(int Number, int LevelNumber)
    {
        number = Number;
        levelnumber = LevelNumber;
        StartRoutine(OffCanvas(Number, LevelNumber));
    }

    IEnumerator OffCanvas(int Number, int LevelNumber)
    {
        yield return Wait.Seconds(1f);
        if (!MainCanvas.Exists()) yield break;
        // A level already announced shows nothing: its old notice would only come back.
        if (SettingsStore.GetInt("UnlockedObjects") >= LevelNumber) yield break;
        SetCanvas(true);
        SettingsStore.SetInt("UnlockedObjects", LevelNumber);
        if (Number >= 0 && Number < UnlockedObjects_Images.Count) BringToFront(UnlockedObjects_Images[Number]);
        UnlockedText?.SetActive(true);
        yield return Wait.Seconds(3f);
        SetCanvas(false);
    }

    /// <summary>Earlier notices stay shown under the newest, so the newest must be drawn last.</summary>
    static void BringToFront(SceneObject notice)
    {
        notice.SetActive(true);
        Transform? parent = notice.transform.parent;
        if (parent is null) return;
        notice.transform.SetParent(null, false);
        notice.transform.SetParent(parent, false);
    }

    void SetCanvas(bool on)
    {
        if (MainCanvas.Exists() && MainCanvas!.GetComponent<Canvas>() is { } canvas) canvas.enabled = on;
    }
}
