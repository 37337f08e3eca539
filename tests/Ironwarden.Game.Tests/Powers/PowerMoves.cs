using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>What a player does with the powers on the real scene: turn to an enemy, use the power's key, hunt a group down with it.</summary>
static class PowerMoves
{
    const string Walking = "Move_Turn_Joystick1";

    /// <summary>The scene at a quest with the wardrobe's weapon chosen, its opening over.</summary>
    public static WorldScene Playing(int quest, string weapon)
    {
        var scene = new WorldScene();
        ChangeGadgets.weapon = weapon;
        SettingsStore.SetInt("Quest", quest);
        SettingsStore.SetInt("newTutorial", 1);
        scene.Load();
        scene.StartPlaying();
        return scene;
    }

    /// <summary>Steers towards the target until the hero faces it.</summary>
    public static void Face(this WorldScene scene, Vector3 target)
    {
        for (int frame = 0; frame < 30; frame++)
        {
            Vector3 to = Vec.Flat(target - scene.hero.transform.position);
            if (to.LengthSquared() < 1e-4f || Vector3.Dot(Vector3.Normalize(to), scene.hero.transform.forward) > 0.97f) break;
            Camera cam = Camera.main!;
            Vector3 forward = Vector3.Normalize(Vec.Flat(cam.transform.forward));
            var right = new Vector3(forward.Z, 0f, -forward.X);
            Vector3 way = Vector3.Normalize(to) * 0.3f;
            scene.input.SetJoystick(Walking, new Vector2(Vector3.Dot(way, right), Vector3.Dot(way, forward)));
            scene.Frames(1);
        }
        scene.input.ReleaseJoystick(Walking);
        scene.Frames(1);
    }

    /// <summary>
    /// Walks within <paramref name="reach"/> of each living enemy of the group, nearest first, faces it and taps
    /// the power's key, then waits <paramref name="recovery"/> seconds, until every target is counted.
    /// </summary>
    public static void HuntWith(this WorldScene scene, SceneObject group, KeyCode key, float reach, float recovery, float maxSeconds = 200f)
    {
        float until = Time.time + maxSeconds;
        while (Time.time < until && scene.qm.Amount.Any(a => a > 0) && scene.hero.activeSelf)
        {
            StatusC? enemy = group.GetComponentsInChildren<StatusC>().Where(e => !e.dead)
                .OrderBy(e => Vector3.Distance(e.transform.position, scene.hero.transform.position)).FirstOrDefault();
            if (enemy is null) return;
            if (!scene.WalkTo(() => enemy.Exists() && !enemy.dead ? enemy.transform.position : null, reach, 20f)) continue;
            if (!enemy.Exists()) continue;
            scene.Face(enemy.transform.position);
            scene.input.Tap(key);
            scene.Seconds(recovery);
        }
    }
}
