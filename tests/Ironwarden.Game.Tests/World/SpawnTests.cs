/*
 * Checks how a player and its companions come into the scene. The first two tests build a tiny
 * stage by hand, add a SpawnPlayerC and let two frames pass, so that it can place, keep or create
 * the hero and clear away surplus cameras. The last one plays in the real world and calls a pet
 * twice through the input, following the pet that AttackTriggerC holds.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

public class SpawnTests
{
    /// <summary>
    /// Makes a tagged hero at (5, 0, 5), a spot shared with no spawn point or spawner here, so a
    /// hero still found there was not moved. The name given is the one the spawner looks for in the
    /// scene.
    /// </summary>
    static SceneObject Hero(string spawnPoint)
    {
        var hero = new SceneObject("Hero") { tag = "Player" };
        hero.transform.position = new Vector3(5f, 0f, 5f);
        hero.AddComponent<StatusC>().spawnPointName = spawnPoint;
        hero.AddComponent<AttackTriggerC>();
        return hero;
    }

    /// <summary>A hero already in the scene is only moved, to its point if the scene has it; with none, the spawner makes one.</summary>
    [Theory]
    [InlineData("Gate", true)]
    [InlineData("Nowhere", true)]
    [InlineData("", false)]
    public void The_spawn_point_moves_the_hero_to_its_named_point_leaves_it_or_creates_one(string spawnPoint, bool heroInScene)
    {
        using var f = new StageFixture();
        var gate = new SceneObject("Gate");
        gate.transform.SetPositionAndRotation(new Vector3(-20f, 1f, 30f), Quat.Euler(0f, 90f, 0f));
        var enemy = new SceneObject("Wolf") { tag = "Enemy" };
        CombatAiC ai = enemy.AddComponent<CombatAiC>();
        new SceneObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        // With no hero in the scene, the spawn point name of that case goes unused and the spawner
        // falls back on its template.
        SceneObject? hero = heroInScene ? Hero(spawnPoint) : null;
        var spawner = new SceneObject("Spawner");
        spawner.transform.SetPositionAndRotation(new Vector3(0f, 0f, -8f), Quat.Euler(0f, 180f, 0f));
        SpawnPlayerC spawn = spawner.AddComponent<SpawnPlayerC>();
        spawn.player = new Template("Hero", obj => obj.tag = "Player");
        // Unlocked beforehand, so that the locked cursor checked in the last branch can only come
        // from the spawner's run.
        Cursor.lockState = CursorLockMode.None;
        f.Frames(2);

        SceneObject only = Assert.Single(SceneObject.FindGameObjectsWithTag("Player"));
        if (spawnPoint == "Gate")
        {
            Assert.Same(hero, only);
            Assert.Equal(gate.transform.position, only.transform.position);
            Assert.Equal(90f, only.transform.eulerAngles.Y, 1);
        }
        else if (heroInScene)
        {
            Assert.Same(hero, only);
            Assert.Equal(new Vector3(5f, 0f, 5f), only.transform.position);
        }
        else
        {
            Assert.Equal("Hero(Clone)", only.name);
            Assert.Equal(spawner.transform.position, only.transform.position);
            Assert.Equal(180f, only.transform.eulerAngles.Y, 1);
            // The enemy was in the scene before any player was, so the spawner's run must also
            // give it the new hero to follow.
            Assert.Same(only.transform, ai.followTarget);
            Assert.NotNull(spawn.mainCam);
            Assert.Equal(CursorLockMode.Locked, Cursor.lockState);
        }
    }

    [Fact]
    public void A_hero_with_its_own_main_camera_removes_the_scene_s_other_main_cameras()
    {
        using var f = new StageFixture();
        SceneObject hero = Hero("Nowhere");
        var own = new SceneObject("HeroCamera", hero.transform) { tag = "MainCamera" };
        // This reference tells the hero's own camera from the stray one, as both carry the same
        // tag.
        hero.GetComponent<AttackTriggerC>()!.Maincam = own.transform;
        var stray = new SceneObject("Main Camera") { tag = "MainCamera" };
        new SceneObject("Spawner").AddComponent<SpawnPlayerC>();
        f.Frames(2);
        Assert.True(own.Exists());
        Assert.False(stray.Exists());
    }

    [Fact]
    public void The_pet_key_brings_a_pet_to_the_hero_s_heels_and_a_second_call_replaces_it_the_first_dies()
    {
        using WorldScene scene = WorldScene.Playing(0);
        AttackTriggerC attack = scene.hero.GetComponent<AttackTriggerC>()!;
        // ToArray takes a copy, so the comparison at the end is against the counts from before the
        // pets and not the live list.
        int[] amounts = scene.qm.Amount.ToArray();
        scene.input.TapButton(PetCall.Button);
        scene.Frames(3);
        SceneObject first = attack.pet!;
        Assert.True(first.Exists());
        Assert.Same(scene.hero.transform, first.GetComponent<CompanionAiC>()!.master);
        // The summoning effect must be gone again by the third frame.
        Assert.DoesNotContain(scene.world.Objects, o => o.name == "Summon(Clone)");

        // It keeps up with a hero who runs off.
        scene.input.SetStick(new Vector2(0f, 1f));
        scene.Seconds(3f);
        scene.input.SetStick(Vector2.Zero);
        scene.Seconds(1.5f);
        // The lower bound keeps the pet from standing inside the hero, the upper one proves it
        // caught up after the run.
        Assert.InRange(Vector3.Distance(Vec.Flat(first.transform.position), Vec.Flat(scene.hero.transform.position)), 1f, 4f);

        scene.input.TapButton(PetCall.Button);
        scene.Frames(3);
        Assert.False(first.Exists());
        Assert.NotSame(first, attack.pet);
        Assert.True(attack.pet.Exists());
        // The pet and its body are separate objects, so both are counted; a leftover body from the
        // first pet would fail here.
        Assert.Single(scene.world.Objects, o => o.name == "Pet(Clone)");
        Assert.Single(scene.world.Objects, o => o.name == "PetBody(Clone)");
        // The pet that gave way counts for no quest.
        Assert.Equal(amounts, scene.qm.Amount);
    }
}
