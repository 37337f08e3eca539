using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The "Drone" flyers of quest 9: autopiloted under an AI that hunts the hero, each with a gun and a few hit
/// points, round a battle centre high over the city, above the tallest roofs.
/// </summary>
static class DroneBuilder
{
    /// <summary>
    /// Build's ring is laid out from this point, so moving it moves the whole group.
    /// </summary>
    public static readonly Vector3 BattleCentre = new(0f, 95f, 60f);
    public const int Count = 5;

    public static void Build(SceneObject group)
    {
        var centre = new SceneObject("BattleCenter", group.transform);
        centre.transform.position = BattleCentre;
        BattleCenter battle = centre.AddComponent<BattleCenter>();
        group.AddComponent<DroneSquad>().battle = battle;
        Fleet(group.transform, battle);
    }

    /// <summary>The five drones in a wide ring round the battle centre.</summary>
    public static void Fleet(Transform group, BattleCenter? battle)
    {
        for (int i = 0; i < Count; i++)
        {
            float a = i / (float)Count * MathF.Tau;
            Vector3 at = BattleCentre + new Vector3(MathF.Cos(a) * 90f, 6f * (i % 3), MathF.Sin(a) * 90f);
            // Foes of the air battle, whatever their tag says: red, and a foe's diamond.
            MinimapIcon icon = Make(group, at, battle, "Player").AddComponent<MinimapIcon>();
            icon.color = HudStyle.Danger;
            icon.shape = MinimapIconShape.Diamond;
        }
    }

    /// <summary>One drone named "Drone" (the name the quest counts), facing the battle's centre.</summary>
    public static SceneObject Make(Transform? parent, Vector3 at, BattleCenter? battle, params string[] hunts)
    {
        var drone = new SceneObject("Drone", parent) { tag = "Enemy" };
        // Flattening the direction keeps the drone level. The tiny z added stops the direction
        // being zero when the drone starts straight above or below the centre, which would give no
        // way to face. Without a battle it faces the world's origin.
        drone.transform.SetPositionAndRotation(at, Quat.LookRotation(Vec.Flat((battle?.transform.position ?? Vector3.Zero) - at) + new Vector3(0f, 0f, 1e-3f)));
        Rigidbody body = drone.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.angularDrag = 5f;
        drone.AddComponent<SphereCollider>().radius = 1.5f;
        drone.AddComponent<AudioSource>();
        FlyerModel.Drone(drone);

        FlightSystem flight = drone.AddComponent<FlightSystem>();
        flight.Speed = 12f;
        flight.SpeedMax = 20f;
        flight.MoveSpeed = 12f;
        // Without a battle centre the first target is the drone's own starting point.
        flight.PositionTarget = battle?.transform.position ?? at;
        FlyerWeapons weapons = drone.AddComponent<FlyerWeapons>();
        FlyerWeapon gun = FlyerWeaponsKit.Guns(null, HudStyle.Danger, 10, 0.8f);
        // Current and maximum ammunition are set together so the gun starts full; the hit points
        // below follow the same pattern.
        gun.ammo = gun.ammoMax = 12;
        gun.reloadTime = 3f;
        weapons.weapons.Add(gun);
        weapons.Muzzles = new[] { new Vector3(0f, -0.5f, 2.2f) };
        FlyerDamage damage = drone.AddComponent<FlyerDamage>();
        damage.HP = damage.HPmax = 40;
        damage.HitSound = FlyerWeaponsKit.HitSounds;
        damage.Effect = FlyerWeaponsKit.Wreck(FlyerLooks.Drone.hull);
        (damage.FireParticles, damage.SmokeParticles) = FlyerWeaponsKit.Fire(drone.transform, false);
        drone.AddComponent<FlightOnDead>();

        AIController ai = drone.AddComponent<AIController>();
        // The tags passed by the caller decide what this drone hunts; both callers here pass
        // "Player".
        ai.TargetTag = hunts;
        ai.CenterOfBattle = battle;
        ai.TimeToLock = 2f;
        ai.DistanceLock = 500f;
        ai.DistanceAttack = 160f;
        ai.AttackDirection = 0.9f;
        ai.FlyDistance = 260f;
        return drone;
    }
}
