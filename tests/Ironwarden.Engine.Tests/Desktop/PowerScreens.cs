/*
 * Save stages five scenes and writes six pictures, adding each path to the caller's list. Staged
 * builds a fresh world for each one, runs the opening, then hands the world, the scripted input
 * and the hero to a callback. The callback places the hero with FaceWolf or Rope, triggers the
 * power and lets a set time pass before the shot. Those waits decide which moment is shown, so a
 * change to a power's timing calls for a change here too.
 */
using System.Numerics;
using Ironwarden.Desktop.Input;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Engine.Tests.Desktop;

/// <summary>
/// The hero's powers as pictures: the hammer's blast, a web hit, the shield in flight, the rope's pull and the
/// furious attack's slow motion, each staged on the real gameplay scene and played through the power's key.
/// </summary>
static class PowerScreens
{
    const string Walking = "Move_Turn_Joystick1";
    /// <summary>
    /// A mask with only the Building bit set, so the rope's rays pass through wolves, the hero and
    /// street objects.
    /// </summary>
    static readonly int Buildings = 1 << Layers.NameToLayer("Building");

    public static void Save(ShotWindow window, string dir, List<string> saved)
    {
        Staged(window, "Hammer", 0, (world, input, hero) =>
        {
            FaceWolf(window, world, hero, 3.5f);
            input.Tap(KeyCode.H);
            window.Seconds(world, 1.45f);
            saved.Add(window.Save(world, Path.Combine(dir, "power-hammer.png")));
        });
        Staged(window, "Web", 0, (world, input, hero) =>
        {
            FaceWolf(window, world, hero, 7f);
            input.Tap(KeyCode.J);
            // Waits for the web to land instead of for a fixed time, since the flight depends on
            // the distance. After 60 steps it goes on regardless.
            for (int i = 0; i < 60 && !Component.FindObjectsOfType<WebStick>().Any(); i++) window.Step(world);
            window.Seconds(world, 0.1f);
            saved.Add(window.Save(world, Path.Combine(dir, "power-web.png")));
        });
        Staged(window, "Shield", 0, (world, input, hero) =>
        {
            FaceWolf(window, world, hero, 9f);
            // The same key as for the web: the weapon name given to Staged decides what is thrown.
            input.Tap(KeyCode.J);
            window.Seconds(world, 1.25f);
            saved.Add(window.Save(world, Path.Combine(dir, "power-shield.png")));
        });
        Staged(window, "Hammer", 1, (world, input, hero) =>
        {
            Rope(window, world, input, hero);
            saved.Add(window.Save(world, Path.Combine(dir, "power-rope.png")));
        });
        Staged(window, "Hammer", 0, (world, input, hero) =>
        {
            SceneObject wolf = FaceWolf(window, world, hero, 9f);
            input.TapButton("Furious");
            window.Seconds(world, 0.3f);
            saved.Add(window.Save(world, Path.Combine(dir, "power-furious-targets.png")));
            // Worked out after the wait and just before the click, because the camera and the wolf
            // may have moved. The point is 0.6 above the wolf's origin, so the click lands on its
            // body.
            Vector3 at = Camera.main!.WorldToScreenPoint(wolf.transform.position + new Vector3(0f, 0.6f, 0f));
            input.Click(new Vector2(at.X, at.Y));
            window.Seconds(world, 0.45f);
            saved.Add(window.Save(world, Path.Combine(dir, "power-furious.png")));
        });
    }

    /// <summary>The gameplay scene at a quest with the weapon chosen, the statement closed, then the stage.</summary>
    static void Staged(ShotWindow window, string weapon, int quest, Action<World, ScriptedInput, SceneObject> stage)
    {
        // Each stage has its own input and a world with a fixed seed, so no held key or wounded
        // wolf carries over to the next picture.
        var input = new ScriptedInput();
        using var world = new World(new WorldOptions { Seed = 3, InputSource = input });
        world.MakeCurrent();
        new BindingTable().ApplyTo(world.input.buttons);
        GameScenes.RegisterAll();
        // The weapon and the quest are chosen before LoadScene so that the scene starts with them.
        // They are set again for each stage, as the one before may have left other values.
        ChangeGadgets.weapon = weapon;
        SettingsStore.SetInt("newTutorial", 1);
        SettingsStore.SetInt("Quest", quest);
        world.LoadScene(CrazyLevelScene.Name);
        // The opening is not in the pictures: it runs without being drawn.
        for (int i = 0; i < 6.5f * 60f; i++) world.Step(WorldSteps.Frame);
        Component.FindObjectOfType<QuestManager>()!.StartOk();
        window.Seconds(world, 0.5f);
        SceneObject hero = Component.FindObjectOfType<PlayerInputControllerC>()!.gameObject;
        hero.GetComponent<StatusC>()!.health = 5000;
        stage(world, input, hero);
        // A picture can look right while a script has failed, so any exception the world logged
        // fails the run here.
        Assert.Empty(world.log.Exceptions);
    }

