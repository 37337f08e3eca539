/*
 * Keeps usable items and equipment in two separate arrays of plain records, which hold default
 * values and no logic. The ItType of an ingredient tells which of the two its item id belongs to,
 * so the same id can stand for a different thing in each array.
 */
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>The database of usable items and equipment that designers fill in.</summary>
public sealed class ItemDataC : Component
{
    public sealed class Usable
    {
        public string itemName = "";
        public Texture? icon;
        public Template? model;
        public string description = "";
        public int price = 10;
        public int hpRecover;
        public int mpRecover;
        public int atkPlus;
        public int defPlus;
        public int matkPlus;
        public int mdefPlus;
        public bool unusable;
    }

    public sealed class Equip
    {
        public string itemName = "";
        public Texture? icon;
        public Template? model;
        public bool assignAllWeapon = true;
        public string description = "";
        public int price = 10;
        public int weaponType;
        public int attack = 5;
        public int defense;
        public int magicAttack;
        public int magicDefense;
        public EqType EquipmentType = EqType.Weapon;
        public Template? attackTemplate;
        /// <summary>
        /// Three slots that start out null, so a combo may have gaps until its clips are set.
        /// </summary>
        public AnimationClip?[] attackCombo = new AnimationClip?[3];
        public AnimationClip? idleAnimation;
        public AnimationClip? runAnimation;
        public AnimationClip? rightAnimation;
        public AnimationClip? leftAnimation;
        public AnimationClip? backAnimation;
        public AnimationClip? jumpAnimation;
        public whileAtk whileAttack = whileAtk.MeleeFwd;
        public float attackSpeed = 0.18f;
        public float attackDelay = 0.12f;
    }

    /// <summary>
    /// Both arrays start with three blank records, each an instance of its own, so editing one
    /// leaves the others alone.
    /// </summary>
    public Usable[] usableItem = { new(), new(), new() };
    public Equip[] equipment = { new(), new(), new() };
}
