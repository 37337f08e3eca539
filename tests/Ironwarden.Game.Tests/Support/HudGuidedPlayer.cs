using System.Numerics;
using Ironwarden.Engine;
using Ironwarden.Game;

namespace Ironwarden.Game.Tests;

/// <summary>
/// A player who knows nothing of the world and plays by the HUD: turns the camera with the mouse towards the
/// compass's mark and walks ahead; near the quest's enemies on the minimap, locks on, closes in and bites;
/// rolls away when a creature's warning mark shows; sidesteps when a wall stops it.
/// </summary>
sealed class HudGuidedPlayer
{
    const string Walking = "Move_Turn_Joystick1";
    const float FightRange = 16f;

    readonly WorldScene scene;
    readonly QuestCompass compass;
    readonly MinimapRim rim;
    readonly CreatureHealthBars bars;
    readonly LockOn lockOn;
    Vector3 lastPlace;
    /// <summary>Where the hero was every two seconds, for a failure message.</summary>
    public readonly List<string> trace = new();
    float lockWait;
    float stuckFor, sidestepFor, sideSign = 1f, strikeWait;

    public HudGuidedPlayer(WorldScene scene)
    {
        this.scene = scene;
        compass = Component.FindObjectOfType<QuestCompass>()!;
        rim = Component.FindObjectOfType<MinimapRim>()!;
        bars = Component.FindObjectOfType<CreatureHealthBars>()!;
        lockOn = scene.hero.GetComponent<LockOn>()!;
        lastPlace = scene.hero.transform.position;
    }

    /// <summary>Plays until the quest is won (its targets all met) or the time is out; returns the seconds it took.</summary>
    public float Play(float maxSeconds)
    {
        float start = Time.time;
        while (Time.time - start < maxSeconds)
        {
            if (scene.qm.Amount.All(a => a <= 0))
            {
                trace.Add($"won in {Time.time - start:0.0} s with {scene.heroStatus.health} health left");
                return Time.time - start;
            }
            Assert.False(scene.heroStatus.dead, "the hero fell:\n" + string.Join("\n", trace));
            Step();
            // Every two seconds, for the failure message.
            if ((int)MathF.Round(Time.time * 60f) % 120 == 0) trace.Add($"{Time.time - start:0} s at {scene.hero.transform.position}, health {scene.heroStatus.health}, left {string.Join(",", scene.qm.Amount.Take(3))}");
            scene.Frames(1);
        }
        return float.PositiveInfinity;
    }

    void Step()
    {
        lockWait -= Time.deltaTime;
        Vector3 view = Vec.Flat(Camera.main!.transform.forward);
        float viewYaw = Yaw(view);
        (Vector2 way, float metres)? enemy = NearestEnemy();
        if (enemy is { } e && e.metres < FightRange) Fight(e.way, e.metres, viewYaw);
        else
        {
            if (lockOn.target is not null && lockWait <= 0f)
            {
                scene.input.TapButton("LockOn");
                lockWait = 0.3f;
            }
            if (compass.visible) Head(compass.bearing);
            else if (enemy is { } far) Head(Mathf.DeltaAngle(viewYaw, Yaw(new Vector3(far.way.X, 0f, far.way.Y))));
        }
    }

    /// <summary>The way (x east, y north) and distance of the nearest quest enemy the minimap shows; on the rim, far.</summary>
    (Vector2 way, float metres)? NearestEnemy()
    {
        var centre = new Vector2(rim.area.x + rim.area.width / 2f, rim.area.y + rim.area.height / 2f);
        (Vector2, float)? best = null;
        foreach (MinimapRim.MapMark m in rim.marks)
        {
            if (m.target || m.pickup || m.vehicle) continue;
            Vector2 offset = (m.at - centre) / (rim.area.width / 2f) * rim.halfMetres;
            var way = new Vector2(offset.X, -offset.Y);
            float metres = m.rim ? float.MaxValue / 2f : way.Length();
            if (best is null || metres < best.Value.Item2) best = (way, metres);
        }
        return best;
    }

    void Head(float bearing)
    {
        Turn(bearing);
        Walk(MathF.Abs(bearing) < 50f ? new Vector2(0f, 1f) : new Vector2(0f, 0.2f));
    }

    void Fight(Vector2 way, float metres, float viewYaw)
    {
        float bearing = Mathf.DeltaAngle(viewYaw, Yaw(new Vector3(way.X, 0f, way.Y)));
        if (lockOn.target is null)
        {
            Turn(bearing);
            if (MathF.Abs(bearing) < 30f && lockWait <= 0f)
            {
                scene.input.TapButton("LockOn");
                lockWait = 0.3f;
            }
        }
        else
        {
            scene.input.SetAxis("Mouse X", 0f);
        }
        bool warned = bars.Shown.Any(s => s.GetComponent<CombatAiC>()?.windingUp == true
            && Vector3.Distance(s.transform.position, scene.hero.transform.position) < 3.5f);
        if (warned && scene.controls.stamina >= 25f && !scene.controls.dodging)
        {
            // Out of the blow's way, to the side.
            Walk(new Vector2(sideSign, 0f));
            scene.input.Tap(KeyCode.R);
            return;
        }
        // Close in; once close, a light push still turns the hero to the way the camera looks.
        Walk(metres > 1.6f ? new Vector2(0f, 1f) : lockOn.target is null ? new Vector2(0f, 0.2f) : Vector2.Zero);
        strikeWait -= Time.deltaTime;
        if (metres < 2.6f && strikeWait <= 0f)
        {
            scene.input.TapButton("Fire1");
            strikeWait = 0.35f;
        }
    }

    void Turn(float bearing) => scene.input.SetAxis("Mouse X", Mathf.Clamp(bearing * 0.2f, -6f, 6f));

    /// <summary>Steers with the walking keys; when the hero has not moved for a while, steps aside for a second.</summary>
    void Walk(Vector2 axis)
    {
        Vector3 at = scene.hero.transform.position;
        float moved = Vec.Flat(at - lastPlace).Length();
        lastPlace = at;
        if (axis.Y > 0.5f && moved < 0.02f) stuckFor += Time.deltaTime;
        else stuckFor = 0f;
        if (stuckFor > 0.7f)
        {
            sidestepFor = 1.2f;
            sideSign = -sideSign;
            stuckFor = 0f;
        }
        if (sidestepFor > 0f)
        {
            sidestepFor -= Time.deltaTime;
            axis = new Vector2(sideSign, 0.3f);
        }
        if (axis == Vector2.Zero) scene.input.ReleaseJoystick(Walking);
        else scene.input.SetJoystick(Walking, axis);
        scene.input.SetStick(axis);
    }

    static float Yaw(Vector3 v) => MathF.Atan2(v.X, v.Z) * 180f / MathF.PI;
}
