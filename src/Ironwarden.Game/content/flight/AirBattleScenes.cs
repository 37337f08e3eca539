/*
 * Builds the flight menu and three battles that differ only in their name, drone count, tower
 * count and ground colour. The All table pairs each scene name with the method that builds it, and
 * the three battles share Battle. Both builders call Sky first for the sun and ambience. Battle
 * then lays ground and towers, and makes the battle centre before the drones, because each drone
 * is given that centre and is placed round it.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The flight-combat scenes: the menu "Mainmenu" with its three choices, and "Classic", "Modern" and
/// "Invasion", each a small air battle round a battle centre with the flight-combat overlay: the hero's flyer,
/// its chase camera, drones that hunt it, and ground to crash into.
/// </summary>
public static class AirBattleScenes
{
    public const string Menu = "Mainmenu";

    /// <summary>
    /// Each entry holds a delegate, so listing a scene builds nothing until its action is called.
    /// The battles repeat their name inside the call because Battle uses it for object names and
    /// for its random seed.
    /// </summary>
    public static readonly (string name, Action build)[] All =
    {
        (Menu, BuildMenu),
        ("Classic", () => Battle("Classic", drones: 4, towers: 0, Palette.Grass)),
        ("Modern", () => Battle("Modern", drones: 6, towers: 24, Palette.Concrete)),
        ("Invasion", () => Battle("Invasion", drones: 10, towers: 8, Palette.Sand)),
    };

    static void BuildMenu()
    {
        Sky(Palette.SkyTop);
        var cam = new SceneObject("MenuCamera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0f, 60f, -120f);
        cam.transform.LookAt(new Vector3(0f, 40f, 0f));
        cam.AddComponent<Camera>();
        cam.AddComponent<AudioListener>();
        var menu = new SceneObject("Menu").AddComponent<Mainmeu>();
        menu.Logo = HudTextures.Crosshair("air battle logo", 160);
        menu.credits = "Air battles: fly with the mouse, the keys or a pad; in a battle Esc pauses";
        menu.gameObject.AddComponent<AirBattleMenuKeys>();
        menu.gameObject.AddComponent<BackToMenu>();
    }

    static void Battle(string name, int drones, int towers, Color ground)
    {
        Sky(Palette.SkyTop);
        var m = new WorldMaterials();
        WorldKit.Block("Ground", null, new Vector3(0f, -0.5f, 0f), new Vector3(1600f, 1f, 1600f), m.Plain(name + " ground", ground));
        // The seed comes from the name's length, so a battle has the same towers on each load:
        // "Classic" gives 7 * 97 = 679. Names of equal length would share a layout.
        var random = new System.Random(name.Length * 97);
        for (int i = 0; i < towers; i++)
        {
            float h = 20f + (float)random.NextDouble() * 60f;
            // Towers are 20 to 80 high and stand within 250 of the middle on each axis. Half the
            // height as y puts the base on the ground, and the battle centre at 90 stays above the
            // tallest roof.
            var at = new Vector3((float)(random.NextDouble() - 0.5) * 500f, h / 2f, (float)(random.NextDouble() - 0.5) * 500f);
            WorldKit.Block("Tower", null, at, new Vector3(16f, h, 16f), m.Plain("tower", Palette.Sandstone)).tag = "Building";
        }

        new SceneObject("GameManager").AddComponent<GameManager>();
        var centre = new SceneObject("BattleCenter");
        centre.transform.position = new Vector3(0f, 90f, 0f);
        BattleCenter battle = centre.AddComponent<BattleCenter>();
        battle.FixedFloor = false;
        SceneObject flyer = FlyerBuilder.Standalone(gameplay.count, new Vector3(0f, 90f, -260f));
        flyer.GetComponent<PlayerControllers>()!.Active = false;
        for (int i = 0; i < drones; i++)
        {
            // Drones share out a circle of radius 120 evenly, and i % 3 staggers them by 0, 10 or
            // 20 in height. With 4 drones they stand 90 degrees apart, and the fourth is back at
            // the centre's own height.
            float a = i / (float)drones * MathF.Tau;
            DroneBuilder.Make(null, centre.transform.position + new Vector3(MathF.Cos(a) * 120f, 10f * (i % 3), MathF.Sin(a) * 120f), battle, "Player");
        }
        GameUI overlay = new SceneObject("GameUI").AddComponent<GameUI>();
        overlay.Logo = HudTextures.Crosshair(name + " logo", 120);
    }

    /// <summary>
    /// The light and the Ambience sit on one object, and the Ambience is given that light as its
    /// sun. Only the sky colour varies by caller.
    /// </summary>
    static void Sky(Color sky)
    {
        var sunObject = new SceneObject("Sun");
        sunObject.transform.rotation = Quat.Euler(50f, -40f, 0f);
        Light sun = sunObject.AddComponent<Light>();
        sun.color = new Color(1f, 0.95f, 0.84f);
        sun.intensity = 1.15f;
        Ambience look = sunObject.AddComponent<Ambience>();
        look.sky = sky;
        look.ambient = new Color(0.45f, 0.47f, 0.52f);
        look.sun = sun;
        look.fogEnd = 700f;
    }
}
