/*
 * Flies a projectile along a line of bodies and checks whom it damages, whether it survives the
 * hit and what it leaves behind. Shot builds it from a trigger sphere, a mover and a
 * BulletStatusC, whose Setting call gives it its attack values, side and shooter. The side decides
 * which bodies it passes through.
 */
using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

public class ProjectileTests
{
    /// <summary>Flies its object straight ahead at 20 m/s, as the powers' projectiles do.</summary>
    sealed class Fly : Component
    {
        /// <summary>
        /// At 60 frames a second this is a third of a metre per step, less than the 0.6 m width of
        /// the projectile's sphere, so it does not jump over a body.
        /// </summary>
        public override void Update() => transform.position += transform.forward * (20f * Time.deltaTime);
    }

    /// <summary>Stands in for a fire starter carried by a projectile.</summary>
    sealed class FireStarter : Component
    {
        public readonly List<SceneObject> lit = new();
        /// <summary>
        /// The projectile cannot know this private class and reaches the method by its name, which
        /// therefore has to stay as it is.
        /// </summary>
        public void catchFire(SceneObject target) => lit.Add(target);
    }

    static BulletStatusC Shot(SceneObject shooter, bool penetrate)
    {
        var shot = new SceneObject("Web(Clone)");
        shot.transform.position = new Vector3(0f, 1f, 1f);
        SphereCollider sphere = shot.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        sphere.radius = 0.3f;
        shot.AddComponent<Fly>();
        BulletStatusC status = shot.AddComponent<BulletStatusC>();
        status.penetrate = penetrate;
        status.hitEffect = new Template("WebSplash", _ => { });
        status.Setting(12, 3, "Player", shooter);
        return status;
    }

    [Theory]
    [InlineData(false, 78, 100)]
    [InlineData(true, 78, 78)]
    public void A_projectile_damages_the_first_hostile_character_it_meets_and_is_spent_unless_it_pierces(bool penetrate, int first, int second)
    {
        using var a = new CombatArena();
        StatusC shooter = CombatArena.Body("Hero", "Player", Vector3.Zero);
        StatusC mate = CombatArena.Body("Mate", "Player", new Vector3(0f, 0f, 4f));
        StatusC wolf = CombatArena.Body("Wolf", "Enemy", new Vector3(0f, 0f, 8f));
        StatusC bear = CombatArena.Body("Bear", "Enemy", new Vector3(0f, 0f, 12f));
        BulletStatusC shot = Shot(shooter.gameObject, penetrate);
        FireStarter fire = shot.gameObject.AddComponent<FireStarter>();
        // From 1 m the projectile would be at 21 m after a second, beyond the bear at 12 m, so an
        // unhurt bear means that the projectile was spent.
        a.Seconds(1f);

        Assert.Equal(100, shooter.health);
        Assert.Equal(100, mate.health);
        Assert.Equal(first, wolf.health);
        Assert.Equal(second, bear.health);
        Assert.Equal(penetrate, shot.gameObject.Exists());
        // The order counts too: the wolf is met first, then the bear.
        Assert.Equal(penetrate ? new[] { wolf.gameObject, bear.gameObject } : new[] { wolf.gameObject }, fire.lit);
        Assert.Equal(penetrate ? 2 : 1, a.world.Objects.Count(o => o.name == "WebSplash(Clone)"));
    }

    [Fact]
    public void An_enemy_projectile_hurts_the_hero_and_passes_other_enemies()
    {
        using var a = new CombatArena();
        StatusC wolf = CombatArena.Body("Wolf", "Enemy", new Vector3(0f, 0f, 4f));
        StatusC hero = CombatArena.Body("Hero", "Player", new Vector3(0f, 0f, 8f));
        BulletStatusC shot = Shot(new SceneObject("Shaman"), false);
        // Replaces the hero-side values given by Shot before a frame runs, so the projectile flies
        // for the enemy side and without a shooter.
        shot.Setting(5, 0, "Enemy", null);
        a.Seconds(1f);
        Assert.Equal(100, wolf.health);
        Assert.Equal(85, hero.health);
    }
}
