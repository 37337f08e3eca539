using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// The career bot at the wheel. It looks out through the windscreen, left to right, for how far each way
/// is clear, and takes the clear way nearest the compass's bearing, so it keeps to the streets; it holds W
/// to the speed it wants as the speedometer reads it and S above it, slows where the way ahead is short,
/// near the goal and in sharp turns, and backs out with the wheel the other way when the car stands
/// against something.
/// </summary>
public sealed class BotWheel
{
    const float Sight = 60f;

    readonly ScriptedInput input;
    float stuckFor, backFor, backSign = 1f, chosen;

    public BotWheel(ScriptedInput input) => this.input = input;

    public void Drive(Transform car, float bearing, float metres, float kmh, float dt)
    {
        if (backFor > 0f)
        {
            backFor -= dt;
            Hold(KeyCode.W, false);
            Hold(KeyCode.S, true);
            Hold(KeyCode.A, backSign > 0f);
            Hold(KeyCode.D, backSign < 0f);
            return;
        }
        (float way, float ahead) = metres < 25f ? (bearing, Clear(car, bearing)) : Way(car, bearing);
        float wanted = metres < 25f ? 12f : ahead < 18f || MathF.Abs(way) > 40f ? 16f : ahead < 35f ? 28f : 45f;
        bool gas = kmh < wanted;
        stuckFor = gas && kmh < 3f ? stuckFor + dt : 0f;
        if (stuckFor > 1.5f)
        {
            // Against a wall or a car: back out turning the other way, then go on.
            stuckFor = 0f;
            backFor = 1.8f;
            backSign = way >= 0f ? 1f : -1f;
        }
        Hold(KeyCode.W, gas);
        Hold(KeyCode.S, kmh > wanted + 10f);
        Hold(KeyCode.D, way > 4f);
        Hold(KeyCode.A, way < -4f);
    }

    /// <summary>The way to take, in degrees from the car's heading, and how far it is clear.</summary>
    (float way, float clear) Way(Transform car, float bearing)
    {
        float best = 0f, bestScore = float.NegativeInfinity, bestClear = 0f;
        for (float a = -90f; a <= 90f; a += 15f)
        {
            float clear = Clear(car, a);
            float score = MathF.Min(clear, 45f) - MathF.Abs(Mathf.DeltaAngle(a, bearing)) * 0.3f - MathF.Abs(a - chosen) * 0.05f;
            if (clear < 10f) score -= 100f;
            if (score > bestScore) (best, bestScore, bestClear) = (a, score, clear);
        }
        chosen = best;
        return (best, bestClear);
    }

    /// <summary>How far the way <paramref name="angle"/> degrees from the car's heading is clear of walls and cars.</summary>
    static float Clear(Transform car, float angle)
    {
        Vector3 forward = Vec.Normalized(Vec.Flat(car.forward));
        Vector3 way = Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathF.PI / 180f));
        Vector3 from = car.position + forward * 3f + new Vector3(0f, 1f, 0f);
        return Physics.SphereCast(from, 1.1f, way, out RaycastHit hit, Sight) ? hit.distance : Sight;
    }

    public void Stop()
    {
        foreach (KeyCode k in new[] { KeyCode.W, KeyCode.A, KeyCode.S, KeyCode.D }) input.Release(k);
        stuckFor = backFor = 0f;
    }

    void Hold(KeyCode key, bool down)
    {
        if (down) input.Press(key);
        else input.Release(key);
    }
}
