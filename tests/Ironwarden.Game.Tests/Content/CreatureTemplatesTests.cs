/*
 * Makes creatures by kind name through CreatureTemplates.Make on CombatArena's bare floor and
 * compares them with their entry in CreatureKinds. The first test follows a creature through its
 * whole life: placed, settled, flinching, killed, replaced by a body, and the body gone. The
 * second covers a name that is not in the table.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

public class CreatureTemplatesTests
{
    /// <summary>
    /// Drawn from the table itself, so a kind added there is tested without a change here.
    /// </summary>
    public static TheoryData<string> Kinds() => new(CreatureKinds.All.Select(k => k.name));

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_is_placed_with_its_plain_name_ready_to_fight_or_flee_and_dies_into_a_body(string kind)
    {
        using var a = new CombatArena();
        CreatureKind k = CreatureKinds.Find(kind)!;
        var zone = new SceneObject("zone1enemies");
        SceneObject creature = CreatureTemplates.Make(kind, new Vector3(5f, 0.5f, 5f), zone.transform)!;
        // Time for the creature, placed half a metre up, to drop to the floor before its height is
        // checked.
        a.Seconds(1f);

        Assert.Equal(kind, creature.name);
        Assert.Same(zone.transform, creature.transform.parent);
        Assert.Equal(k.fighter ? "Enemy" : "Animal", creature.tag);
        Assert.NotNull(creature.GetComponent<CharacterController>());
        StatusC status = creature.GetComponent<StatusC>()!;
        Assert.Equal(k.health, status.health);
        Assert.NotNull(status.mainModel);
        Assert.True(status.mainModel!.GetComponentsInChildren<MeshRenderer>().Count(r => r.customMesh is not null) >= 6);
        ClipAnimation clips = status.mainModel.GetComponent<ClipAnimation>()!;
        Assert.All(new[] { CreatureClips.Idle, CreatureClips.Walk, CreatureClips.Attack, CreatureClips.Hurt }, c => Assert.NotNull(clips.GetClip(c)));
        // Fighting, patrolling and the minimap icon go together: a fighter must carry all three.
        Assert.Equal(k.fighter, creature.GetComponent<CombatAiC>() is not null && creature.GetComponent<PatrollingAiC>() is not null && creature.GetComponent<MinimapIcon>() is not null);
        Assert.Equal(!k.fighter, creature.GetComponent<WeakAI>() is not null && creature.GetComponent<WeakPatrollingAI>() is not null);
        AudioSource voice = creature.GetComponent<AudioSource>()!;
        Assert.False(voice.isPlaying);
        // The silence checked just before shows that it is the flinch that starts the voice.
        creature.SendMessage("Flinch", Vec.forward);
        Assert.True(voice.isPlaying);
        // Settled on the floor by gravity.
        Assert.InRange(creature.transform.position.Y, -0.01f, 0.1f);

        status.OnDamage(10_000, 0);
        a.Frames(1);
        Assert.False(creature.Exists());
        // One frame after death the creature is gone and a single body stands in for it, named for
        // instance Wolf_death(Clone).
        SceneObject body = Assert.Single(a.world.Objects, o => o.name == kind + "_death(Clone)");
        Assert.Equal(k.fighter, body.GetComponent<RespawnMonsterC>() is not null);
        // With no spawn point of its region about, a fighter's body lies for the return's delay and a second more.
        a.Seconds(k.fighter ? SpawnPoints.Delay + 2f : 6f);
        Assert.False(body.Exists());
    }

    [Fact]
    public void An_unknown_kind_makes_nothing_and_says_which_kinds_there_are()
    {
        using var a = new CombatArena();
        // An unknown name gives null and a log line, not an exception, which the arena would
        // report as a failure when disposed.
        Assert.Null(CreatureTemplates.Make("Dragon", Vector3.Zero));
        Assert.Contains(a.Log, l => l.StartsWith("No creature of the kind 'Dragon'; known kinds: Wolf, Bear"));
    }
}
