/*
 * Fires the web power at a tower, a house and the border to check that solid scenery ends the shot
 * at its near face. The test finds the named wall closest to a given point, stands the hero four
 * units out from the face on that side, turns him and taps the key. It then follows the shot frame
 * by frame, measuring its distance from the wall's centre along the face's direction.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>A shot flies on through open air and stops where the world is solid: a tower, a house, the map's border.</summary>
public class ShotsAndWallsTests
{
    [Theory]
    [InlineData("Building", 60f, 0f, -30f)]
    [InlineData("House", 215f, 0f, 140f)]
    [InlineData("Border", 300f, 0f, 0f)]
    public void A_web_shot_stops_at_the_near_face_of_solid_scenery(string wallName, float x, float y, float z)
    {
        using WorldScene scene = PowerMoves.Playing(5, "Web");
        scene.hero.GetComponent<AttackTriggerC>()!.enabled = false;
        var near = new Vector3(x, y, z);
        SceneObject wall = Component.FindObjectsOfType<BoxCollider>().Select(b => b.gameObject)
            .Where(o => o.name == wallName).OrderBy(o => Vector3.Distance(Vec.Flat(o.transform.position), Vec.Flat(near))).First();

        // Four metres out from the face towards the hero's side, on the ground.
        Vector3 centre = wall.transform.position, half = wall.transform.lossyScale / 2f;
        // Dividing by the half size tells which face the point lies beyond. With halves of 10 and
        // 5 and offsets of 12 and 8, the ratios are 1.2 and 1.6, so the Z face is taken although
        // the X offset is larger.
        Vector3 side = MathF.Abs(near.X - centre.X) / half.X > MathF.Abs(near.Z - centre.Z) / half.Z
            ? new Vector3(MathF.Sign(near.X - centre.X), 0f, 0f) : new Vector3(0f, 0f, MathF.Sign(near.Z - centre.Z));
        float toFace = MathF.Abs(Vector3.Dot(half, side));
        scene.hero.transform.position = Relief.OnGround(centre + side * (toFace + 4f)) + new Vector3(0f, 0.1f, 0f);
        // The hero was moved by hand, so physics has to take up the new position before the frames
        // run.
        Physics.SyncTransforms();
        scene.Frames(2);
        scene.Face(centre);
        scene.input.Tap(KeyCode.J);

        SceneObject? shot = null;
        float deepest = float.MaxValue;
        for (int frame = 0; frame < 90; frame++)
        {
            scene.Frames(1);
            shot ??= SceneObject.Find("WebShot(Clone)");
            if (shot is null) continue;
            if (!shot.Exists()) break;
            // The smallest distance from the centre is the furthest the shot got; below toFace it
            // is inside the wall.
            deepest = MathF.Min(deepest, Vector3.Dot(shot.transform.position - centre, side));
        }
        Assert.NotNull(shot);
        Assert.False(shot!.Exists(), "the shot flew on for its whole life");
        Assert.InRange(deepest, toFace - 2f, toFace + 4f);
    }
}
