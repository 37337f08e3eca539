/*
 * Update eases the local position towards temp, which a countdown swaps between the two end
 * positions.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>A pointer that bobs between two local positions, turning every half second.</summary>
public sealed class Pointer : Component
{
    const float Turn = 0.5f;

    public Vector3 initPosition;
    public Vector3 finalPosition;
    public Vector3 temp;
    public bool isUp;
    float untilTurn;

    public override void Start()
    {
        temp = finalPosition;
        untilTurn = Turn;
    }

    public override void Update()
    {
        if ((untilTurn -= Time.deltaTime) <= 0f)
        {
            // Adding keeps the overshoot, so late frames don't lengthen the average period.
            untilTurn += Turn;
            temp = isUp ? finalPosition : initPosition;
            isUp = !isUp;
        }
        // Closes roughly 40% of the gap per half second at ordinary frame rates, so swings turn
        // short of temp.
        transform.localPosition += (temp - transform.localPosition) * Mathf.Clamp01(Time.deltaTime);
    }
}
