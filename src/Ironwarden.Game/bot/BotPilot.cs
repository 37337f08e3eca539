using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The career bot in the air: climbs to the drones' height and circles until a target marker shows, then
/// chases the nearest marked one with the stick, fires the guns while it sits in the sights and the
/// missiles while the readout says LOCK, and flies on past one too close to turn in on.
/// </summary>
public sealed class BotPilot
{
    /// <summary>The height the bot looks for the drones at before it has seen one.</summary>
    const float SearchHeight = 90f;

    readonly ScriptedInput input;
    float seenHeight = SearchHeight;

    public BotPilot(ScriptedInput input) => this.input = input;

    /// <param name="onMap">The nearest drone's way on the minimap, degrees from the view, while none carries a marker.</param>
    public void Fly(Transform flyer, Vector3? marked, FlyerWeapons? weapons, float? onMap)
    {
        input.Press(KeyCode.S).Release(KeyCode.W);
        if (marked is not { } enemy)
        {
            // The way the minimap shows, at the height the drones were last seen at; without it, round and round.
            Hold(KeyCode.LeftControl, false);
            Hold(KeyCode.LeftAlt, false);
            float climb = Math.Clamp((seenHeight - flyer.position.Y) * 0.05f, -0.6f, 0.6f);
            float yaw = (BotEyes.ViewYaw + (onMap ?? 0f)) * MathF.PI / 180f;
            var way = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
            Steer(flyer, flyer.position + way * 100f + new Vector3(0f, climb * 100f, 0f), onMap is null ? 0.35f : 0f);
            return;
        }
        seenHeight = enemy.Y;
        Vector3 to = enemy - flyer.position;
        float aim = Vector3.Dot(Vec.Normalized(to), flyer.forward);
        // Too close to turn in: fly on past it and come round again.
        if (to.Length() < 40f && aim < 0.9f) input.SetStick(new Vector2(0.4f, -0.3f));
        else Steer(flyer, enemy, 0f);
        Hold(KeyCode.LeftControl, aim > 0.995f && to.Length() < 300f);
        Hold(KeyCode.LeftAlt, weapons?.lockedTarget.Exists() == true);
    }

    public void Stop()
    {
        input.SetStick(Vector2.Zero).Release(KeyCode.S).Release(KeyCode.W).Release(KeyCode.LeftControl).Release(KeyCode.LeftAlt);
    }

    /// <summary>Left stick: sideways rolls and turns towards the goal, back pulls the nose up to it; <paramref name="turn"/> adds a steady turn.</summary>
    void Steer(Transform t, Vector3 goal, float turn)
    {
        Vector3 local = t.InverseTransformDirection(Vec.Normalized(goal - t.position));
        float x = Math.Clamp(local.X * 2.5f + turn, -1f, 1f);
        if (local.Z < 0f) x = local.X >= 0f ? 1f : -1f;
        float y = Math.Clamp(-local.Y * 4f, -1f, 1f);
        input.SetStick(new Vector2(x, y));
    }

    void Hold(KeyCode key, bool held)
    {
        if (held) input.Press(key);
        else input.Release(key);
    }
}
