using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The quest-select screen: one button per quest, locked beyond the highest quest reached.</summary>
public sealed class CLManager : Component
{
    public int level;
    public string levelKey = "Quest";
    public List<Sprite?> levelIcons = new();

    /// <summary>Its children are the quest buttons, in quest order.</summary>
    public SceneObject? container;

    public Sprite? lockImage;
    public AudioClip? clickS;

    public override void Start()
    {
        // A replay lowers "Quest" for a while; what was reached stays open, and "SavedQuest" remembers it.
        level = Math.Max(SettingsStore.GetInt(levelKey), SettingsStore.GetInt("SavedQuest"));
        if (container is null) return;
        for (int i = 0; i < container.transform.childCount; i++)
        {
            Image? image = container.transform.GetChild(i).gameObject.GetComponent<Image>();
            if (image is null) continue;
            // Buttons within reach but without an icon keep their own picture.
            if (i > level) image.sprite = lockImage;
            else if (i < levelIcons.Count) image.sprite = levelIcons[i];
        }
    }

    public void setLevel(int selectedLevel)
    {
        if (level < selectedLevel)
        {
            DebugLog.Write("Level locked");
            return;
        }
        SettingsStore.Batch(() =>
        {
            SettingsStore.SetInt(levelKey, selectedLevel);
            // A chosen quest is a career quest: left in free mode, the gameplay scene would play free roam instead.
            SettingsStore.SetInt("FreeMode", 0);
        });
        Scenes.Load("Loading");
    }

    public void ClickSounddd() => GetComponent<AudioSource>()?.PlayOneShot(clickS, 1f);
}
