using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// A soft dark patch on the ground under its object: the host draws every live one as a blurred ellipse lying
/// on whatever the ray down from the object met (street, slope, roof), tilted with that ground. Things that
/// never move (trees, parked cars) find their ground once.
/// </summary>
public sealed class BlobShadow : Component
{
    readonly RaycastHit[] hits = new RaycastHit[8];

    /// <summary>Width (across) and length (along the object's forward) of the patch, metres.</summary>
    public Vector2 size { get; set; } = new(1f, 1f);

    /// <summary>How dark the middle of the patch is, 0..1.</summary>
    public float strength { get; set; } = 0.5f;

    /// <summary>False for things that stay where they were put: their ground is found once.</summary>
    public bool moves { get; set; } = true;

    /// <summary>How far below the object the ground may be and still take the shadow.</summary>
    public float reach { get; set; } = 12f;

    /// <summary>Where the patch lies and which way the ground there faces; <see cref="grounded"/> is false when no ground was met.</summary>
    public Vector3 groundPoint { get; private set; }
    public Vector3 groundNormal { get; private set; } = Vec.up;
    public bool grounded { get; private set; }

    bool placed;

    public override void OnEnable()
    {
        gameObject.world.rendering.shadows.Add(this);
        placed = false;
    }

    public override void OnDisable() => gameObject.world.rendering.shadows.Remove(this);

    public override void LateUpdate()
    {
        if (placed && !moves) return;
        Place();
    }

    /// <summary>Finds the ground under the object now: the nearest solid surface below that is not part of the object itself.</summary>
    public void Place()
    {
        placed = true;
        Vector3 from = transform.position + Vec.up * 0.5f;
        int n = Physics.RaycastNonAlloc(new Ray(from, -Vec.up), hits, reach + 0.5f);
        grounded = false;
        for (int i = 0; i < n; i++)
        {
            Collider c = hits[i].collider;
            if (c.transform.IsChildOf(transform)) continue;
            groundPoint = hits[i].point;
            groundNormal = hits[i].normal;
            grounded = true;
            return;
        }
    }
}
