/*
 * Sets up the scenery, light and camera shared by the menu scenes. Build writes the global render
 * settings, places the sun, the plaza, the pedestal, a ring of blocks and a lamp, and returns the
 * camera so that callers can move it or attach things. Showcase is a separate call that puts a
 * hound on the pedestal. Both rely on the Pedestal position, as does the hero selection.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The 3D set behind the menus: a plaza at dusk ringed by sandstone and terracotta blocks with teal glass,
/// a lit pedestal, the sun, and the menu camera. The cameras look along -Z, so world -X is the right of the
/// picture: the showcase stands there, clear of the menu's column on the left.
/// </summary>
static class MenuBackdrop
{
    /// <summary>
    /// The hero selection derives its hounds and camera stops from this point. The main menu and
    /// the loading scene give their camera positions as plain numbers, so moving it shifts the
    /// hound in their picture.
    /// </summary>
    public static readonly Vector3 Pedestal = new(-1.6f, 0f, 0f);

    public static Camera Build(Vector3 cameraAt, Vector3 lookAt, float fieldOfView = 40f)
    {
        // Render settings belong to the whole scene, not to an object. The blocks stand 28 to 50
        // units from the centre, so the linear fog from 30 to 140 only begins to tint them.
        RenderSettings.skyColor = new Color(0.55f, 0.66f, 0.8f);
        RenderSettings.ambientLight = new Color(0.42f, 0.4f, 0.44f);
        RenderSettings.fog = true;
        RenderSettings.fogColor = new Color(0.62f, 0.6f, 0.62f);
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogStartDistance = 30f;
        RenderSettings.fogEndDistance = 140f;

        var sun = new SceneObject("Sun");
        sun.transform.rotation = Quat.Euler(38f, -130f, 0f);
        Light light = sun.AddComponent<Light>();
        light.color = new Color(1f, 0.86f, 0.7f);
        light.intensity = 1.1f;
        RenderSettings.sun = light;

        var set = new SceneObject("Set");
        Box(set, "Plaza", MeshShape.Plane, Vector3.Zero, new Vector3(220f, 1f, 220f), new Color(0.5f, 0.45f, 0.4f));
        // One unit high and centred at -0.45, so just 0.05 rises above the plaza and the two
        // surfaces do not flicker into each other.
        Box(set, "Walk", MeshShape.Cylinder, new Vector3(Pedestal.X, -0.45f, Pedestal.Z), new Vector3(9f, 1f, 9f), new Color(0.68f, 0.6f, 0.5f));
        // Centred at 0.12 with a height of 0.24, so its top lies at 0.24, the height at which the
        // hounds are placed.
        Box(set, "Pedestal", MeshShape.Cylinder, Pedestal + new Vector3(0f, 0.12f, 0f), new Vector3(3.2f, 0.24f, 3.2f), new Color(0.24f, 0.28f, 0.3f));
        SceneObject ring = Box(set, "Ring", MeshShape.Torus, Pedestal + new Vector3(0f, 0.25f, 0f), new Vector3(3.6f, 0.3f, 3.6f), new Color(0.3f, 0.22f, 0.15f));
        ring.GetComponent<MeshRenderer>()!.material.emissionColor = MenuStyle.Amber * 0.05f;

        // The fixed seed gives the same skyline on each build. Radius, height and width are drawn
        // in that order, so an added or moved draw changes the blocks that follow.
        var rand = new System.Random(7);
        Color[] walls = { new(0.86f, 0.74f, 0.56f), new(0.76f, 0.42f, 0.28f), new(0.8f, 0.62f, 0.46f) };
        for (int i = 0; i < 34; i++)
        {
            float angle = i / 34f * MathF.Tau;
            float radius = 28f + (float)rand.NextDouble() * 22f;
            // Heights run from 8 to 32, but each fifth block may reach 68 and stands out as a
            // tower.
            float height = 8f + (float)rand.NextDouble() * (i % 5 == 0 ? 60f : 24f);
            float width = 6f + (float)rand.NextDouble() * 6f;
            // A box is centred on its position, so half the height puts its foot on the ground.
            var at = new Vector3(MathF.Cos(angle) * radius, height / 2f, MathF.Sin(angle) * radius);
            SceneObject block = Box(set, "Block", MeshShape.Box, at, new Vector3(width, height, width), walls[i % walls.Length]);
            // The factor 57.3 turns radians into degrees. The glass is a child of the block, so it
            // takes this turn, and its scale of 1.02 makes it stand out slightly from the walls.
            block.transform.rotation = Quat.Euler(0f, angle * 57.3f, 0f);
            // Glass bands on every other block: the city's teal.
            if (i % 2 == 0)
                Box(block, "Glass", MeshShape.Box, new Vector3(0f, 0.1f, 0f), new Vector3(1.02f, 0.55f, 1.02f), new Color(0.2f, 0.48f, 0.5f));
        }

        var lamp = new SceneObject("ShowcaseLamp", set.transform);
        lamp.transform.position = Pedestal + new Vector3(2f, 4f, 3f);
        Light glow = lamp.AddComponent<Light>();
        glow.type = LightType.Point;
        glow.color = new Color(1f, 0.8f, 0.55f);
        glow.intensity = 1.4f;
        glow.range = 12f;

        var cam = new SceneObject("MenuCamera") { tag = "MainCamera" };
        cam.transform.position = cameraAt;
        cam.transform.LookAt(lookAt);
        Camera camera = cam.AddComponent<Camera>();
        camera.fieldOfView = fieldOfView;
        camera.farClipPlane = 400f;
        cam.AddComponent<AudioListener>();
        return camera;
    }

    /// <summary>A hound turning slowly on the pedestal.</summary>
    public static SceneObject Showcase(string name, Color fur, Color armour)
    {
        SceneObject hero = HeroModel.Build(name, null, Pedestal + new Vector3(0f, 0.24f, 0f), 25f, fur, armour);
        hero.AddComponent<Turntable>();
        return hero;
    }

    /// <summary>
    /// Each part gets a new material, which is why the ring's glow does not spread to other parts.
    /// </summary>
    static SceneObject Box(SceneObject parent, string name, MeshShape shape, Vector3 position, Vector3 scale, Color color) =>
        WorldKit.Part(name, parent.transform, shape, position, scale, new Material(color));
}
