using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The armoured hound of the menus, built of primitives, about 1.2 m at the shoulder, facing +Z. The wardrobe's
/// version carries every head, armour set and weapon as hidden parts, in the wardrobe's entry order.
/// </summary>
static class HeroModel
{
    public sealed record Parts(List<SceneObject> heads, List<SceneObject> clothes, List<SceneObject> weapons);

    public static readonly Color Steel = new(0.55f, 0.58f, 0.6f);
    static readonly Color Fur = new(0.36f, 0.25f, 0.17f);
    static readonly Color Dark = new(0.14f, 0.12f, 0.11f);

    public static SceneObject Build(string name, Transform? parent, Vector3 position, float yaw, Color fur, Color armour)
    {
        var root = new SceneObject(name, parent);
        root.transform.SetPositionAndRotation(position, Quat.Euler(0f, yaw, 0f));
        root.AddComponent<Animator>();
        Part(root, "Body", MeshShape.Capsule, new Vector3(0f, 0.85f, 0f), new Vector3(90f, 0f, 0f), new Vector3(0.62f, 0.62f, 0.62f), fur);
        Part(root, "Chest", MeshShape.Sphere, new Vector3(0f, 0.95f, 0.45f), Vector3.Zero, new Vector3(0.66f, 0.7f, 0.6f), fur);
        foreach ((float x, float z) in new[] { (-0.2f, 0.45f), (0.2f, 0.45f), (-0.2f, -0.45f), (0.2f, -0.45f) })
        {
            Part(root, "Leg", MeshShape.Cylinder, new Vector3(x, 0.36f, z), Vector3.Zero, new Vector3(0.16f, 0.72f, 0.16f), fur);
            Part(root, "Paw", MeshShape.Sphere, new Vector3(x, 0.05f, z + 0.04f), Vector3.Zero, new Vector3(0.2f, 0.1f, 0.24f), Dark);
        }
        Part(root, "Neck", MeshShape.Cylinder, new Vector3(0f, 1.2f, 0.66f), new Vector3(40f, 0f, 0f), new Vector3(0.3f, 0.45f, 0.3f), fur);
        Part(root, "Head", MeshShape.Box, new Vector3(0f, 1.45f, 0.85f), Vector3.Zero, new Vector3(0.36f, 0.32f, 0.4f), fur);
        Part(root, "Snout", MeshShape.Box, new Vector3(0f, 1.38f, 1.12f), Vector3.Zero, new Vector3(0.22f, 0.18f, 0.26f), fur);
        Part(root, "Nose", MeshShape.Sphere, new Vector3(0f, 1.43f, 1.25f), Vector3.Zero, new Vector3(0.09f, 0.07f, 0.07f), Dark);
        Part(root, "EarL", MeshShape.Cone, new Vector3(-0.12f, 1.7f, 0.8f), new Vector3(0f, 0f, 12f), new Vector3(0.12f, 0.24f, 0.08f), fur);
        Part(root, "EarR", MeshShape.Cone, new Vector3(0.12f, 1.7f, 0.8f), new Vector3(0f, 0f, -12f), new Vector3(0.12f, 0.24f, 0.08f), fur);
        Part(root, "Tail", MeshShape.Cylinder, new Vector3(0f, 1.05f, -0.78f), new Vector3(-50f, 0f, 0f), new Vector3(0.09f, 0.5f, 0.09f), fur);
        Part(root, "Plate", MeshShape.Box, new Vector3(0f, 1.16f, 0.05f), Vector3.Zero, new Vector3(0.56f, 0.1f, 0.9f), armour);
        SceneObject eye = Part(root, "Eyes", MeshShape.Box, new Vector3(0f, 1.5f, 1.05f), Vector3.Zero, new Vector3(0.3f, 0.05f, 0.02f), MenuStyle.Amber);
        eye.GetComponent<MeshRenderer>()!.material.emissionColor = MenuStyle.Amber;
        return root;
    }

