/*
 * Loads the real main menu and follows its showcase over about 23 seconds: the chosen head, the
 * camera's circle round the model and the weapons shown in turn. The checks build on one running
 * clock, so changing one wait shifts those after it.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The main menu's showcase, on the real menu scene.</summary>
public class ShowcaseTests
{
    [Fact]
    public void The_camera_circles_the_hero_and_seven_cycles_of_weapons_leave_the_third_to_come_next()
    {
        using var f = new MenuFixture();
        // Set before the load, so that the scene starts with this choice and shows "Head 1".
        ChangeGadgets.HeadCount = 1;
        f.Load("MainMenu");
        f.Frames(1);
        MainMenuCutScene showcase = Component.FindObjectOfType<MainMenuCutScene>()!;
        Transform cam = showcase.MainCamera!.transform, model = showcase.Model!.transform;
        Assert.Equal(5, showcase.Weapons.Count);
        Assert.True(SceneTree.Descendants(showcase.gameObject).Single(o => o.name == "Head 1").activeSelf);

        Vector3 before = Vec.Flat(cam.position - model.position);
        f.Seconds(1f);
        Vector3 after = Vec.Flat(cam.position - model.position);
        // Same distance and 30 degrees further after one second: a circle, not a drift.
        Assert.Equal(before.Length(), after.Length(), 2);
        Assert.Equal(30f, Vec.Angle(before, after), 0);
        Assert.True(Vec.Angle(cam.forward, model.position - cam.position) < 1f);

        // Calls at 2, 5, ..., 20 s show weapons 0, 1, 2, 3, 4, 0, 1.
        f.Seconds(20.5f);
        Assert.Equal(7, showcase.Count);
        Assert.Equal(new[] { false, true, false, false, false }, showcase.Weapons.Select(w => w!.activeSelf));
        // Passes the eighth call, due at 23 s. It shows weapon 7 mod 5 = 2, and the animation of
        // the same index plays with it.
        f.Seconds(1.6f);
        Assert.Equal(8, showcase.Count);
        Assert.Equal(new[] { false, false, true, false, false }, showcase.Weapons.Select(w => w!.activeSelf));
        Assert.Equal(showcase.Animation[2]!.name, showcase.Anim!.currentStateName);
    }
}
