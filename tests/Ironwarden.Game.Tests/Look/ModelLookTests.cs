using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>The shaped models of the world: sound meshes, a triangle budget per model, and a shadow under every character.</summary>
public class ModelLookTests
{
    /// <summary>Triangles a model may draw near the camera: a crowd of them must still leave the frame time to shading.</summary>
    const int HeroBudget = 7000, CreatureBudget = 4000;

    static int Triangles(SceneObject model, bool coarse = false) => model.GetComponentsInChildren<MeshRenderer>()
        .Where(r => r.customMesh is not null).Sum(r => coarse ? (r.customMesh!.coarse ?? r.customMesh).triangleCount : r.customMesh!.triangleCount);

    [Fact]
    public void Every_made_mesh_in_the_world_is_closed_and_faces_out()
    {
        using WorldScene scene = WorldScene.Loaded(0);
        // Hidden wardrobe pieces too: every object, active or not.
        var meshes = scene.world.Objects.SelectMany(o => o.GetComponents<MeshRenderer>()).Select(r => r.customMesh).OfType<CustomMesh>().Distinct().ToList();
        Assert.NotEmpty(meshes);
        foreach (CustomMesh mesh in meshes.Concat(meshes.Select(m => m.coarse)).Concat(meshes.Select(m => m.far)).OfType<CustomMesh>())
            Assert.True(MeshLint.Faults(mesh).Count == 0, string.Join("\n", MeshLint.Faults(mesh).Take(5)));
    }

    [Fact]
    public void The_dressed_hero_keeps_to_its_budget_and_is_simpler_far_away()
    {
        using WorldScene scene = WorldScene.Loaded(0);
        SceneObject model = scene.controls.mainModel!;
        int near = Triangles(model), far = Triangles(model, coarse: true);
        Assert.InRange(near, 1000, HeroBudget);
        Assert.True(far * 2 < near, $"{far} triangles far away against {near} near");
    }

    [Fact]
    public void Every_creature_kind_is_shaped_within_its_budget()
    {
        using var world = new World();
        world.MakeCurrent();
        foreach (CreatureKind kind in CreatureKinds.All)
        {
            CreaturePose pose = CreatureModel.Build(kind, new SceneObject(kind.name).transform);
            int near = Triangles(pose.gameObject);
            Assert.True(near is >= 300 and <= CreatureBudget, $"{kind.name}: {near} triangles");
            // Small animals are made of small pieces that are mostly coarse already.
            Assert.True(Triangles(pose.gameObject, coarse: true) < near, kind.name);
            foreach (MeshRenderer r in pose.GetComponentsInChildren<MeshRenderer>())
                Assert.True(MeshLint.Faults(r.customMesh!).Count == 0, string.Join("\n", MeshLint.Faults(r.customMesh!).Take(5)));
            // Feet on the ground: the lowest vertex of the model at its origin's height.
            float lowest = pose.GetComponentsInChildren<MeshRenderer>()
                .SelectMany(r => r.customMesh!.positions.Select(p => r.transform.TransformPoint(p).Y)).Min();
            Assert.InRange(lowest, -0.03f, 0.03f);
        }
    }

    [Fact]
    public void The_hero_and_the_creatures_stand_on_a_shadow_that_lies_on_the_ground()
    {
        using WorldScene scene = WorldScene.Playing(0);
        scene.Frames(30);
        var characters = Component.FindObjectsOfType<StatusC>().Select(s => s.gameObject).ToList();
        Assert.Contains(scene.hero, characters);
        Assert.True(characters.Count > 3);
        foreach (SceneObject c in characters)
        {
            BlobShadow? shadow = c.GetComponent<BlobShadow>();
            Assert.True(shadow is { grounded: true }, $"{c.name} has no shadow on the ground");
            Assert.InRange(c.transform.position.Y - shadow!.groundPoint.Y, -0.05f, 0.3f);
        }
    }
}
