using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>
/// Keeps the hero's flyer over the map: past the edge it turns back towards the middle by itself, banking into
/// the turn whatever the stick says, and the flight readout says so. Beyond the border walls there is nothing to fly over or land on.
/// </summary>
sealed class FlightBounds : Component
{
    /// <summary>How far from the middle, along x or z, the flyer may be headed: inside the border walls.</summary>
    public float edge = WorldLayout.Edge - 25f;

    /// <summary>Seconds ahead the heading is looked along, so that at full speed the turn comes round before the edge.</summary>
    const float LookAhead = 1.5f;

    /// <summary>Degrees a second the turn back swings the nose round.</summary>
    public const float TurnRate = 90f;

    /// <summary>Bank of the turn back, in degrees.</summary>
    const float Bank = 35f;

    public bool turning { get; private set; }

    FlightSystem? flight;
    bool saidEdge;

    public override void Start() => flight = GetComponent<FlightSystem>();

    public override void OnEnable() => saidEdge = false;

    public override void FixedUpdate()
    {
        if (flight is null) return;
        Vector3 p = transform.position;
        Vector3 ahead = p + Vec.Flat(transform.forward) * flight.CurrentSpeed * LookAhead;
        bool outside = MathF.Abs(ahead.X) > edge || MathF.Abs(ahead.Z) > edge;
        // Said once a flight: a player who keeps heading out turns back at the edge again and again.
        if (outside && !turning && !saidEdge)
        {
            saidEdge = true;
            DebugLog.Write($"Flyer at the edge of the map at {p.X:0}, {p.Z:0}: turning back");
        }
        turning = outside;
        if (!outside) return;
        // The turn back has the controls: a stick held outwards would otherwise out-turn it and fly off the map.
        flight.roll = flight.pitch = flight.yaw = 0f;
        // Round in yaw, banked the way it swings and level in pitch: it comes round like a plane, not looping over.
        float yaw = Heading(transform.forward);
        float away = DeltaAngle(yaw, Heading(-p));
        float step = Math.Clamp(away, -TurnRate * Time.fixedDeltaTime, TurnRate * Time.fixedDeltaTime);
        Quaternion back = Quat.Euler(0f, yaw + step, -MathF.Sign(away) * Bank);
        flight.mainRot = Quat.RotateTowards(flight.mainRot, back, 2f * TurnRate * Time.fixedDeltaTime);
    }

    /// <summary>Compass heading of a direction in degrees, clockwise from +z seen from above.</summary>
    static float Heading(Vector3 v) => MathF.Atan2(v.X, v.Z) * 180f / MathF.PI;

    static float DeltaAngle(float from, float to) => ((to - from) % 360f + 540f) % 360f - 180f;
}
