/*
 * Draws a vertical line of jittered points above its object; after its life it only hides the
 * line, leaving removal to others.
 */
using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Game;

/// <summary>A jagged bolt from the sky down to its object, redrawn every few frames so it flickers, for <see cref="life"/> seconds.</summary>
sealed class LightningBolt : Component
{
    const int Segments = 10;

    public float height = 28f;
    public float jitter = 1.2f;
    public float life = 0.6f;

    LineRenderer? line;
    float age;
    int frame;

    public override void Start()
    {
        line = GetComponent<LineRenderer>();
        if (line is not null) line.positionCount = Segments + 1;
        Redraw();
    }

    public override void Update()
    {
        age += Time.deltaTime;
        // Counted in frames, not seconds: of every nine, six show the bolt and three hide it.
        if (line is not null) line.enabled = age < life && (frame / 3) % 3 != 2;
        if (++frame % 3 == 0) Redraw();
    }

    void Redraw()
    {
        if (line is null) return;
        Vector3 ground = transform.position;
        for (int i = 0; i <= Segments; i++)
        {
            float t = i / (float)Segments;
            Vector3 p = ground + new Vector3(0f, height * (1f - t), 0f);
            // Both ends stay unshifted, so the bolt lands exactly on the object.
            if (i > 0 && i < Segments) p += new Vector3(Rand.Range(-jitter, jitter), 0f, Rand.Range(-jitter, jitter));
            // Point 0 is the top; with height 28, point 5 is at 14.
            line.SetPosition(i, p);
        }
    }
}
