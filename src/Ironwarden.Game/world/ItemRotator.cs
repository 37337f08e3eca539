/*
 * Start records where each child rests, and Update spins the children and places them at a shared,
 * time-driven height above those spots while rotate is set.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>Makes its children hover and spin in place: collectable items that catch the eye.</summary>
public sealed class ItemRotator : Component
{
    const float SpinPerSecond = 40f;

    public bool rotate;
    public Transform? target;
    public Vector3 offset = new(0f, 1f, 0f);
    public float speed = 0.7f;
    public List<Vector3> itemsPositions = new();

    public override void Start()
    {
        itemsPositions.Clear();
        for (int i = 0; i < transform.childCount; i++) itemsPositions.Add(transform.GetChild(i).position);
    }

    public override void Update()
    {
        if (!rotate) return;
        // With the defaults the height climbs from 0 to 1 in about 1.43 s (1 / 0.7), then sinks as
        // long.
        float bob = Mathf.PingPong(speed * Time.time, offset.Y);
        for (int i = 0; i < transform.childCount && i < itemsPositions.Count; i++)
        {
            Transform item = transform.GetChild(i);
            item.RotateAround(item.position, -Vec.up, SpinPerSecond * Time.deltaTime);
            // Measured from the recorded spot, not the current position, so the offset never adds
            // up over frames.
            item.position = itemsPositions[i] + new Vector3(offset.X, bob, offset.Z);
        }
    }
}
