using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Writes the wardrobe's current choice under each family button, so the player sees what is worn.</summary>
public sealed class WardrobeCaptions : Component
{
    public Text? heroType, head, clothes, weapon;

    public override void Update()
    {
        Set(heroType, WardrobeBuilder.HeroTypes, ChangeGadgets.PlayerTypeCount);
        Set(head, WardrobeBuilder.Heads, ChangeGadgets.HeadCount);
        Set(clothes, WardrobeBuilder.Clothes, ChangeGadgets.ClothsCount % WardrobeBuilder.Clothes.Length);
        Set(weapon, WardrobeBuilder.Weapons, ChangeGadgets.WeaponCount);
    }

    static void Set(Text? text, string[] names, int index)
    {
        if (text is not null) text.text = index >= 0 && index < names.Length ? names[index] : "";
    }
}
