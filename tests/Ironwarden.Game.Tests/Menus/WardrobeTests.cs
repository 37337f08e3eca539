/*
 * Checks the wardrobe scene through its own buttons: what a first visit saves, how a choice
 * reaches the preview hero, and how leaving works. The choices are held in static members of
 * ChangeGadgets, so a test can set them before the scene loads and read them after a press. The
 * saved unlock keys are read from SettingsStore instead.
 */
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

public class WardrobeTests
{
    static readonly string[] Families = { "PlayerTypeObjects", "HeadObjects", "ClothesObjects", "WeaponsObjects" };

    /// <summary>
    /// Gives the place in the list of the first active clothes object, or -1 when none is active,
    /// so it reads what the preview shows and not what ChangeGadgets has stored.
    /// </summary>
    static int ShownClothes() => Component.FindObjectOfType<ChangeGadgets>()!.ClothesObjects.FindIndex(c => c.activeSelf);

    [Fact]
    public void A_first_visit_writes_the_unlock_keys_and_every_entry_can_still_be_worn()
    {
        using var f = new MenuFixture();
        SettingsStore.SetInt("TotalScore", 4000);
        f.Load("InAppPurchase");
        Assert.Equal(-1, SettingsStore.GetInt("UnlockedObjects"));
        // HasKey is asked as well, so that a zero passes as a written value and not as a missing
        // key.
        Assert.All(Families, k => Assert.True(SettingsStore.HasKey(k) && SettingsStore.GetInt(k) == 0));
        // Beside the hound: the coins the player has, not a score nothing earns.
        Assert.Equal("4000", f.Get<Text>("WardrobeCanvas/Coins/Value").text);

        f.Press("WardrobeCanvas/Families/WEAPON");
        Assert.True(f.At("WardrobeCanvas/WeaponPanel").activeSelf);
        // Entry4 is worn although WeaponsObjects is still 0, so the saved key does not bar the
        // choice; the press also closes the panel.
        f.Press("WardrobeCanvas/WeaponPanel/Entry4");
        Assert.Equal(("Sword", 4), (ChangeGadgets.weapon, ChangeGadgets.WeaponCount));
        Assert.False(f.At("WardrobeCanvas/WeaponPanel").activeSelf);
        Assert.True(f.At("PreviewHero/Body/Sword").activeSelf);
        Assert.Equal("Sword", f.Get<Text>("WardrobeCanvas/Families/WEAPON/Worn").text);
        f.Press("WardrobeCanvas/Families/HEAD");
        f.Press("WardrobeCanvas/HeadPanel/Entry2");
        Assert.True(f.At("PreviewHero/Body/Head/Head 2").activeSelf);
        Assert.False(f.At("PreviewHero/Body/Head/Head 0").activeSelf);
    }

    /// <summary>
    /// The clothes are two sets of three: 0 to 2 for type 0 and 3 to 5 for type 1. A switch keeps
    /// the place in the set, so 1 becomes 4 and 5 becomes 2. The last row picks the type already
    /// worn, which must leave 5 alone and not shift it again.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 3)]
    [InlineData(0, 1, 1, 4)]
    [InlineData(0, 2, 1, 5)]
    [InlineData(1, 3, 0, 0)]
    [InlineData(1, 4, 0, 1)]
    [InlineData(1, 5, 0, 2)]
    [InlineData(1, 5, 1, 5)]
    public void Switching_the_hero_type_keeps_the_place_within_the_armour_set(int type, int clothes, int newType, int shown)
    {
        using var f = new MenuFixture();
        // Set before the load, because the scene dresses the hero from these values as it opens.
        ChangeGadgets.PlayerTypeCount = type;
        ChangeGadgets.ClothsCount = clothes;
        f.Load("InAppPurchase");
        Assert.Equal(clothes, ShownClothes());
        f.Press("WardrobeCanvas/Families/HERO TYPE");
        f.Press($"WardrobeCanvas/PlayerTypePanel/Entry{newType}");
        Assert.Equal((newType, shown), (ChangeGadgets.PlayerTypeCount, ChangeGadgets.ClothsCount));
        Assert.Equal(shown, ShownClothes());
    }

    [Fact]
    public void Armour_of_the_second_hero_type_is_the_second_set_and_the_choice_outlives_the_scene()
    {
        using var f = new MenuFixture();
        f.Load("InAppPurchase");
        f.Press("WardrobeCanvas/Families/HERO TYPE");
        f.Press("WardrobeCanvas/PlayerTypePanel/Entry1");
        f.Press("WardrobeCanvas/Families/ARMOUR");
        f.Press("WardrobeCanvas/ClothPanel/Entry1");
        // The panel's entries count within the set: Entry1 of the second type is 3 + 1 = 4.
        Assert.Equal(4, ChangeGadgets.ClothsCount);
        f.Press("WardrobeCanvas/Back");
        Assert.Equal("MainMenu", Scenes.ActiveName);
        f.Load("InAppPurchase");
        Assert.Equal(4, ShownClothes());
    }

    [Fact]
    public void Play_asks_for_an_interstitial_at_once_and_opens_the_gameplay_scene_half_a_second_later()
    {
        using var f = new MenuFixture();
        f.Load("InAppPurchase");
        // At half speed the half second of game time takes a whole second of the fixture's: after
        // 0.9 s 0.45 has passed and the wardrobe is still up, after 1.1 s 0.55 has passed and
        // gameplay is open.
        Time.timeScale = 0.5f;
        f.Press("WardrobeCanvas/Play");
        Assert.Contains(f.Log, l => l.Contains("No VideoNetwork interstitial shown"));
        f.Seconds(0.9f);
        Assert.Equal("InAppPurchase", Scenes.ActiveName);
        f.Seconds(0.2f);
        Assert.Equal("CrazyLevelScene", Scenes.ActiveName);
        Assert.Equal(1f, Time.timeScale);
    }
}
