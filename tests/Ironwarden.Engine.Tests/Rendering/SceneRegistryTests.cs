/*
 * Covers what drawing reads from a scene: the registry of live meshes, lines and lights, along
 * with materials, line points, textures and heightfields. The component tests build objects inside
 * a World and compare registry counts or property values after each change. Texture and
 * Heightfield are used as plain objects and need no World.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Engine.Tests.Rendering;

public class SceneRegistryTests
{
    [Fact]
    public void Renderers_and_lights_are_listed_only_while_enabled_on_active_objects()
    {
        using var world = new World();
        var building = new SceneObject("Building");
        MeshRenderer wall = building.AddComponent<MeshRenderer>();
        var sign = new SceneObject("Sign", building.transform);
        LineRenderer rope = sign.AddComponent<LineRenderer>();
        Light lamp = sign.AddComponent<Light>();
        RenderRegistry r = world.rendering;
        Assert.Equal((1, 1, 1), (r.meshes.Count, r.lines.Count, r.lights.Count));

        // The wall is disabled on its own account, so switching the building back on returns the
        // rope and lamp of the child sign but not the wall.
        wall.enabled = false;
        building.SetActive(false);
        Assert.Equal((0, 0, 0), (r.meshes.Count, r.lines.Count, r.lights.Count));
        building.SetActive(true);
        Assert.Equal((0, 1, 1), (r.meshes.Count, r.lines.Count, r.lights.Count));

        SceneObject.Destroy(sign);
        world.StepFrames(1);
        Assert.Equal(0, r.lines.Count + r.lights.Count);
        Assert.NotNull(lamp);
        Assert.NotNull(rope);
    }

    [Fact]
    public void Tinting_a_renderer_material_leaves_others_that_share_it_alone()
    {
        using var world = new World();
        var shared = new Material(Color.gray);
        MeshRenderer a = world.Add<MeshRenderer>("A"), b = world.Add<MeshRenderer>("B");
        a.sharedMaterial = b.sharedMaterial = shared;
        // Reading material gives A a copy of its own, which also becomes its sharedMaterial, so
        // the tint does not reach the shared one.
        a.material.color = Color.red;
        Assert.Equal(Color.gray, b.material.color);
        Assert.Equal(Color.gray, shared.color);
        Assert.Same(a.material, a.sharedMaterial);
    }

    [Fact]
    public void A_line_kept_in_local_space_moves_with_its_object()
    {
        using var world = new World();
        LineRenderer line = world.Add<LineRenderer>("Rope");
        line.positionCount = 2;
        line.useWorldSpace = false;
        line.SetPosition(1, new Vector3(0f, 0f, 5f));
        line.transform.position = new Vector3(1f, 2f, 3f);
        Assert.Equal(new Vector3(1f, 2f, 8f), line.GetWorldPosition(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(2, Vector3.Zero));
    }

    [Fact]
    public void A_texture_changes_version_when_applied_and_keeps_its_id()
    {
        var t = new Texture(2, 2, "frame");
        int id = t.id;
        t.SetPixel(1, 0, new Color32(255, 0, 0));
        t.Apply();
        Assert.Equal((id, 1), (t.id, t.version));
        Assert.Equal(new Color32(255, 0, 0), t.pixels[1]);
        Assert.NotEqual(id, new Texture(1, 1).id);
        // x = 2 is outside the width of 2, though 2 would be a valid index into the four pixels,
        // so the coordinate itself is checked.
        Assert.Throws<ArgumentOutOfRangeException>(() => t.GetPixel(2, 0));
    }

    [Fact]
    public void A_heightfield_samples_between_its_points()
    {
        var field = new Heightfield(2, 2, 10f, new[] { 0f, 10f, 20f, 30f });
        // The centre averages the corners, (0 + 10 + 20 + 30) / 4 = 15; the point far outside
        // takes the nearest corner, 30.
        Assert.Equal(15f, field.SampleHeight(5f, 5f), 1e-4f);
        Assert.Equal(30f, field.SampleHeight(50f, 50f), 1e-4f);
    }
}
