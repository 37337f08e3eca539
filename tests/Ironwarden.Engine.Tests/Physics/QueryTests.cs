/*
 * Checks the static physics queries: raycasts, sphere casts and sphere overlaps, with their layer
 * masks, trigger option and caller-supplied buffers. Most tests build a World, place the two walls
 * of TwoWalls across the x axis and query from the origin, so the expected distances are those of
 * the wall faces. Queries mostly follow a change to a collider directly, with no world step
 * between, and must already see it.
 */
using System.Numerics;
using Ironwarden.Engine;
using static Ironwarden.Engine.Tests.Physics.PhysicsFixture;

namespace Ironwarden.Engine.Tests.Physics;

public class QueryTests
{
    static readonly Vector3 East = Vector3.UnitX;

    /// <summary>Two walls across the ray from the origin: "Near" at x = 5 on layer "Fence", "Far" at x = 10 on "Building".</summary>
    static (BoxCollider near, BoxCollider far) TwoWalls()
    {
        // With a thickness of 1 the near faces are at x = 4.5 and 9.5, and both walls reach 2 m to
        // each side in y and z.
        var near = Box("Near", new Vector3(5f, 0f, 0f), new Vector3(1f, 4f, 4f));
        near.gameObject.layer = Layers.NameToLayer("Fence");
        var far = Box("Far", new Vector3(10f, 0f, 0f), new Vector3(1f, 4f, 4f));
        far.gameObject.layer = Layers.NameToLayer("Building");
        return (near, far);
    }

    /// <summary>
    /// The Water row expects a miss, because neither wall is on that layer.
    /// </summary>
    [Theory]
    [InlineData("Building", "Far", 9.5f)]
    [InlineData("Fence", "Near", 4.5f)]
    [InlineData("Water", null, 0f)]
    public void A_raycast_hits_only_the_masked_layers(string layer, string? expected, float distance)
    {
        using var world = new World();
        TwoWalls();

        bool hit = Engine.Physics.Raycast(new Ray(Vector3.Zero, East), out RaycastHit h, 100f, LayerMask.GetMask(layer));

        Assert.Equal(expected is not null, hit);
        if (expected is null) return;
        Assert.Equal(expected, h.collider.name);
        Assert.Equal(distance, h.distance, 3);
        Assert.Equal(new Vector3(distance, 0f, 0f), h.point);
        Assert.Equal(-East, h.normal);
        Assert.Same(h.collider.transform, h.transform);
    }

