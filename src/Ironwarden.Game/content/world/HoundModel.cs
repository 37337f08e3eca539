using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The armoured hound made with the mesh kit: a lofted body, a head with muzzle and ears, a tail, and legs jointed
/// at the knee; for the hero the wardrobe's six armour sets (three a hero type), three helmets and five weapons,
/// each shaped to sit on the body or head it follows. The companions are plain hounds.
/// </summary>
static class HoundModel
{
    static readonly string[] weaponNames = { "Shield", "Claws", "Hammer", "Web", "Sword" };

    public static HoundParts Build(SceneObject model, WorldMaterials m, Material fur, float scale, bool armoured)
    {
        var parts = new HoundParts();
        Transform root = model.transform;
        parts.body = WorldKit.Joint("Body", root, new Vector3(0f, 1.0f, 0f) * scale);
        parts.torso = WorldKit.Part("Torso", parts.body, HoundMeshes.Torso(), Vector3.Zero, scale, fur).transform;
        for (int i = 0; i < 4; i++)
        {
            bool hind = i >= 2;
            parts.legs[i] = WorldKit.Joint(hind ? "Hind Leg" : "Front Leg", parts.body, HoundMeshes.Hips[i] * scale);
            WorldKit.Part("Leg", parts.legs[i], HoundMeshes.UpperLeg(hind), Vector3.Zero, scale, fur);
            parts.knees[i] = WorldKit.Joint(hind ? "Hock" : "Knee", parts.legs[i], HoundMeshes.Knee(hind) * scale);
            WorldKit.Part("Paw", parts.knees[i], HoundMeshes.LowerLeg(hind), Vector3.Zero, scale, fur);
        }
        parts.head = WorldKit.Joint("Head", parts.body, new Vector3(0f, 0.42f, 0.78f) * scale);
        WorldKit.Part("Skull", parts.head, HoundMeshes.Head(), Vector3.Zero, scale, fur);
        WorldKit.Part("Eyes", parts.head, HoundMeshes.Eyes(), Vector3.Zero, scale, m.Plain("eye", Palette.Amber));
        parts.tail = WorldKit.Joint("Tail", parts.body, new Vector3(0f, 0.12f, -0.62f) * scale);
        WorldKit.Part("Tail", parts.tail, HoundMeshes.Tail(), Vector3.Zero, scale, fur);
        if (armoured) Wardrobe(parts, m.Plain("armour", Color.white));
        return parts;
    }

    static void Wardrobe(HoundParts parts, Material look)
    {
        for (int set = 0; set < 6; set++)
        {
            SceneObject cloth = new($"Clothes {set}", parts.body);
            WorldKit.Part("Armour", cloth.transform, ArmourMeshes.Clothes(set), Vector3.Zero, 1f, look);
            parts.clothes.Add(cloth);
        }
        for (int h = 0; h < 3; h++)
        {
            SceneObject helmet = new($"Head {h}", parts.head);
            WorldKit.Part("Helmet", helmet.transform, ArmourMeshes.Helmet(h), Vector3.Zero, 1f, look);
            parts.heads.Add(helmet);
        }
        for (int w = 0; w < weaponNames.Length; w++)
        {
            SceneObject weapon = new(weaponNames[w], parts.body);
            WorldKit.Part(weaponNames[w], weapon.transform, ArmourMeshes.Weapon(w), Vector3.Zero, 1f, look);
            parts.weapons.Add(weapon);
        }
    }
}
