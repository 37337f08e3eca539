using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The career bot on foot: turns the camera with the mouse towards a bearing and walks with the joystick;
/// near a quest enemy it locks on (Q), closes in and bites, and rolls aside (R) a moment after the enemy's
/// warning mark shows;
/// when a wall stops it, it steps aside for a while.
/// </summary>
public sealed class BotLegs
{
    public const string Walking = "Move_Turn_Joystick1";

    /// <summary>The warning mark over a creature close by, for the reaction time.</summary>
    static readonly object Warning = new();

    readonly ScriptedInput input;
    readonly BotEyes eyes;
    readonly BotReflex reflex;
    Vector3 lastPlace;
    float stuckFor, sidestepFor, sideSign = 1f, strikeWait, lockWait, freeFor;
    int sidesteps;

    public BotLegs(ScriptedInput input, BotEyes eyes, BotReflex reflex)
    {
        this.input = input;
        this.eyes = eyes;
        this.reflex = reflex;
    }

    /// <summary>Walks towards a bearing (degrees from the view).</summary>
    public void Head(float bearing, float dt, float pace = 1f)
    {
        Turn(bearing);
        Walk(MathF.Abs(bearing) < 50f ? new Vector2(0f, pace) : new Vector2(0f, 0.2f), dt);
    }

    public void LetGoOfLock()
    {
        if (eyes.hero?.GetComponent<LockOn>()?.target is null || lockWait > 0f) return;
        input.TapButton("LockOn");
        lockWait = 0.3f;
    }

    public void Tick(float dt) => lockWait -= dt;

    public void Fight(float bearing, float metres, float dt)
    {
        LockOn? lockOn = eyes.hero?.GetComponent<LockOn>();
        PlayerInputControllerC? controls = eyes.hero?.GetComponent<PlayerInputControllerC>();
        if (lockOn?.target is null)
        {
            Turn(bearing);
            if (MathF.Abs(bearing) < 30f && lockWait <= 0f)
            {
                input.TapButton("LockOn");
                lockWait = 0.3f;
            }
        }
        else input.SetAxis("Mouse X", 0f);
        if (eyes.WarningClose(3.5f) && reflex.Ready(Warning) && controls is { stamina: >= 25f, dodging: false })
        {
            // Out of the blow's way, to the side.
            Walk(new Vector2(sideSign, 0f), dt);
            input.Tap(KeyCode.R);
            return;
        }
        // Close in; once close, a light push still turns the hero to the way the camera looks.
        Walk(metres > 1.6f ? new Vector2(0f, 1f) : lockOn?.target is null ? new Vector2(0f, 0.2f) : Vector2.Zero, dt);
        strikeWait -= dt;
        if (metres < 2.6f && strikeWait <= 0f)
        {
            input.TapButton("Fire1");
            strikeWait = 0.35f;
        }
    }

    public void Turn(float bearing) => input.SetAxis("Mouse X", Mathf.Clamp(bearing * 0.2f, -6f, 6f));

    public void Stop()
    {
        input.ReleaseJoystick(Walking).SetStick(Vector2.Zero).SetAxis("Mouse X", 0f);
        stuckFor = sidestepFor = 0f;
    }

    /// <summary>Steers with the walking joystick; when the hero has not moved for a while, steps aside for a second.</summary>
    void Walk(Vector2 axis, float dt)
    {
        Vector3 at = eyes.hero?.transform.position ?? Vector3.Zero;
        float moved = Vec.Flat(at - lastPlace).Length();
        lastPlace = at;
        if (axis.Y > 0.5f && moved < 0.02f) stuckFor += dt;
        else stuckFor = 0f;
        // A long free walk forgets the walls; each wall met soon after another is followed further.
        freeFor = sidestepFor > 0f || stuckFor > 0f ? 0f : freeFor + dt;
        if (freeFor > 15f) sidesteps = 0;
        if (stuckFor > 0.7f)
        {
            sidestepFor = 1.2f + 0.8f * Math.Min(sidesteps, 11);
            sidesteps++;
            sideSign = sidesteps % 4 < 2 ? 1f : -1f;
            stuckFor = 0f;
        }
        if (sidestepFor > 0f)
        {
            sidestepFor -= dt;
            axis = new Vector2(sideSign, 0.3f);
            if (sidestepFor <= 0f) stuckFor = 0f;
        }
        if (axis == Vector2.Zero) input.ReleaseJoystick(Walking);
        else input.SetJoystick(Walking, axis);
        input.SetStick(axis);
    }

    /// <summary>Forgets the walls of the way so far.</summary>
    public void ClearSidesteps() => sidesteps = 0;
}
