/*
 * Wins a quest by fighting across the world, then samples the celebration camera on each of the
 * next 480 frames, checking its distance from the hero and that there is ground beneath it.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The win's celebration camera circles the hero where the hero won, above the ground.</summary>
public class WinViewTests
{
    [Fact]
    public void After_a_win_far_from_the_start_the_celebration_camera_circles_the_hero_close_and_above_the_ground()
    {
        using WorldScene scene = WorldScene.Playing(0);
        scene.heroStatus.maxHealth = scene.heroStatus.health = 100000;
        scene.FightAll(scene.qm.zone1enemies!);
        Assert.All(scene.qm.Amount, left => Assert.Equal(0, left));

        int seen = 0;
        for (int frame = 0; frame < 60 * 8; frame++)
        {
            scene.Frames(1);
            // The enabled perspective camera of greatest depth is the one drawn on top; frames
            // where that is another camera are skipped.
            Camera? top = Component.FindObjectsOfType<Camera>().Where(c => c.isActiveAndEnabled && !c.orthographic).MaxBy(c => c.depth);
            if (top?.name != "RotationCam") continue;
            seen++;
            Vector3 eye = top.transform.position, hero = scene.hero.transform.position;
            Assert.True(Vector3.Distance(eye, hero) < 12f, $"the camera circles {Vector3.Distance(eye, hero):0} m from the hero");
            Assert.True(Engine.Physics.Raycast(new Ray(eye, -Vec.up), out RaycastHit _, 50f), $"nothing under the camera at {eye}: it is under the world");
        }
        // Without this minimum the loop would pass even if the camera had never shown and nothing
        // had been checked.
        Assert.True(seen > 60, "the celebration camera shows after the win");
    }
}
