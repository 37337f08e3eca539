/*
 * Runs the screen where the player picks a hero type, head, clothes and weapon. A panel method
 * opens one panel and closes the others; the matching change method then closes them all, shows
 * the chosen model and stores its index in a static field. Start reads those fields to show the
 * last choice again, while the settings store keeps only the unlock values and the score. Leaving
 * goes to the main menu, or through playlevel to the level scene.
 */
using System.Collections;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The gadget wardrobe: hero type, head, clothes and weapon, each chosen from its panel and shown on the
/// preview model. The static choice outlives the scene; every entry can be chosen whatever its unlock level.
/// </summary>
public sealed class ChangeGadgets : Component
{
    /// <summary>
    /// Must keep the order of WeaponsObjects, since Weapon_Change uses one index for both the name
    /// and the model.
    /// </summary>
    static readonly string[] weaponNames = { "Shield", "Claws", "Hammer", "Web", "Sword" };

    public static string weapon = "Shield";
    /// <summary>
    /// These four hold the index of the chosen entry, not a total.
    /// </summary>
    public static int PlayerTypeCount;
    public static int HeadCount;
    public static int ClothsCount;
    public static int WeaponCount;

    public SceneObject? MainCanvas;
    public SceneObject? Player;
    public SceneObject? PlayerTypePanel;
    public SceneObject? HeadPanel;
    public SceneObject? ClothPanel;
    public SceneObject? WeaponPanel;
    public List<SceneObject> HeadObjects = new();
    /// <summary>
    /// Both hero types share this list: entries 0 to 2 belong to type 0 and 3 to 5 to type 1.
    /// </summary>
    public List<SceneObject> ClothesObjects = new();
    public List<SceneObject> WeaponsObjects = new();
    public List<SceneObject?> UnlockedObjects_Images = new();
    public Text? scoretext;
    public AudioClip? clickAudio;

    public override void Start()
    {
        if (scoretext is not null) scoretext.text = SettingsStore.GetInt("gameScore").ToString();
        EnableCanvas();
        Player?.SetActive(true);
        // Fills in only missing keys, so stored progress survives. The -1 lets level 0 still count
        // as a new unlock.
        SettingsStore.Batch(() =>
        {
            if (!SettingsStore.HasKey("UnlockedObjects")) SettingsStore.SetInt("UnlockedObjects", -1);
            foreach (string key in new[] { "PlayerTypeObjects", "HeadObjects", "ClothesObjects", "WeaponsObjects" })
                if (!SettingsStore.HasKey(key)) SettingsStore.SetInt(key, 0);
        });
        // Hides every notice, so one raised by UnlockedObjects before Start runs would vanish
        // again.
        foreach (SceneObject? notice in UnlockedObjects_Images) notice?.SetActive(false);
        ShowOnly(HeadObjects, HeadCount);
        ShowOnly(ClothesObjects, ClothsCount);
        ShowOnly(WeaponsObjects, WeaponCount);
    }

    public override void Update()
    {
        if (Input.GetKey(KeyCode.Escape)) Scenes.Load("MainMenu");
    }

    public void PlayerTypePanel_On() => ShowPanel(PlayerTypePanel);
    public void HeadPanel_On() => ShowPanel(HeadPanel);
    public void ClothsPanel_On() => ShowPanel(ClothPanel);
    public void WeaponPanel_On() => ShowPanel(WeaponPanel);

    public void AllPanels_Off() => ShowPanel(null);

    /// <summary>Moves the clothes choice to the same place in the other hero type's set.</summary>
    public void PlayerType_Change(int Number)
    {
        AllPanels_Off();
        // No entry matches -1, so all clothes are hidden; a type other than 0 or 1 leaves them so.
        ShowOnly(ClothesObjects, -1);
        if (Number == 1 || Number == 0)
        {
            // Entry 1 becomes 4 for type 1 and goes back to 1 for type 0. The range checks stop a
            // second choice of the same type from shifting it again.
            if (Number == 1 && ClothsCount < 3) ClothsCount += 3;
            else if (Number == 0 && ClothsCount >= 3 && ClothsCount <= 5) ClothsCount -= 3;
            ShowOnly(ClothesObjects, ClothsCount);
        }
        PlayerTypeCount = Number;
    }

    public void Head_Change(int Number)
    {
        AllPanels_Off();
        ShowOnly(HeadObjects, Number);
        HeadCount = Number;
    }

    public void Cloths_Change(int Number)
    {
        AllPanels_Off();
        // The panel passes a place within one type's set: 2 becomes entry 5 unless the type is 0.
        if (PlayerTypeCount != 0) Number += 3;
        ShowOnly(ClothesObjects, Number);
        ClothsCount = Number;
    }

    public void Weapon_Change(int Number)
    {
        AllPanels_Off();
        ShowOnly(WeaponsObjects, Number);
        // An index without a name leaves the weapon name as it was.
        if (Number >= 0 && Number < weaponNames.Length) weapon = weaponNames[Number];
        WeaponCount = Number;
    }

    public void playlevel()
    {
        // The scene change waits half a second inside the routine, so the ad call below is made
        // before the load.
        StartRoutine(delayPlay());
        if (Allads.instance.Exists()) Allads.instance!.VideoNetworkAd();
    }

    IEnumerator delayPlay()
    {
        yield return Wait.Seconds(0.5f);
        Player?.SetActive(false);
        AllPanels_Off();
        Scenes.Load("CrazyLevelScene");
        Time.timeScale = 1f;
    }

    public void GoBack() => Scenes.Load("MainMenu");

    public void ClickSound() => GetComponent<AudioSource>()?.PlayOneShot(clickAudio, 1f);

    public void Reset() => SettingsStore.Batch(resetUnlocks);

    /// <summary>
    /// Unlike Start, this overwrites the stored values; the static choices and the models on show
    /// stay as they are.
    /// </summary>
    void resetUnlocks()
    {
        SettingsStore.SetInt("PlayerTypeObjects", 0);
        SettingsStore.SetInt("HeadObjects", 0);
        SettingsStore.SetInt("ClothesObjects", 0);
        SettingsStore.SetInt("WeaponsObjects", 0);
        SettingsStore.SetInt("UnlockedObjects", -1);
    }

    public void UnlockedObjects(int Number, int LevelNumber)
    {
        EnableCanvas();
        Player?.SetActive(true);
        // The store holds the highest level announced: with 2 stored, levels 1 and 2 stop here,
        // while 3 is saved and shows its notice once.
        if (SettingsStore.GetInt("UnlockedObjects") >= LevelNumber) return;
        SettingsStore.SetInt("UnlockedObjects", LevelNumber);
        UnlockedObjects_Images.At(Number)?.SetActive(true);
    }

    void EnableCanvas()
    {
        if (MainCanvas?.GetComponent<Canvas>() is { } canvas) canvas.enabled = true;
    }

    void ShowPanel(SceneObject? shown)
    {
        // Passing null matches no assigned panel, which is how AllPanels_Off closes them all.
        foreach (SceneObject? panel in new[] { PlayerTypePanel, HeadPanel, ClothPanel, WeaponPanel })
            panel?.SetActive(panel == shown);
    }

    /// <summary>Hides every model of the list but entry <paramref name="index"/>; an index outside it shows none.</summary>
    static void ShowOnly(List<SceneObject> models, int index)
    {
        // Entries must not be null here, unlike the panels and notices, which may be unassigned.
        for (int i = 0; i < models.Count; i++) models[i].SetActive(i == index);
    }
}