    /// <summary>Puts the hero at a distance from the nearest wolf, facing it, and lets the camera settle.</summary>
    static SceneObject FaceWolf(ShotWindow window, World world, SceneObject hero, float distance)
    {
        SceneObject wolf = Component.FindObjectOfType<QuestManager>()!.zone1enemies!.GetComponentsInChildren<StatusC>()
            .OrderBy(w => Vector3.Distance(w.transform.position, hero.transform.position)).First().gameObject;
        // A level unit vector from the wolf to the hero. The hero stays on the side it was on, is
        // moved to the wanted distance and looks back along the same line.
        Vector3 away = Vec.Normalized(Vec.Flat(hero.transform.position - wolf.transform.position));
        hero.transform.SetPositionAndRotation(wolf.transform.position + away * distance + new Vector3(0f, 0.1f, 0f), Quat.LookRotation(-away));
        // The wolf stands for its picture.
        wolf.GetComponent<StatusC>()!.freeze = true;
        window.Seconds(world, 0.6f);
        // Thawed before returning, so the power meets a wolf that can react.
        wolf.GetComponent<StatusC>()!.freeze = false;
        return wolf;
    }

    /// <summary>In the city: aim at the lowest roof's edge in sight, throw, and catch the hero on the way up.</summary>
    static void Rope(ShotWindow window, World world, ScriptedInput input, SceneObject hero)
    {
        Vector3 eye = hero.transform.position + new Vector3(0f, 1.5f, 0f);
        // Sixteen level rays, 22.5 degrees apart, cover the full circle. A miss becomes null so
        // that it can be filtered out, and of the buildings taller than 8 the lowest wins. First
        // throws if there is none within 45.
        RaycastHit wall = Enumerable.Range(0, 16)
            .Select(i => Quat.Rotate(Quat.Euler(0f, i * 22.5f, 0f), Vec.forward))
            .Select(way => Engine.Physics.Raycast(eye, way, out RaycastHit h, 45f, Buildings) ? h : (RaycastHit?)null)
            .Where(h => h is not null && h.Value.collider.bounds.max.Y > 8f)
            .OrderBy(h => h!.Value.collider.bounds.max.Y).First()!.Value;
        Vector3 outward = Vec.Normalized(Vec.Flat(wall.normal));
        // Drops a ray from high above a spot 1.5 inside the wall, so it lands on the roof and not
        // along its edge.
        Engine.Physics.Raycast(wall.point - outward * 1.5f + new Vector3(0f, 200f, 0f), Vec.down, out RaycastHit roof, 300f, Buildings);
        // Stands far enough back to see the roof at about 40 degrees: a roof at 20 gives 18 /
        // 0.839 = 21.5. The clamp keeps low roofs from putting the hero against the wall.
        float back = Math.Clamp((roof.point.Y - 2f) / MathF.Tan(40f * MathF.PI / 180f), 8f, 30f);
        // The wall was hit at eye height, 1.5 above the feet, so taking off 1.4 sets the hero down
        // 0.1 above its old ground level.
        hero.transform.SetPositionAndRotation(wall.point + outward * back + new Vector3(0f, -1.4f, 0f), Quat.LookRotation(-outward));
        window.Seconds(world, 0.5f);
        input.TapButton("Fire5");
        window.Seconds(world, 0.2f);
        Camera aim = hero.GetComponent<ropegenerator>()!.camera!;
        // Raises the aim a little each frame until the centre of the view meets the wall between 2
        // and 0.1 below the roof. It stops after 300 frames even if the edge was not found.
        for (int frame = 0; frame < 300; frame++)
        {
            bool onEdge = Engine.Physics.Raycast(aim.ViewportPointToRay(new Vector3(0.5f, 0.5f, 0f)), out RaycastHit h, 200f, Buildings)
                && h.point.Y > roof.point.Y - 2f && h.point.Y < roof.point.Y - 0.1f;
            if (onEdge) break;
            input.SetAxis("Mouse Y", 0.1f);
            window.Step(world);
        }
        // The scripted axis keeps its value until it is set again, so it is zeroed before the
        // throw to hold the aim still.
        input.SetAxis("Mouse Y", 0f);
        input.TapButton("Fire5");
        window.Seconds(world, 1.25f);
    }
}