    /// <summary>The wardrobe's preview: the plain hound plus 3 heads, 6 armour sets (3 per hero type) and 5 weapons, all hidden.</summary>
    public static (SceneObject hero, Parts parts) BuildDressable(string name, Vector3 position, float yaw)
    {
        SceneObject hero = Build(name, null, position, yaw, Fur, Steel);
        var parts = new Parts(new(), new(), new());

        parts.heads.Add(Group(hero, "Head0", g => Part(g, "Cap", MeshShape.Box, new Vector3(0f, 1.63f, 0.86f), Vector3.Zero, new Vector3(0.4f, 0.06f, 0.44f), Steel)));
        parts.heads.Add(Group(hero, "Head1", g =>
        {
            Part(g, "Helm", MeshShape.Box, new Vector3(0f, 1.6f, 0.86f), Vector3.Zero, new Vector3(0.42f, 0.14f, 0.46f), MenuStyle.Terracotta);
            Part(g, "Visor", MeshShape.Box, new Vector3(0f, 1.5f, 1.08f), Vector3.Zero, new Vector3(0.4f, 0.08f, 0.04f), MenuStyle.Teal);
        }));
        parts.heads.Add(Group(hero, "Head2", g =>
        {
            Part(g, "Helm", MeshShape.Sphere, new Vector3(0f, 1.62f, 0.84f), Vector3.Zero, new Vector3(0.44f, 0.26f, 0.5f), new Color(0.82f, 0.68f, 0.3f));
            Part(g, "Crest", MeshShape.Cone, new Vector3(0f, 1.86f, 0.8f), Vector3.Zero, new Vector3(0.1f, 0.34f, 0.3f), new Color(0.7f, 0.15f, 0.12f));
        }));

        Color[] plates = { Steel, new(0.3f, 0.45f, 0.5f), new(0.78f, 0.6f, 0.28f) };
        foreach (Color c in plates)
            parts.clothes.Add(Group(hero, "Plates" + parts.clothes.Count, g =>
            {
                Part(g, "Saddle", MeshShape.Box, new Vector3(0f, 1.2f, 0.05f), Vector3.Zero, new Vector3(0.7f, 0.16f, 1f), c);
                Part(g, "Collar", MeshShape.Torus, new Vector3(0f, 1.25f, 0.62f), new Vector3(60f, 0f, 0f), new Vector3(0.7f, 0.7f, 0.7f), c);
            }));
        foreach (Color c in plates)
            parts.clothes.Add(Group(hero, "Spikes" + (parts.clothes.Count - 3), g =>
            {
                Part(g, "Shell", MeshShape.Sphere, new Vector3(0f, 1.14f, 0f), Vector3.Zero, new Vector3(0.72f, 0.36f, 1.2f), c);
                for (int i = 0; i < 4; i++)
                    Part(g, "Spike", MeshShape.Cone, new Vector3(0f, 1.36f, -0.36f + 0.24f * i), Vector3.Zero, new Vector3(0.14f, 0.26f, 0.14f), MenuStyle.Sandstone);
            }));

        parts.weapons.Add(Group(hero, "Shield", g =>
            Part(g, "Disc", MeshShape.Cylinder, new Vector3(-0.42f, 0.95f, 0.1f), new Vector3(0f, 0f, 90f), new Vector3(0.7f, 0.05f, 0.7f), new Color(0.2f, 0.35f, 0.7f))));
        parts.weapons.Add(Group(hero, "Claws", g =>
        {
            foreach (float x in new[] { -0.2f, 0.2f })
                for (int i = -1; i <= 1; i++)
                    Part(g, "Claw", MeshShape.Cone, new Vector3(x + 0.05f * i, 0.07f, 0.64f), new Vector3(90f, 0f, 0f), new Vector3(0.04f, 0.16f, 0.04f), Color.white);
        }));
        parts.weapons.Add(Group(hero, "Hammer", g =>
        {
            Part(g, "Handle", MeshShape.Cylinder, new Vector3(0.3f, 1.4f, -0.2f), new Vector3(0f, 0f, -30f), new Vector3(0.06f, 0.9f, 0.06f), Fur);
            Part(g, "Head", MeshShape.Box, new Vector3(0.52f, 1.78f, -0.2f), new Vector3(0f, 0f, -30f), new Vector3(0.42f, 0.24f, 0.24f), Steel);
        }));
        parts.weapons.Add(Group(hero, "Web", g =>
            Part(g, "Coil", MeshShape.Torus, new Vector3(0f, 1.32f, -0.3f), new Vector3(90f, 0f, 0f), new Vector3(0.8f, 0.8f, 0.8f), new Color(0.92f, 0.94f, 0.96f))));
        parts.weapons.Add(Group(hero, "Sword", g =>
        {
            Part(g, "Blade", MeshShape.Box, new Vector3(0.34f, 1.45f, -0.1f), new Vector3(0f, 0f, -20f), new Vector3(0.06f, 1.1f, 0.14f), new Color(0.85f, 0.88f, 0.9f));
            Part(g, "Guard", MeshShape.Box, new Vector3(0.19f, 1.02f, -0.1f), new Vector3(0f, 0f, -20f), new Vector3(0.3f, 0.05f, 0.08f), MenuStyle.Amber);
        }));

        foreach (SceneObject part in parts.heads.Concat(parts.clothes).Concat(parts.weapons)) part.SetActive(false);
        return (hero, parts);
    }

    static SceneObject Group(SceneObject hero, string name, Action<SceneObject> build)
    {
        var group = new SceneObject(name, hero.transform);
        build(group);
        return group;
    }

    /// <summary>A primitive at a local position, rotation (degrees) and scale.</summary>
    public static SceneObject Part(SceneObject parent, string name, MeshShape shape, Vector3 position, Vector3 euler, Vector3 scale, Color color)
    {
        var part = new SceneObject(name, parent.transform);
        part.transform.localPosition = position;
        part.transform.localRotation = Quat.Euler(euler.X, euler.Y, euler.Z);
        part.transform.localScale = scale;
        MeshRenderer r = part.AddComponent<MeshRenderer>();
        r.shape = shape;
        r.material = new Material(color);
        return part;
    }
}
