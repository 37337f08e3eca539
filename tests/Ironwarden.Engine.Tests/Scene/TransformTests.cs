/*
 * Pins down the conventions of rotations and of the transform hierarchy: forward is +Z, Euler
 * angles are in degrees, and children follow their ancestors in position, rotation and scale. The
 * rotation tests call Quat directly and need no world, while the hierarchy tests build objects in
 * one and compare poses worked out by hand. Comparisons go through a tolerance, since the results
 * are rounded floats.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Engine.Tests.Scene;

public class TransformTests
{
    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]    // yaw right turns forward to +X
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)]   // pitch down
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    [InlineData(0f, 0f, 90f, 0f, 0f, 1f)]    // roll leaves forward alone
    public void Euler_angles_turn_forward_as_designers_expect(float x, float y, float z, float fx, float fy, float fz) =>
        Near(new Vector3(fx, fy, fz), Quat.Rotate(Quat.Euler(x, y, z), Vec.forward));

    [Fact]
    public void Euler_angles_apply_z_then_x_then_y()
    {
        // In a quaternion product the rightmost factor turns first, so this reads as Z by 20, then
        // X by 30, then Y by 40.
        Quaternion composed = Quat.AngleAxis(40f, Vec.up) * Quat.AngleAxis(30f, Vec.right) * Quat.AngleAxis(20f, Vec.forward);
        Assert.True(Quat.Angle(composed, Quat.Euler(30f, 40f, 20f)) < 0.01f);
    }

    [Theory]
    [InlineData(-90f, 0f, 0f, 270f, 0f, 0f)]
    [InlineData(10f, -45f, -10f, 10f, 315f, 350f)]
    [InlineData(0f, 400f, 0f, 0f, 40f, 0f)]
    [InlineData(30f, 200f, 170f, 30f, 200f, 170f)]
    public void Euler_angles_read_back_in_0_to_360(float x, float y, float z, float ex, float ey, float ez)
    {
        // Negative or large angles come back wrapped: -45 reads as 315 and 400 as 40.
        Vector3 back = Quat.ToEuler(Quat.Euler(x, y, z));
        Near(new Vector3(ex, ey, ez), back, 0.05f);
    }

    [Fact]
    public void Children_follow_their_parent_and_keep_world_pose_when_reparented()
    {
        using var world = new World();
        var parent = new SceneObject("p");
        parent.transform.position = new Vector3(10, 0, 0);
        parent.transform.rotation = Quat.Euler(0, 90, 0);
        parent.transform.localScale = new Vector3(2, 2, 2);
        var child = new SceneObject("c", parent.transform);
        child.transform.localPosition = new Vector3(0, 0, 1);

        // The yaw of 90 turns the local +Z offset to +X and the scale doubles it: 10 + 2 = 12.
        Near(new Vector3(12, 0, 0), child.transform.position);
        Near(new Vector3(1, 0, 0), child.transform.forward);

        parent.transform.position = new Vector3(0, 5, 0);
        Near(new Vector3(2, 5, 0), child.transform.position);

        child.transform.SetParent(null);
        Near(new Vector3(2, 5, 0), child.transform.position);
        // Without a parent, local and world position are the same.
        Near(new Vector3(2, 5, 0), child.transform.localPosition);

        child.transform.SetParent(parent.transform);
        // The world offset from the parent is (2, 0, 0); undoing the yaw gives (0, 0, 2), and
        // undoing the scale gives (0, 0, 1).
        Near(new Vector3(0, 0, 1), child.transform.localPosition);
        // The parent's own position maps to local zero, so the sum is just that position.
        Near(new Vector3(0, 5, 0), parent.transform.InverseTransformPoint(new Vector3(0, 5, 0)) + parent.transform.position);
    }

    [Fact]
    public void A_grandchild_follows_every_move_of_its_ancestors_whether_read_between_or_not()
    {
        using var world = new World();
        var root = new SceneObject("root").transform;
        var mid = new SceneObject("mid", root).transform;
        var leaf = new SceneObject("leaf", mid).transform;
        leaf.localPosition = new Vector3(0, 0, 1);

        // Moves pile up unread, then one read.
        root.position = new Vector3(5, 0, 0);
        mid.localRotation = Quat.Euler(0, 90, 0);
        root.position = new Vector3(7, 0, 0);
        // The root's last position counts, plus the leaf's offset turned to +X by the middle: 7 +
        // 1 = 8.
        Near(new Vector3(8, 0, 0), leaf.position);

        // A collider notes the version alone after a move, then another ancestor moves.
        root.position = new Vector3(6, 0, 0);
        int seen = leaf.version;
        mid.localPosition = new Vector3(0, 2, 0);
        // Arguments are evaluated left to right, so the old number is compared with the new one,
        // which is then kept for the next check.
        Assert.NotEqual(seen, seen = leaf.version);
        Near(new Vector3(7, 2, 0), leaf.position);

        root.position = new Vector3(0, 0, 0);
        root.position = new Vector3(1, 0, 0);
        Assert.NotEqual(seen, seen = leaf.version);
        Near(new Vector3(2, 2, 0), leaf.position);
        // Reading the position must not change the version; only a move does.
        Assert.Equal(seen, leaf.version);
    }

    [Fact]
    public void LookAt_points_forward_at_the_target()
    {
        using var world = new World();
        var t = new SceneObject("t").transform;
        t.position = new Vector3(1, 1, 1);
        t.LookAt(new Vector3(1, 1, -9));
        Near(new Vector3(0, 0, -1), t.forward);
        Near(Vec.up, t.up);
    }

    [Fact]
    public void A_parent_cannot_become_its_own_descendant()
    {
        using var world = new World();
        var a = new SceneObject("a");
        var b = new SceneObject("b", a.transform);
        // b is already a child of a, so this would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => a.transform.SetParent(b.transform));
    }
}
