using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>One footprint, pressed into the ground: fades out and is gone <see cref="stayForTime"/> seconds after it is made.</summary>
public sealed class Footprints : Component
{
    public float stayForTime = 4f;

    BlobShadow[] marks = Array.Empty<BlobShadow>();
    float[] depth = Array.Empty<float>();
    float age;

    public override void Start()
    {
        SceneObject.Destroy(gameObject, stayForTime);
        marks = GetComponentsInChildren<BlobShadow>().ToArray();
        depth = marks.Select(m => m.strength).ToArray();
    }

    public override void Update()
    {
        age += Time.deltaTime;
        // Over the last half of its life the print fades into the ground.
        float left = Mathf.Clamp01(2f * (1f - age / MathF.Max(stayForTime, 0.01f)));
        for (int i = 0; i < marks.Length; i++) marks[i].strength = depth[i] * left;
    }
}
