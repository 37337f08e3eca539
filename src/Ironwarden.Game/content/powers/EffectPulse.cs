using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>A shape that grows from one size to another and fades out over its life, then is gone: blast rings, flashes.</summary>
sealed class EffectPulse : Component
{
    public Vector3 fromScale = Vector3.One;
    public Vector3 toScale = Vector3.One;
    public float life = 0.5f;

    float age;
    Material? look;
    float alpha = 1f;

    public override void Start()
    {
        MeshRenderer? r = GetComponent<MeshRenderer>();
        if (r is not null)
        {
            // Each copy fades on its own.
            look = r.material;
            alpha = look.color.a;
        }
        transform.localScale = fromScale;
    }

    public override void Update()
    {
        age += Time.deltaTime;
        float t = Mathf.Clamp01(age / life);
        transform.localScale = Vector3.Lerp(fromScale, toScale, t);
        if (look is not null) look.color = look.color.WithAlpha(alpha * (1f - t));
        if (t >= 1f) SceneObject.Destroy(gameObject);
    }
}
