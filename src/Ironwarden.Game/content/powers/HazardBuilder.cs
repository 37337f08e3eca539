/*
 * Places six damage areas around the jungle's centre, two each of fire pits, spike traps and
 * poison pools. Build supplies the ground points, and each kind's method first asks Area for a
 * volume carrying the damage, then hangs its shapes and particles on that volume as children. The
 * children only show the hazard; the hurting is left to the DamageAreaC on the volume.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The jungle's damage areas: smouldering fire pits, spike traps and poison pools, away from the clearings
/// the quests use. Each hurts the hero who steps in.
/// </summary>
static class HazardBuilder
{
    static readonly Color Poison = new(0.4f, 0.75f, 0.15f);

    public static void Build()
    {
        Transform root = WorldKit.Group("Hazards").transform;
        // Each offset has a Y of 0, so each hazard stands at the jungle centre's own height; a
        // spot on higher or lower ground needs its own Y.
        Vector3 j = WorldLayout.Jungle;
        FirePit(root, j + new Vector3(22f, 0f, 32f));
        FirePit(root, j + new Vector3(-28f, 0f, -36f));
        Spikes(root, j + new Vector3(-18f, 0f, 40f));
        Spikes(root, j + new Vector3(30f, 0f, -30f));
        PoisonPool(root, j + new Vector3(8f, 0f, 45f));
        PoisonPool(root, j + new Vector3(-10f, 0f, -30f));
    }

    static void FirePit(Transform root, Vector3 at)
    {
        SceneObject pit = Area(root, "Fire Pit", at, new Vector3(3f, 2f, 3f), 40);
        WorldKit.Part("Embers", pit.transform, MeshShape.Cylinder, new Vector3(0f, -0.95f, 0f), new Vector3(3f, 0.1f, 3f),
            new Material(new Color(0.35f, 0.12f, 0.05f)) { name = "embers", emissionColor = new Color(0.8f, 0.25f, 0.05f) });
        // Five stones at 1.26 radians apart, about a fifth of a turn, close the circle; another
        // count needs another step.
        for (int i = 0; i < 5; i++)
            WorldKit.Part("Stone", pit.transform, MeshShape.Sphere, new Vector3(MathF.Cos(i * 1.26f) * 1.6f, -0.9f, MathF.Sin(i * 1.26f) * 1.6f), new Vector3(0.6f, 0.4f, 0.6f), new Material(Palette.Rock) { name = "pit stone" });
        var flames = new SceneObject("Flames", pit.transform);
        flames.transform.localPosition = new Vector3(0f, -0.9f, 0f);
        ParticleEmitter fire = flames.AddComponent<ParticleEmitter>();
        fire.kind = ParticleKind.Fire;
        fire.areaSize = new Vector3(2f, 0f, 2f);
        fire.rate = 60f;
        var smoke = new SceneObject("Smoke", pit.transform);
        // The pit is 2 high, so its ground is at local -1 and the smoke starts 1.6 above it, over
        // the flames.
        smoke.transform.localPosition = new Vector3(0f, 0.6f, 0f);
        ParticleEmitter s = smoke.AddComponent<ParticleEmitter>();
        s.kind = ParticleKind.Dust;
        s.rate = 6f;
        s.speed = 1.2f;
        s.spread = 0.2f;
        s.startColor = new Color(0.3f, 0.3f, 0.3f, 0.45f);
        s.endColor = new Color(0.4f, 0.4f, 0.4f, 0f);
    }

    static void Spikes(Transform root, Vector3 at)
    {
        SceneObject trap = Area(root, "Spike Trap", at, new Vector3(3f, 1.5f, 3f), 60);
        var iron = new Material(Palette.Gunmetal) { name = "spikes" };
        WorldKit.Part("Plate", trap.transform, MeshShape.Box, new Vector3(0f, -0.72f, 0f), new Vector3(3f, 0.06f, 3f), new Material(Palette.Bark) { name = "trap plate" });
        // Steps of 0.9 put nine spikes at -0.9, 0 and 0.9 on both axes, inside the plate's 3 by 3.
        for (int x = -1; x <= 1; x++)
        for (int z = -1; z <= 1; z++)
            WorldKit.Part("Spike", trap.transform, MeshShape.Cone, new Vector3(x * 0.9f, -0.35f, z * 0.9f), new Vector3(0.22f, 0.7f, 0.22f), iron);
    }

    static void PoisonPool(Transform root, Vector3 at)
    {
        SceneObject pool = Area(root, "Poison Pool", at, new Vector3(5f, 1.5f, 5f), 30);
        WorldKit.Part("Pool", pool.transform, MeshShape.Cylinder, new Vector3(0f, -0.72f, 0f), new Vector3(5f, 0.05f, 5f),
            new Material(Poison.WithAlpha(0.85f)) { name = "poison", emissionColor = Poison * 0.35f });
        var bubbles = new SceneObject("Bubbles", pool.transform);
        // With a height of 1.5 the ground is at local -0.75, so the bubbles start just above it.
        bubbles.transform.localPosition = new Vector3(0f, -0.7f, 0f);
        ParticleEmitter b = bubbles.AddComponent<ParticleEmitter>();
        b.rate = 8f;
        b.lifetime = 1.2f;
        b.speed = 0.6f;
        b.spread = 0.1f;
        b.areaSize = new Vector3(4f, 0f, 4f);
        b.startSize = 0.2f;
        b.endSize = 0.05f;
        b.startColor = Poison.WithAlpha(0.8f);
        b.endColor = Poison.WithAlpha(0f);
    }

    /// <summary>
    /// Takes a point on the ground and raises the volume by half its height, so children measure
    /// from its middle and reach the ground at minus half of size.Y. Changing a hazard's height
    /// therefore means moving its parts too.
    /// </summary>
    static SceneObject Area(Transform root, string name, Vector3 ground, Vector3 size, int damage)
    {
        SceneObject area = WorldKit.Volume(name, root, ground + new Vector3(0f, size.Y / 2f, 0f), size);
        area.AddComponent<DamageAreaC>().damage = damage;
        return area;
    }
}
