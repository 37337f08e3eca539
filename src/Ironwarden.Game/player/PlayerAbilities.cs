using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// Equips the walking hero with the wardrobe's weapon when the gameplay scene starts: shows its model,
/// enables the matching power and puts the weapon's picture on the ability button.
/// </summary>
public sealed class PlayerAbilities : Component
{
    public Weapons selectedWeapon;

    /// <summary>One item holder a hero variant, each with an <see cref="ItemManager"/> of weapon models.</summary>
    public List<SceneObject?> playerItems = new();

    /// <summary>Index 0 hammer, 1 shield, 2 web.</summary>
    public List<Sprite?> weaponImages = new();

    public SceneObject? CFPP;
    public SceneObject? abilityBtn;
    public SceneObject? player;
    public SceneObject? model;

    public override void Start()
    {
        CFPP = GetComponent<QuestManager>()?.CFPP ?? CFPP;
        dogsactive? dogs = GetComponent<dogsactive>();
        player = dogs?.germanshepherds;
        model = dogs?.MainModel;
        string weapon = ChangeGadgets.weapon;
        DebugLog.Write(weapon);
        switch (weapon)
        {
            case "Hammer":
                Equip(Weapons.Hammer, Items(0)?.hammer, player?.GetComponent<ThorPower>(), 0);
                break;
            case "Shield":
                Equip(Weapons.Shield, Items(0)?.shield, player?.GetComponent<SheildThrowPower>(), 1);
                break;
            case "Claws":
                EquipPlain(Weapons.Claws, Items(gameplay.count)?.claws);
                break;
            case "Web":
                Equip(Weapons.Web, Items(0)?.web, player?.GetComponent<SpiderPower>(), 2);
                break;
            case "Sword":
                EquipPlain(Weapons.Sword, Items(0)?.sword);
                break;
            default:
                DebugLog.Write("No ability selected or matched. Using default weapon.");
                selectedWeapon = Weapons.Hammer;
                Items(0)?.hammer?.SetActive(true);
                break;
        }
    }

    ItemManager? Items(int hero) => playerItems.At(hero)?.GetComponent<ItemManager>();

    void Equip(Weapons chosen, SceneObject? weaponModel, Component? power, int image)
    {
        selectedWeapon = chosen;
        weaponModel?.SetActive(true);
        if (power is not null)
        {
            power.enabled = true;
            // The shield's throw takes the model's animator itself.
            Animator? animator = model?.GetComponent<Animator>();
            if (power is ThorPower thor) thor.anim = animator;
            else if (power is SpiderPower spider) spider.anim = animator;
        }
        SetButtonImage(weaponImages.At(image));
    }

    void EquipPlain(Weapons chosen, SceneObject? weaponModel)
    {
        selectedWeapon = chosen;
        weaponModel?.SetActive(true);
    }

    /// <summary>The ability button is touch zone 1 of the control panel.</summary>
    void SetButtonImage(Sprite? image)
    {
        if (CFPP is null || image is null) return;
        foreach (TouchZone zone in CFPP.GetComponentsInChildren<TouchZone>(true))
        {
            if (zone.index != 1) continue;
            zone.pressedTexture = image.texture;
            zone.releasedTexture = image.texture;
            zone.draw = true;
        }
    }
}
