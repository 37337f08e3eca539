/*
 * Measures the scene with raycasts instead of fixed coordinates: it finds a building around the
 * hero, its roof height, and a spot from which the roof edge can be aimed at. It then steers the
 * aim camera through the mouse axes in a feedback loop until the crosshair ray lands just below
 * the roof. The same button starts the aim and then throws, and the rest follows the delay, the
 * pull and the landing. Each stage uses positions found in the one before, so their order matters.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The rope on the real scene: aim at a building's roof edge from the street, throw, and stand on its roof.</summary>
public class RopeScenarioTests
{
    /// <summary>
    /// A raycast mask has one bit per layer, so the layer's number is turned into a bit: a layer
    /// numbered 9 would give 512.
    /// </summary>
    static readonly int Buildings = 1 << Layers.NameToLayer("Building");

    [Fact]
    public void The_hero_aims_the_rope_at_a_roof_edge_is_pulled_up_and_stands_on_the_roof()
    {
        using WorldScene scene = WorldScene.Playing(1);
        ropegenerator rope = scene.hero.GetComponent<ropegenerator>()!;
        Camera follow = Component.FindObjectsOfType<Camera>(true).First(c => c.name == "HeroCamera");
        Camera aim = rope.camera!;

        // The lowest building seen from the street.
        Vector3 eye = scene.hero.transform.position + new Vector3(0f, 1.5f, 0f);
        // Sixteen rays 22.5 degrees apart cover the full circle from eye height. Buildings beyond
        // 45 m or no taller than 8 m drop out, and First throws if none is left.
        RaycastHit wall = Enumerable.Range(0, 16)
            .Select(i => Quat.Rotate(Quat.Euler(0f, i * 22.5f, 0f), Vec.forward))
            .Select(way => Physics.Raycast(eye, way, out RaycastHit h, 45f, Buildings) ? h : (RaycastHit?)null)
            .Where(h => h is not null && h.Value.collider.bounds.max.Y > 8f)
            .OrderBy(h => h!.Value.collider.bounds.max.Y).First()!.Value;
        Vector3 outward = Vec.Normalized(Vec.Flat(wall.normal));
        // Casts down from 200 m above a point 1.5 m inside the wall, because the top of the
        // collider's bounds need not be the roof's height at that spot.
        Assert.True(Physics.Raycast(wall.point - outward * 1.5f + new Vector3(0f, 200f, 0f), Vec.down, out RaycastHit roof, 300f, Buildings));
        float roofTop = roof.point.Y;
        // Back off from the wall, facing it, so the roof edge is within the aim camera's reach.
        float back = Math.Clamp((roofTop - 2f) / MathF.Tan(40f * MathF.PI / 180f), 8f, 30f);
        // From this distance a point 2 m below the roof lies about 40 degrees up: a 20 m roof
        // gives 18 / tan 40°, about 21.5 m. A 30 m roof would give 33.4 and is clamped to 30.
        Assert.True(scene.WalkTo(wall.point + outward * back, 1f, 20f), $"{scene.hero.transform.position} {wall.point} {roofTop} {back}");
        scene.Face(wall.point);

        scene.input.TapButton("Fire5");
        scene.Frames(3);
        Assert.True(aim.enabled);
        Assert.False(follow.enabled);
        Assert.True(rope.Aim!.activeSelf);

        // Turn towards the wall and look up until the crosshair sits on the roof's edge.
        for (int frame = 0; frame < 300 && !OnRoofEdge(aim, roofTop); frame++)
        {
            Vector3 looking = Vec.Flat(aim.transform.forward), wanted = Vec.Flat(wall.point - aim.transform.position);
            // DeltaAngle gives the signed shortest turn, so the camera does not go the long way
            // round at the 360 degree wrap.
            float off = Mathf.DeltaAngle(Quat.ToEuler(Quat.LookRotation(looking)).Y, Quat.ToEuler(Quat.LookRotation(wanted)).Y);
            // The turn rate shrinks with the error and reaches its limit of 0.3 at 6 degrees.
            // Looking up starts only within 3 degrees, so the crosshair climbs this wall and not a
            // neighbouring one.
            scene.input.SetAxis("Mouse X", Math.Clamp(off * 0.05f, -0.3f, 0.3f));
            scene.input.SetAxis("Mouse Y", MathF.Abs(off) < 3f ? 0.1f : 0f);
            scene.Frames(1);
        }
        // Zeroes both axes so the camera holds its aim while the throw is made.
        scene.input.SetAxis("Mouse X", 0f).SetAxis("Mouse Y", 0f);
        Assert.True(OnRoofEdge(aim, roofTop), $"the crosshair never reached the roof's edge {roofTop} {scene.hero.transform.position} {wall.point} {Diag(aim)}");

        scene.input.TapButton("Fire5");
        scene.Frames(3);
        Assert.False(rope.Aim.activeSelf);
        Assert.True(rope.rop_gen_point!.activeSelf);
        LineRenderer line = rope.rop_gen_point.GetComponentInChildren<LineRenderer>()!;
        Assert.True(Vector3.Distance(line.GetPosition(1), rope.hit_pos) < 0.01f);
        // The pull starts only after a delay; by now it is under way, and 2 s later it must have
        // ended.
        scene.Seconds(1.1f);
        Assert.True(rope.move);
        scene.Seconds(2f);

        Assert.False(rope.move);
        Assert.False(rope.rop_gen_point.activeSelf);
        Assert.False(aim.enabled);
        Assert.True(follow.enabled);
        scene.Seconds(1f);
        Vector3 feet = scene.hero.transform.position;
        Assert.True(feet.Y > roofTop - 0.3f && feet.Y < roofTop + 0.3f, $"feet {feet} roof {roofTop} hit {rope.hit_pos}");
        Assert.True(scene.hero.GetComponent<CharacterController>()!.isGrounded);
    }

    static string Diag(Camera aim)
    {
        bool hit = Physics.Raycast(aim.ViewportPointToRay(new Vector3(0.5f, 0.5f, 0f)), out RaycastHit h, 200f, Buildings);
        return $"cam {aim.transform.position} fwd {aim.transform.forward} hit {hit} {(hit ? h.point + " " + h.collider.name : "")} pivot {aim.transform.parent!.gameObject.GetComponent<TPSCameraC>()!.euler} enabled {aim.enabled} {aim.gameObject.activeInHierarchy}";
    }

    /// <summary>
    /// True when the crosshair ray meets a building between 2 m and 0.1 m below the roof height:
    /// close enough to the edge, yet on the wall and not on the roof surface.
    /// </summary>
    static bool OnRoofEdge(Camera aim, float roofTop) =>
        Physics.Raycast(aim.ViewportPointToRay(new Vector3(0.5f, 0.5f, 0f)), out RaycastHit h, 200f, Buildings)
        && h.point.Y > roofTop - 2f && h.point.Y < roofTop - 0.1f;
}
