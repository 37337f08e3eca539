using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The armoured hound built of primitives: body, four legs, head, tail, and for the hero the wardrobe's
/// six armour sets (three a hero type), three helmets and five weapons. The companions are plain hounds.
/// </summary>
static class HoundModel
{
    static readonly string[] weaponNames = { "Shield", "Claws", "Hammer", "Web", "Sword" };

    public static HoundParts Build(SceneObject model, WorldMaterials m, Material fur, float scale, bool armoured)
    {
        var parts = new HoundParts();
        Transform root = model.transform;
        Material dark = m.Plain("fur dark", Palette.FurDark);
        parts.body = WorldKit.Joint("Body", root, new Vector3(0f, 1.0f, 0f) * scale);
        WorldKit.Part("Torso", parts.body, MeshShape.Capsule, Vector3.Zero, new Vector3(0.62f, 0.78f, 0.62f) * scale, fur, Quat.Euler(90f, 0f, 0f));
        WorldKit.Part("Chest", parts.body, MeshShape.Sphere, new Vector3(0f, 0.02f, 0.5f) * scale, new Vector3(0.66f, 0.68f, 0.6f) * scale, fur);
        WorldKit.Part("Belly", parts.body, MeshShape.Box, new Vector3(0f, -0.18f, 0f) * scale, new Vector3(0.4f, 0.2f, 0.9f) * scale, dark);
        float[] xs = { -0.2f, 0.2f, -0.2f, 0.2f };
        float[] zs = { 0.5f, 0.5f, -0.5f, -0.5f };
        for (int i = 0; i < 4; i++)
        {
            parts.legs[i] = WorldKit.Joint(i < 2 ? "Front Leg" : "Hind Leg", parts.body, new Vector3(xs[i], -0.15f, zs[i]) * scale);
            WorldKit.Part("Leg", parts.legs[i], MeshShape.Capsule, new Vector3(0f, -0.38f, 0f) * scale, new Vector3(0.18f, 0.4f, 0.18f) * scale, fur);
            WorldKit.Part("Paw", parts.legs[i], MeshShape.Box, new Vector3(0f, -0.8f, 0.05f) * scale, new Vector3(0.2f, 0.1f, 0.28f) * scale, dark);
        }
        parts.head = WorldKit.Joint("Head", parts.body, new Vector3(0f, 0.42f, 0.78f) * scale);
        WorldKit.Part("Skull", parts.head, MeshShape.Box, Vector3.Zero, new Vector3(0.42f, 0.38f, 0.46f) * scale, fur);
        WorldKit.Part("Snout", parts.head, MeshShape.Box, new Vector3(0f, -0.07f, 0.33f) * scale, new Vector3(0.24f, 0.2f, 0.32f) * scale, fur);
        WorldKit.Part("Nose", parts.head, MeshShape.Sphere, new Vector3(0f, -0.01f, 0.5f) * scale, new Vector3(0.1f, 0.08f, 0.08f) * scale, dark);
        WorldKit.Part("Ear", parts.head, MeshShape.Cone, new Vector3(-0.13f, 0.3f, -0.08f) * scale, new Vector3(0.14f, 0.26f, 0.1f) * scale, dark);
        WorldKit.Part("Ear", parts.head, MeshShape.Cone, new Vector3(0.13f, 0.3f, -0.08f) * scale, new Vector3(0.14f, 0.26f, 0.1f) * scale, dark);
        Material eye = m.Plain("eye", Palette.Amber);
        WorldKit.Part("Eye", parts.head, MeshShape.Sphere, new Vector3(-0.12f, 0.06f, 0.23f) * scale, new Vector3(0.07f, 0.07f, 0.04f) * scale, eye);
        WorldKit.Part("Eye", parts.head, MeshShape.Sphere, new Vector3(0.12f, 0.06f, 0.23f) * scale, new Vector3(0.07f, 0.07f, 0.04f) * scale, eye);
        parts.tail = WorldKit.Joint("Tail", parts.body, new Vector3(0f, 0.15f, -0.8f) * scale);
        WorldKit.Part("Tail", parts.tail, MeshShape.Capsule, new Vector3(0f, 0.1f, -0.25f) * scale, new Vector3(0.12f, 0.3f, 0.12f) * scale, fur, Quat.Euler(-60f, 0f, 0f));
        if (armoured) Wardrobe(parts, m);
        return parts;
    }

