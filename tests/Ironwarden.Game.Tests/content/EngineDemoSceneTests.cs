/*
 * Drives the engine's demo scene with scripted input and fixed steps, with no real time passing.
 * Demo builds a world and the input that feeds it, each test then sets or taps a control, steps
 * the world and reads the outcome. The tests own the world they get and dispose it.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

public class EngineDemoSceneTests
{
    const float Frame = 1f / 60f;

    static (World world, ScriptedInput input) Demo()
    {
        var input = new ScriptedInput();
        var world = new World(new WorldOptions { InputSource = input });
        // The scenes must be registered before one can be loaded by name.
        GameScenes.RegisterAll();
        world.LoadScene("EngineDemo");
        // Half a second for the scene to settle before a test takes its starting values.
        Steps(world, 30);
        return (world, input);
    }

    static void Steps(World world, int frames)
    {
        for (int i = 0; i < frames; i++) world.Step(Frame);
    }

    [Fact]
    public void The_joystick_walks_the_capsule_and_Jump_lifts_it()
    {
        (World world, ScriptedInput input) = Demo();
        using (world)
        {
            world.MakeCurrent();
            Transform walker = SceneObject.Find("Walker")!.transform;
            Vector3 start = walker.position;
            input.SetJoystick(DemoWalker.JoystickName, new Vector2(0f, 1f));
            Steps(world, 60);
            input.ReleaseJoystick(DemoWalker.JoystickName);
            Assert.True(Vector3.Distance(Vec.Flat(start), Vec.Flat(walker.position)) > 3f, $"walked only to {walker.position}");

            // Read after the walk, so the jump is measured from where the walker now stands.
            float ground = walker.position.Y;
            input.TapButton("Jump");
            // A quarter of a second, short enough to catch the walker still in the air.
            Steps(world, 15);
            Assert.True(walker.position.Y > ground + 0.5f, "the jump did not lift the walker");
            Assert.Empty(world.log.Exceptions);
        }
    }

    [Fact]
    public void The_panel_button_drops_a_crate_and_Special_brings_the_night()
    {
        (World world, ScriptedInput input) = Demo();
        using (world)
        {
            Color day = world.rendering.settings.skyColor;
            // The button's centre: 134 across, 197 down from the top-left of the 1280 x 720 screen.
            input.Click(new Vector2(134f, 720f - 197f));
            input.TapButton("Special");
            // Two and a half seconds, since both the crate and the darkening sky are checked after
            // the same run.
            Steps(world, 150);

            Assert.Single(world.Objects, o => o.name == "Dropped crate");
            Assert.True(world.rendering.settings.skyColor.b < day.b * 0.5f, "the sky did not darken");
            Assert.Empty(world.log.Exceptions);
        }
    }
}
