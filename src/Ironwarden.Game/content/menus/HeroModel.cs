using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The hound of the menus: the model the hero wears in play, standing still, facing +Z. The wardrobe's version
/// carries every head, armour set and weapon as hidden parts, in the wardrobe's entry order.
/// </summary>
static class HeroModel
{
    public sealed record Parts(List<SceneObject> heads, List<SceneObject> clothes, List<SceneObject> weapons);

    public static readonly Color Steel = Palette.Steel;

    /// <summary>A plain hound with a saddle plate in <paramref name="armour"/>.</summary>
    public static SceneObject Build(string name, Transform? parent, Vector3 position, float yaw, Color fur, Color armour)
    {
        (SceneObject root, HoundParts parts) = Hound(name, parent, position, yaw, fur, armoured: false);
        WorldKit.Part("Plate", parts.body, MeshShape.Box, new Vector3(0f, 0.3f, 0f), new Vector3(0.7f, 0.12f, 1.1f), new Material(armour) { name = name + " armour" });
        return root;
    }

    /// <summary>The wardrobe's preview: the hero's hound with its 3 heads, 6 armour sets (3 per hero type) and 5 weapons, all hidden.</summary>
    public static (SceneObject hero, Parts parts) BuildDressable(string name, Vector3 position, float yaw, Color? fur = null)
    {
        (SceneObject hero, HoundParts hound) = Hound(name, null, position, yaw, fur ?? Palette.Fur, armoured: true);
        var parts = new Parts(hound.heads.OfType<SceneObject>().ToList(), hound.clothes.OfType<SceneObject>().ToList(), hound.weapons.OfType<SceneObject>().ToList());
        foreach (SceneObject part in parts.heads.Concat(parts.clothes).Concat(parts.weapons)) part.SetActive(false);
        return (hero, parts);
    }

    static (SceneObject, HoundParts) Hound(string name, Transform? parent, Vector3 position, float yaw, Color fur, bool armoured)
    {
        var root = new SceneObject(name, parent);
        root.transform.SetPositionAndRotation(position, Quat.Euler(0f, yaw, 0f));
        root.AddComponent<Animator>();
        HoundParts parts = HoundModel.Build(root, new WorldMaterials(), new Material(fur) { name = name + " fur" }, 1f, armoured);
        return (root, parts);
    }
}
