/*
 * Builds the wardrobe scene in code and wires it to one ChangeGadgets component, which takes the
 * player's choices. Build sets up the backdrop, hound and persistent objects first, then the
 * canvas, whose buttons call back into that component. EntryPanel makes a hidden row of tiles that
 * report their index, and Family makes the button for opening a row and returns the text line
 * beneath its label. WardrobeCaptions fills those lines by looking up ChangeGadgets' static counts
 * in the name arrays declared here, so tiles and captions share one set of names.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// "InAppPurchase", the gadget wardrobe: the dressable hound on the pedestal, a column of the four
/// families, one panel of entries per family, and play and back. Every entry can be worn.
/// </summary>
static class WardrobeBuilder
{
    /// <summary>
    /// A name's position is its identity: EntryPanel passes the index to the matching change
    /// method, and WardrobeCaptions uses the same arrays to name what is worn. Reordering or
    /// inserting a name shifts both.
    /// </summary>
    public static readonly string[] HeroTypes = { "Warhound", "Spiked hound" };
    public static readonly string[] Heads = { "Steel cap", "Visor helm", "Crested helm" };
    public static readonly string[] Clothes = { "Steel plates", "Tide plates", "Gilded plates" };
    /// <summary>
    /// HeroPowers assigns its weapon models by this same order, 0 for the shield up to 4 for the
    /// sword, so the two must change together.
    /// </summary>
    public static readonly string[] Weapons = { "Shield", "Claws", "Hammer", "Web", "Sword" };

    public static void Build()
    {
        MenuBackdrop.Build(new Vector3(0.3f, 2.0f, 5.2f), new Vector3(-0.8f, 1.0f, 0f), 42f);
        (SceneObject hero, HeroModel.Parts parts) = HeroModel.BuildDressable("PreviewHero", MenuBackdrop.Pedestal + new Vector3(0f, 0.24f, 0f), 30f);
        // Replaces the turntable's default of 12; at 16 degrees a second a full turn takes 22.5
        // seconds.
        hero.AddComponent<Turntable>().degreesPerSecond = 16f;
        PersistentObjects.Build();

        var wardrobeObj = new SceneObject("Wardrobe");
        ChangeGadgets wardrobe = wardrobeObj.AddComponent<ChangeGadgets>();
        wardrobe.clickAudio = MenuSounds.Click;
        MenuSounds.ClickSource(wardrobeObj);
        wardrobe.Player = hero;
        wardrobe.HeadObjects = parts.heads;
        wardrobe.ClothesObjects = parts.clothes;
        wardrobe.WeaponsObjects = parts.weapons;

        SceneObject canvas = MenuStyle.Screen("WardrobeCanvas");
        wardrobe.MainCanvas = canvas;
        MenuStyle.Label(canvas, "Title", "WARDROBE", 56, UIAnchor.TopLeft, new Vector2(64f, -36f), new Vector2(500f, 70f), TextAnchor.MiddleLeft, MenuStyle.Amber);
        MenuStyle.Label(canvas, "Hint", "Dress your hound for the next quest.", 20, UIAnchor.TopLeft, new Vector2(68f, -104f), new Vector2(560f, 30f));
        // The player's coins, as the main menu shows them; the stored "gameScore" is never earned, so its 0 is left out.
        SceneObject coinBox = MenuStyle.Panel(canvas, "Coins", UIAnchor.TopRight, new Vector2(-24f, -24f), new Vector2(220f, 64f));
        MenuStyle.Picture(coinBox, "Coin", MenuTextures.Coin, UIAnchor.Left, new Vector2(14f, -2f), new Vector2(36f, 36f));
        coinBox.AddComponent<CoinBalance>().text =
            MenuStyle.Label(coinBox, "Value", "0", 28, UIAnchor.Right, new Vector2(-16f, -2f), new Vector2(140f, 40f), TextAnchor.MiddleRight);

        var column = new SceneObject("Families", canvas.transform);
        column.AddComponent<UIRect>().Place(UIAnchor.Left, new Vector2(64f, 10f), new Vector2(300f, 380f));
        // Ignores the entry number it is given; each tile calls it before applying its choice.
        Action<int> click = _ => wardrobe.ClickSound();
        SceneObject typePanel = EntryPanel(canvas, "PlayerTypePanel", "HERO TYPE", HeroTypes, n => { click(n); wardrobe.PlayerType_Change(n); });
        SceneObject headPanel = EntryPanel(canvas, "HeadPanel", "HEAD", Heads, n => { click(n); wardrobe.Head_Change(n); });
        SceneObject clothPanel = EntryPanel(canvas, "ClothPanel", "ARMOUR", Clothes, n => { click(n); wardrobe.Cloths_Change(n); });
        SceneObject weaponPanel = EntryPanel(canvas, "WeaponPanel", "WEAPON", Weapons, n => { click(n); wardrobe.Weapon_Change(n); });
        wardrobe.PlayerTypePanel = typePanel;
        wardrobe.HeadPanel = headPanel;
        wardrobe.ClothPanel = clothPanel;
        wardrobe.WeaponPanel = weaponPanel;

        // Updates every frame, so a new choice shows without the tiles having to notify it. An
        // index outside its array gives a blank line, except for clothes, whose count wraps first:
        // 4 % 3 = 1 reads "Tide plates".
        WardrobeCaptions captions = canvas.AddComponent<WardrobeCaptions>();
        captions.heroType = Family(column, 0, "HERO TYPE", () => { wardrobe.ClickSound(); wardrobe.PlayerTypePanel_On(); });
        captions.head = Family(column, 1, "HEAD", () => { wardrobe.ClickSound(); wardrobe.HeadPanel_On(); });
        captions.clothes = Family(column, 2, "ARMOUR", () => { wardrobe.ClickSound(); wardrobe.ClothsPanel_On(); });
        captions.weapon = Family(column, 3, "WEAPON", () => { wardrobe.ClickSound(); wardrobe.WeaponPanel_On(); });

        MenuStyle.Button(canvas, "Play", "PLAY", UIAnchor.BottomRight, new Vector2(-48f, 40f), new Vector2(260f, 70f), () =>
        {
            wardrobe.ClickSound();
            wardrobe.playlevel();
        }, ButtonLook.Primary);
        MenuStyle.Button(canvas, "Back", "BACK", UIAnchor.BottomLeft, new Vector2(64f, 40f), new Vector2(170f, 56f), () =>
        {
            wardrobe.ClickSound();
            wardrobe.GoBack();
        }, ButtonLook.Light);

        var notices = new SceneObject("Notices", canvas.transform);
        notices.AddComponent<UIRect>().Place(UIAnchor.Top, new Vector2(0f, -30f), new Vector2(520f, 110f));
        // Appends nine inactive notices to the component's list in the order of
        // UnlockNotices.Texts, so a notice is found by its position there.
        UnlockNotices.Build(notices, wardrobe.UnlockedObjects_Images);
    }

    /// <summary>A family button with the name of what is worn now beneath its label.</summary>
    static Text Family(SceneObject column, int index, string label, Action open)
    {
        // Buttons are 80 high and 92 apart, leaving gaps of 12; the fourth starts at -276 and ends
        // at -356, inside the column's height of 380.
        Button b = MenuStyle.Button(column, label, label, UIAnchor.Top, new Vector2(0f, -index * 92f), new Vector2(300f, 80f), open, ButtonLook.Secondary);
        // Depends on the button having a child named exactly "Label" with a UIRect; without it
        // this throws while the scene is being built.
        var labelRect = b.transform.Find("Label")!.gameObject.GetComponent<UIRect>()!;
        // Lifts the label to make room for the worn line, which takes up 8 to 34 of the button's
        // 80 units.
        labelRect.anchoredPosition = new Vector2(0f, 14f);
        return MenuStyle.Label(b.gameObject, "Worn", "", 16, UIAnchor.Bottom, new Vector2(0f, 8f), new Vector2(280f, 26f), TextAnchor.MiddleCenter, MenuStyle.Sandstone);
    }

    /// <summary>A row of entry tiles along the bottom, hidden until its family button opens it.</summary>
    static SceneObject EntryPanel(SceneObject canvas, string name, string title, string[] entries, Action<int> choose)
    {
        const float tile = 150f;
        // Each tile takes 164 with its gap. Three entries give 3 * 164 + 26 = 518, and the last
        // tile ends at 20 + 2 * 164 + 150 = 498, so both side margins are 20.
        float width = entries.Length * (tile + 14f) + 26f;
        // Right of the family column, over the lower part of the set.
        SceneObject panel = MenuStyle.Panel(canvas, name, UIAnchor.BottomRight, new Vector2(-40f, 120f), new Vector2(width, 230f), title);
        for (int i = 0; i < entries.Length; i++)
        {
            // A copy for each pass, because the lambda captures the variable itself; capturing i
            // would make every tile report entries.Length once the loop had ended.
            int entry = i;
            MenuStyle.Button(panel, "Entry" + i, entries[i], UIAnchor.BottomLeft, new Vector2(20f + i * (tile + 14f), 22f), new Vector2(tile, 120f),
                () => choose(entry), ButtonLook.Light);
        }
        panel.SetActive(false);
        return panel;
    }
}
