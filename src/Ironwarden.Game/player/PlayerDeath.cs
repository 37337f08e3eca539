using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>On a model shown after death or in a cutscene: it wears the head, weapon and clothes chosen in the wardrobe.</summary>
public sealed class PlayerDeath : Component
{
    public List<SceneObject?> models = new();
    public List<SceneObject?> HeadObjects = new();
    public List<SceneObject?> Weapons = new();

    public override void Start()
    {
        foreach (SceneObject? part in models.Concat(HeadObjects).Concat(Weapons)) part?.SetActive(false);
        HeadObjects.At(ChangeGadgets.HeadCount)?.SetActive(true);
        Weapons.At(ChangeGadgets.WeaponCount)?.SetActive(true);
        models.At(ChangeGadgets.ClothsCount)?.SetActive(true);
    }
}