    [Fact]
    public void The_default_mask_skips_the_ignore_raycast_layer_and_a_short_ray_stops_short()
    {
        using var world = new World();
        var (near, _) = TwoWalls();
        // The layer changes after the collider was added, so the query has to use the object's
        // current layer.
        near.gameObject.layer = Layers.NameToLayer("Ignore Raycast");

        Assert.True(Engine.Physics.Raycast(Vector3.Zero, East, out RaycastHit h));
        Assert.Equal("Far", h.collider.name);
        // With Near skipped, the first face is Far's at 9.5, just beyond the 9 m ray. The same ray
        // with AllLayers reaches Near at 4.5.
        Assert.False(Engine.Physics.Raycast(Vector3.Zero, East, 9f));
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, East, 9f, Engine.Physics.AllLayers));
    }

    /// <summary>
    /// Each word selects a case in the switch of the test below; a word without a case would leave
    /// Near in place and fail.
    /// </summary>
    public static TheoryData<string> WaysToHide => new() { "disabled", "inactive", "trigger", "destroyed", "behind" };

    [Theory]
    [MemberData(nameof(WaysToHide))]
    public void Hidden_colliders_are_not_hit(string way)
    {
        using var world = new World();
        var (near, _) = TwoWalls();
        switch (way)
        {
            // Disabling, deactivating and turning into a trigger must take effect at once, as no
            // step runs before the ray.
            case "disabled": near.enabled = false; break;
            case "inactive": near.gameObject.SetActive(false); break;
            case "trigger": near.isTrigger = true; break;
            // The world steps before the ray, so the test makes no demand on the frame in which
            // Destroy is called.
            case "destroyed": SceneObject.Destroy(near.gameObject); world.Step(Frame); break;
            case "behind": near.transform.position = new Vector3(-5f, 0f, 0f); world.Step(Frame); world.Step(Frame); break;
        }

        Assert.True(Engine.Physics.Raycast(Vector3.Zero, East, out RaycastHit h));
        Assert.Equal("Far", h.collider.name);
    }

    [Fact]
    public void Triggers_are_hit_when_asked_for()
    {
        using var world = new World();
        var (near, _) = TwoWalls();
        near.isTrigger = true;

        Assert.True(Engine.Physics.Raycast(Vector3.Zero, East, out RaycastHit h, hitTriggers: true));
        Assert.Equal("Near", h.collider.name);
    }

    /// <summary>
    /// Distance is 10 minus the height of the surface: the turned box and the sphere top out at y =
    /// 2, giving 8, and the lying capsule at 1.5, giving 8.5. Half a metre off centre the unit
    /// sphere is sqrt(1 - 0.25) = 0.866 above its centre, giving 9 - 0.866 = 8.134. The scaled box
    /// reaches 1 + 2 = 3, giving 7.
    /// </summary>
    public static TheoryData<string, Vector3, float, Vector3> Shapes => new()
    {
        // A ray from (0, 10, 0) straight down onto each shape.
        { "box 2x2x2 at y 1, turned 45 degrees", new Vector3(0f, 10f, 0f), 8f, Vector3.UnitY },
        { "sphere r 1 at y 1", new Vector3(0f, 10f, 0f), 8f, Vector3.UnitY },
        { "capsule r 0.5 h 3 lying along x at y 1", new Vector3(0f, 10f, 0f), 8.5f, Vector3.UnitY },
        { "sphere r 1 at y 1, ray passing 0.5 to the side", new Vector3(0.5f, 10f, 0f), 9f - MathF.Sqrt(0.75f), Vector3.Normalize(new Vector3(0.5f, MathF.Sqrt(0.75f), 0f)) },
        { "box 1x1x1 scaled by 4 at y 1", new Vector3(0f, 10f, 0f), 7f, Vector3.UnitY },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Rays_meet_each_shape_at_its_surface(string shape, Vector3 origin, float distance, Vector3 normal)
    {
        using var world = new World();
        var obj = new SceneObject("Target");
        obj.transform.position = new Vector3(0f, 1f, 0f);
        // Only the start of the text selects the shape. The sizes are set here, so a number
        // changed in the text alone changes nothing.
        if (shape.StartsWith("box 2x2x2"))
        {
            obj.transform.rotation = Quat.Euler(0f, 45f, 0f);
            obj.AddComponent<BoxCollider>().size = new Vector3(2f, 2f, 2f);
        }
        else if (shape.StartsWith("box 1x1x1"))
        {
            obj.transform.localScale = new Vector3(4f, 4f, 4f);
            // Keeps its default size, so the 4 m edge comes from the object's scale alone.
            obj.AddComponent<BoxCollider>();
        }
        else if (shape.StartsWith("sphere")) obj.AddComponent<SphereCollider>().radius = 1f;
        else
        {
            // The radius stays at its default, which has to be 0.5 for the expected 8.5.
            var capsule = obj.AddComponent<CapsuleCollider>();
            capsule.height = 3f;
            capsule.direction = 0;
        }

        Assert.True(Engine.Physics.Raycast(origin, -Vector3.UnitY, out RaycastHit h));
        Assert.Equal(distance, h.distance, 3);
        Assert.Equal(normal.X, h.normal.X, 3);
        Assert.Equal(normal.Y, h.normal.Y, 3);
        Assert.Equal(normal.Z, h.normal.Z, 3);
    }

    [Fact]
    public void A_ray_that_starts_inside_a_collider_does_not_hit_it()
    {
        using var world = new World();
        Box("Room", Vector3.Zero, new Vector3(4f, 4f, 4f));

        // The walls of the box are 2 m away on every side, so leaving through a face must not
        // count as a hit.
        Assert.False(Engine.Physics.Raycast(Vector3.Zero, East));
    }

    [Fact]
    public void RaycastAll_lists_every_wall_nearest_first()
    {
        using var world = new World();
        TwoWalls();

        RaycastHit[] all = Engine.Physics.RaycastAll(new Ray(Vector3.Zero, East));
        // Room for one hit while the ray crosses two walls: the count must stop at the buffer's
        // length, and the slot must hold the nearest.
        var buffer = new RaycastHit[1];
        int n = Engine.Physics.RaycastNonAlloc(new Ray(Vector3.Zero, East), buffer);

        Assert.Equal(["Near", "Far"], all.Select(h => h.collider.name));
        Assert.Equal(1, n);
        Assert.Equal("Near", buffer[0].collider.name);
    }

    [Fact]
    public void A_long_ray_crosses_a_city_of_cells_and_finds_the_far_building()
    {
        using var world = new World();
        // The near face is at z = 900 - 5 = 895. The shed lies 300 m off to the side and must not
        // be hit.
        Box("Tower", new Vector3(0f, 0f, 900f), new Vector3(10f, 10f, 10f));
        Box("Shed", new Vector3(300f, 0f, 0f), new Vector3(1f, 1f, 1f));

        Assert.True(Engine.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out RaycastHit h));
        Assert.Equal("Tower", h.collider.name);
        Assert.Equal(895f, h.distance, 2);
    }

    [Fact]
    public void A_sphere_cast_stops_where_the_sphere_first_touches()
    {
        using var world = new World();
        TwoWalls();

        Assert.True(Engine.Physics.SphereCast(Vector3.Zero, 1f, East, out RaycastHit h));
        Assert.Equal("Near", h.collider.name);
        // The distance is how far the centre travels: the face is at 4.5 and the radius is 1, so
        // 3.5. The point is on the wall itself.
        Assert.Equal(3.5f, h.distance, 2);
        Assert.Equal(4.5f, h.point.X, 2);
        // Passing 2.5 m to the side of the 4 m wide walls' edge misses them; a ray would miss by less.
        Assert.False(Engine.Physics.SphereCast(new Vector3(0f, 0f, 3.1f), 1f, East, out _));
        // The walls end at z = 2. From 2.9 the sphere reaches in to 1.9 and clips them, while from
        // 3.1 it reaches only 2.1.
        Assert.True(Engine.Physics.SphereCast(new Vector3(0f, 0f, 2.9f), 1f, East, out _));
    }

    [Fact]
    public void Overlap_sphere_finds_what_it_touches_on_the_masked_layers()
    {
        using var world = new World();
        TwoWalls();
        var ball = new SceneObject("Ball");
        // The lowest point of the ball is at y = 2.5, and the wall faces at x = 5.5 and 9.5 are 2
        // m from the query centre, so a radius of 2.6 touches all three.
        ball.transform.position = new Vector3(7.5f, 3f, 0f);
        ball.AddComponent<SphereCollider>().radius = 0.5f;
        ball.layer = Layers.NameToLayer("Building");

        Collider[] all = Engine.Physics.OverlapSphere(new Vector3(7.5f, 0f, 0f), 2.6f);
        Collider[] buildings = Engine.Physics.OverlapSphere(new Vector3(7.5f, 0f, 0f), 2.6f, LayerMask.GetMask("Building"));
        var buffer = new Collider[8];
        int n = Engine.Physics.OverlapSphereNonAlloc(new Vector3(7.5f, 0f, 0f), 2.6f, buffer, LayerMask.GetMask("Fence"));

        Assert.Equal(["Ball", "Far", "Near"], all.Select(c => c.name).Order());
        Assert.Equal(["Ball", "Far"], buildings.Select(c => c.name).Order());
        Assert.Equal(1, n);
        Assert.Equal("Near", buffer[0].name);
        // The nearest surfaces are 2 m away, so 1.9 finds nothing and 2.1 does.
        Assert.False(Engine.Physics.CheckSphere(new Vector3(7.5f, 0f, 0f), 1.9f));
        Assert.True(Engine.Physics.CheckSphere(new Vector3(7.5f, 0f, 0f), 2.1f));
    }

    [Fact]
    public void Queries_see_a_collider_resized_after_it_was_added()
    {
        using var world = new World();
        var wall = Box("Wall", new Vector3(5f, 0f, 0f), Vector3.One);
        Assert.True(Engine.Physics.Raycast(Vector3.Zero, East, out RaycastHit before));

        // Growing from 1 to 4 along x moves the near face from 4.5 to 5 - 2 = 3.
        wall.size = new Vector3(4f, 1f, 1f);

        Assert.True(Engine.Physics.Raycast(Vector3.Zero, East, out RaycastHit after));
        Assert.Equal(4.5f, before.distance, 3);
        Assert.Equal(3f, after.distance, 3);
        Assert.Equal(new Vector3(4f, 1f, 1f), wall.bounds.size);
    }
}
