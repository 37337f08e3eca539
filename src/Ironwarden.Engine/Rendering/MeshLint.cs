using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// Checks a made mesh the way a content lint would: every edge shared by exactly two triangles that run it
/// in opposite directions (closed, no holes or flipped faces), normals of unit length that lean the way the
/// faces face, and a positive enclosed volume (faces wound outward).
/// </summary>
public static class MeshLint
{
    public static List<string> Faults(CustomMesh mesh)
    {
        var faults = new List<string>();
        Vector3[] p = mesh.positions;
        for (int i = 0; i < mesh.normals.Length; i++)
            if (MathF.Abs(mesh.normals[i].Length() - 1f) > 1e-3f) faults.Add($"{mesh.name}: normal {i} has length {mesh.normals[i].Length():0.000}");

        // Pieces touch without sharing vertices, so edges are matched by position.
        var ids = new Dictionary<(int, int, int), int>();
        int Id(Vector3 v)
        {
            var key = ((int)MathF.Round(v.X * 1e4f), (int)MathF.Round(v.Y * 1e4f), (int)MathF.Round(v.Z * 1e4f));
            if (!ids.TryGetValue(key, out int id)) ids[key] = id = ids.Count;
            return id;
        }
        var edges = new Dictionary<(int, int), int>();
        float volume = 0f;
        int[] idx = mesh.indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            Vector3 a = p[idx[t]], b = p[idx[t + 1]], c = p[idx[t + 2]];
            Vector3 face = Vector3.Cross(b - a, c - a);
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6f;
            if (face.LengthSquared() > 1e-12f)
            {
                for (int k = 0; k < 3; k++)
                    if (Vector3.Dot(mesh.normals[idx[t + k]], face) < 0f) faults.Add($"{mesh.name}: triangle {t / 3} faces against the normal of its vertex {idx[t + k]}");
            }
            int ia = Id(a), ib = Id(b), ic = Id(c);
            foreach ((int from, int to) in new[] { (ia, ib), (ib, ic), (ic, ia) })
            {
                if (from == to) continue;
                edges[(from, to)] = edges.GetValueOrDefault((from, to)) + 1;
            }
        }
        foreach (var ((from, to), count) in edges)
        {
            int back = edges.GetValueOrDefault((to, from));
            if (count != back) faults.Add($"{mesh.name}: edge {from}-{to} runs {count} times one way and {back} the other");
        }
        if (volume <= 0f) faults.Add($"{mesh.name}: encloses a volume of {volume:0.0000}, so its faces point inward");
        return faults;
    }
}
