/*
 * Closes deltaTime's share of the gap between the local position and temp each frame, while a
 * self-repeating 0.5 s Invoke swaps temp between the ends, so a swing covers only about 39% of its
 * gap.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>A pointer that bobs between two local positions, turning every half second.</summary>
public sealed class Pointer : Component
{
    public Vector3 initPosition;
    public Vector3 finalPosition;
    public Vector3 temp;
    public bool isUp;

    public override void Start()
    {
        temp = finalPosition;
        Invoke(ResetPosition, 0.5f);
    }

    void ResetPosition()
    {
        temp = isUp ? finalPosition : initPosition;
        isUp = !isUp;
        Invoke(ResetPosition, 0.5f);
    }

    public override void Update() =>
        transform.localPosition += (temp - transform.localPosition) * Mathf.Clamp01(Time.deltaTime);
}