    static void Wardrobe(HoundParts parts, WorldMaterials m)
    {
        Material plates = m.Plain("armour plates", Palette.Steel);
        Material[] trims = { m.Plain("trim steel", Palette.Steel * 1.15f), m.amber, m.Plain("trim umber", Palette.Umber) };
        Material[] metals = { m.steel, m.gunmetal, m.Plain("bronze", Palette.Terracotta * 1.1f) };
        // Hero type 0 wears square plates, hero type 1 rounded scales.
        for (int type = 0; type < 2; type++)
        for (int set = 0; set < 3; set++)
        {
            SceneObject cloth = new($"Clothes {type * 3 + set}", parts.body);
            Transform t = cloth.transform;
            if (type == 0)
            {
                WorldKit.Part("Back Plate", t, MeshShape.Box, new Vector3(0f, 0.3f, 0f), new Vector3(0.7f, 0.12f, 1.1f), metals[set]);
                WorldKit.Part("Shoulder", t, MeshShape.Box, new Vector3(-0.33f, 0.12f, 0.5f), new Vector3(0.1f, 0.36f, 0.4f), metals[set]);
                WorldKit.Part("Shoulder", t, MeshShape.Box, new Vector3(0.33f, 0.12f, 0.5f), new Vector3(0.1f, 0.36f, 0.4f), metals[set]);
                WorldKit.Part("Trim", t, MeshShape.Box, new Vector3(0f, 0.37f, 0f), new Vector3(0.12f, 0.04f, 1.12f), trims[set]);
            }
            else
            {
                for (int k = 0; k < 3; k++)
                    WorldKit.Part("Scale", t, MeshShape.Sphere, new Vector3(0f, 0.27f, 0.4f - k * 0.4f), new Vector3(0.7f, 0.22f, 0.5f), metals[set]);
                WorldKit.Part("Collar", t, MeshShape.Torus, new Vector3(0f, 0.2f, 0.72f), new Vector3(0.9f, 1.2f, 0.9f), trims[set], Quat.Euler(70f, 0f, 0f));
            }
            parts.clothes.Add(cloth);
        }
        for (int h = 0; h < 3; h++)
        {
            SceneObject helmet = new($"Head {h}", parts.head);
            Transform t = helmet.transform;
            WorldKit.Part("Helmet", t, MeshShape.Box, new Vector3(0f, 0.15f, 0.02f), new Vector3(0.46f, 0.14f, 0.5f), h == 1 ? m.gunmetal : plates);
            if (h == 1) WorldKit.Part("Crest", t, MeshShape.Box, new Vector3(0f, 0.28f, 0f), new Vector3(0.06f, 0.14f, 0.46f), m.amber);
            if (h == 2)
            {
                WorldKit.Part("Horn", t, MeshShape.Cone, new Vector3(-0.18f, 0.32f, 0.08f), new Vector3(0.08f, 0.3f, 0.08f), m.white, Quat.Euler(0f, 0f, 20f));
                WorldKit.Part("Horn", t, MeshShape.Cone, new Vector3(0.18f, 0.32f, 0.08f), new Vector3(0.08f, 0.3f, 0.08f), m.white, Quat.Euler(0f, 0f, -20f));
            }
            parts.heads.Add(helmet);
        }
        for (int w = 0; w < weaponNames.Length; w++)
        {
            SceneObject weapon = new(weaponNames[w], parts.body);
            Transform t = weapon.transform;
            switch (w)
            {
                case 0:
                    WorldKit.Part("Shield", t, MeshShape.Cylinder, new Vector3(0.38f, 0.15f, 0.1f), new Vector3(0.7f, 0.06f, 0.7f), m.Plain("shield", Palette.Terracotta), Quat.Euler(0f, 0f, 90f));
                    WorldKit.Part("Boss", t, MeshShape.Sphere, new Vector3(0.42f, 0.15f, 0.1f), new Vector3(0.16f, 0.16f, 0.16f), m.amber);
                    break;
                case 1:
                    foreach (float x in new[] { -0.2f, 0.2f })
                        WorldKit.Part("Claw", t, MeshShape.Cone, new Vector3(x, -0.95f, 0.72f), new Vector3(0.08f, 0.2f, 0.08f), m.white, Quat.Euler(90f, 0f, 0f));
                    break;
                case 2:
                    WorldKit.Part("Handle", t, MeshShape.Cylinder, new Vector3(0f, 0.45f, -0.1f), new Vector3(0.07f, 0.9f, 0.07f), m.wood, Quat.Euler(70f, 0f, 0f));
                    WorldKit.Part("Hammer Head", t, MeshShape.Box, new Vector3(0f, 0.58f, 0.33f), new Vector3(0.45f, 0.25f, 0.25f), m.gunmetal);
                    break;
                case 3:
                    WorldKit.Part("Web Tank", t, MeshShape.Capsule, new Vector3(0f, 0.45f, -0.2f), new Vector3(0.22f, 0.2f, 0.22f), m.white, Quat.Euler(90f, 0f, 0f));
                    WorldKit.Part("Nozzle", t, MeshShape.Cone, new Vector3(0f, 0.45f, 0.15f), new Vector3(0.12f, 0.2f, 0.12f), m.amber, Quat.Euler(90f, 0f, 0f));
                    break;
                default:
                    WorldKit.Part("Blade", t, MeshShape.Box, new Vector3(0.2f, 0.48f, 0.1f), new Vector3(0.06f, 0.06f, 1.2f), m.Plain("blade", Palette.White), Quat.Euler(0f, 10f, 30f));
                    WorldKit.Part("Hilt", t, MeshShape.Box, new Vector3(0.2f, 0.48f, -0.5f), new Vector3(0.25f, 0.06f, 0.06f), m.amber, Quat.Euler(0f, 10f, 30f));
                    break;
            }
            parts.weapons.Add(weapon);
        }
    }
}
