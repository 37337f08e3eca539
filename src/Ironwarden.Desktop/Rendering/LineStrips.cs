/*
 * Builds a quad in world space for each pair of neighbouring points and queues it as two
 * triangles. Draw filters the lines and blends width and colour along them; Segment turns each
 * quad to the eye, and Vertex emits its corners.
 */
using System.Numerics;
using Ironwarden.Engine;
using Raylib_cs;

namespace Ironwarden.Desktop.Rendering;

/// <summary>Line renderers as flat ribbons turned towards the camera, in rlgl's batch.</summary>
static class LineStrips
{
    public static int Draw(IReadOnlyList<LineRenderer> lines, int cullingMask, Vector3 eye)
    {
        int drawn = 0;
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        for (int l = 0; l < lines.Count; l++)
        {
            LineRenderer line = lines[l];
            int n = line.positionCount;
            if (n < 2 || (cullingMask & (1 << line.gameObject.layer)) == 0) continue;
            // A loop gets a closing segment: 4 points give 4, the last joining point 3 to (3 + 1)
            // % 4 = 0.
            int segments = line.loop ? n : n - 1;
            for (int i = 0; i < segments; i++)
            {
                int j = (i + 1) % n;
                // Blends by point index, not distance, so unevenly spaced points taper unevenly.
                float t0 = (float)i / segments, t1 = (float)(i + 1) / segments;
                Segment(line.GetWorldPosition(i), line.GetWorldPosition(j), eye,
                    Mathf.Lerp(line.startWidth, line.endWidth, t0), Mathf.Lerp(line.startWidth, line.endWidth, t1),
                    Engine.Color.Lerp(line.startColor, line.endColor, t0), Engine.Color.Lerp(line.startColor, line.endColor, t1));
            }
            drawn++;
        }
        Rlgl.SetTexture(0);
        return drawn;
    }

    static void Segment(Vector3 a, Vector3 b, Vector3 eye, float widthA, float widthB, Engine.Color colorA, Engine.Color colorB)
    {
        // Perpendicular to both the segment and the sight line to its midpoint; zero when the
        // points coincide or the eye is in line with them.
        Vector3 side = Vec.Normalized(Vector3.Cross(b - a, eye - (a + b) * 0.5f));
        if (side == Vector3.Zero) return;
        Vector3 sa = side * widthA * 0.5f, sb = side * widthB * 0.5f;
        // Makes room before Begin, so a full batch is not flushed halfway through the quad.
        Rlgl.CheckRenderBatchLimit(6);
        Rlgl.Begin(DrawMode.Triangles);
        Vertex(a - sa, colorA);
        Vertex(a + sa, colorA);
        Vertex(b + sb, colorB);
        Vertex(a - sa, colorA);
        Vertex(b + sb, colorB);
        Vertex(b - sb, colorB);
        Rlgl.End();
    }

    static void Vertex(Vector3 p, Engine.Color c)
    {
        Raylib_cs.Color rc = Colors.ToRaylib(c);
        // rlgl gives a vertex the current colour, so this goes first.
        Rlgl.Color4ub(rc.R, rc.G, rc.B, rc.A);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
