/*
 * Answers contact and ray questions about pairs of shapes that are either round (a core segment
 * grown by a radius) or oriented boxes. Penetrate picks a routine by the kinds of the two shapes:
 * closest points when the cores are apart, least push over a set of axes when a core cuts a box or
 * when two boxes meet. Ray and SphereCast solve round shapes in closed form, while boxes go
 * through slab tests, followed by stepping for a swept sphere. Box work happens mostly in the
 * box's own frame, with results turned back to world space. Nothing is kept between calls, and
 * contact or hit details carry meaning only when the method returned true.
 */
using System.Numerics;

namespace Ironwarden.Engine;

/// <summary>
/// Closest points, penetration and ray tests between world shapes. Normals returned by
/// <see cref="Penetrate"/> point from the second shape towards the first: moving the first shape
/// along the normal by the depth separates them.
/// </summary>
static class Geometry
{
    /// <summary>
    /// Mostly compared with squared lengths, so a segment shorter than about 1e-5 is treated as a
    /// point.
    /// </summary>
    const float Tiny = 1e-10f;

    /// <summary>
    /// Projects p onto the line and clamps the fraction to the ends. With a = (0,0,0), b = (4,0,0)
    /// and p = (5,1,0) the fraction is 20 / 16 = 1.25, clamped to 1, which gives b.
    /// </summary>
    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        Vector3 ab = b - a;
        float len2 = ab.LengthSquared();
        // A segment with no length would divide by zero below; either end is the answer then.
        if (len2 <= Tiny) return a;
        return a + ab * Mathf.Clamp01(Vector3.Dot(p - a, ab) / len2);
    }

    /// <summary>The point of the shape's core (segment or box) nearest to p.</summary>
    public static Vector3 ClosestOnCore(in WorldShape s, Vector3 p)
    {
        if (!s.IsBox) return ClosestOnSegment(s.p0, s.p1, p);
        // Clamping in the box's frame leaves a point inside the box where it is, so its distance
        // to the core is zero.
        return s.ToWorld(Vector3.Clamp(s.ToLocal(p), -s.half, s.half));
    }

    public static bool SphereOverlaps(in WorldShape s, Vector3 center, float radius)
    {
        // Squared distances avoid a root, and the <= makes shapes that just touch count as
        // overlapping.
        float reach = radius + s.radius;
        return (center - ClosestOnCore(s, center)).LengthSquared() <= reach * reach;
    }

    /// <summary>
    /// A margin of 0 rules out near misses but still accepts shapes that exactly touch, at depth 0.
    /// </summary>
    public static bool Overlaps(in WorldShape a, in WorldShape b) => Penetrate(a, b, 0f, out _, out _, out _);

    /// <summary>
    /// True when the shapes overlap or lie within <paramref name="margin"/> of each other; depth is
    /// negative for such near misses.
    /// </summary>
    public static bool Penetrate(in WorldShape a, in WorldShape b, float margin, out Vector3 normal, out float depth, out Vector3 point)
    {
        if (!a.IsBox && !b.IsBox) return RoundRound(a, b, margin, out normal, out depth, out point);
        if (!a.IsBox) return RoundBox(a, b, margin, out normal, out depth, out point);
        if (!b.IsBox)
        {
            // RoundBox wants the round shape first, so the arguments are swapped and the normal
            // comes back pointing from a to b. Negating it restores the promised direction; depth
            // and point don't depend on the order.
            bool hit = RoundBox(b, a, margin, out Vector3 n, out depth, out point);
            normal = -n;
            return hit;
        }
        return BoxBox(a, b, margin, out normal, out depth, out point);
    }

    /// <summary>
    /// Reduces both shapes to the closest points of their core segments. Radii 1 and 0.5 with cores
    /// 1.2 apart give reach 1.5 and depth 0.3; cores 1.505 apart with margin 0.01 still return
    /// true, with depth -0.005.
    /// </summary>
    static bool RoundRound(in WorldShape a, in WorldShape b, float margin, out Vector3 normal, out float depth, out Vector3 point)
    {
        float d2 = SegmentSegment(a.p0, a.p1, b.p0, b.p1, out Vector3 ca, out Vector3 cb);
        float reach = a.radius + b.radius;
        float limit = reach + margin;
        if (d2 > limit * limit)
        {
            normal = Vector3.UnitY;
            depth = 0f;
            point = cb;
            return false;
        }
        float d = MathF.Sqrt(d2);
        // Cores that meet or cross give no direction to separate along, so up is used and the
        // depth becomes the full sum of the radii.
        normal = d > 1e-6f ? (ca - cb) / d : Vector3.UnitY;
        depth = reach - d;
        // The contact point lies on the surface of b, not midway through the overlap.
        point = cb + normal * b.radius;
        return true;
    }

    /// <summary>
    /// Works in two regimes. While the core segment is outside the box, the closest points give the
    /// direction; once it touches or cuts the box they coincide, and the least push has to be
    /// searched for over axes instead.
    /// </summary>
    static bool RoundBox(in WorldShape round, in WorldShape box, float margin, out Vector3 normal, out float depth, out Vector3 point)
    {
        float d2 = SegmentBox(box, round.p0, round.p1, out Vector3 onSegment, out Vector3 onBox);
        if (d2 > 1e-12f)
        {
            float limit = round.radius + margin;
            // Fills the out values for the miss; a hit overwrites normal and depth but keeps the
            // point on the box.
            normal = Vector3.UnitY;
            depth = 0f;
            point = onBox;
            if (d2 > limit * limit) return false;
            float d = MathF.Sqrt(d2);
            normal = (onSegment - onBox) / d;
            depth = round.radius - d;
            return true;
        }
        // The radius goes into the axis search, so the depth frees the whole rounded shape and not
        // just its core. The core already meets the box, so this branch needs no margin test.
        SegmentBoxSat(box, round.p0, round.p1, round.radius, out normal, out depth);
        point = onSegment;
        return true;
    }

    /// <summary>Closest points of two segments (a point is a segment of length 0); returns their squared distance.</summary>
    public static float SegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        // Finds fractions s and t along the two segments that minimise the distance between p1 +
        // d1 * s and p2 + d2 * t. The branches keep a segment of no length from being divided by.
        Vector3 d1 = q1 - p1, d2 = q2 - p2, r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Tiny && e <= Tiny)
        {
            s = 0f;
            t = 0f;
        }
        else if (a <= Tiny)
        {
            s = 0f;
            t = Mathf.Clamp01(f / e);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Tiny)
            {
                t = 0f;
                s = Mathf.Clamp01(-c / a);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                // The denominator vanishes for parallel segments, where many pairs are equally
                // close; s = 0 is as good a start as another, and t is then fitted to it.
                s = denom > Tiny ? Mathf.Clamp01((b * f - c * e) / denom) : 0f;
                // The best t for this s may fall off the second segment. It is then pinned to that
                // end and s is solved again for the end point; without that second solve the pair
                // would not be the closest one.
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Mathf.Clamp01(-c / a);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Mathf.Clamp01((b - c) / a);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
        return (c1 - c2).LengthSquared();
    }

    /// <summary>
    /// Exact squared distance from segment a..b to a box. The squared distance along the segment is a
    /// convex piecewise quadratic whose pieces change where the segment crosses a face plane, so each
    /// piece is minimised in closed form.
    /// </summary>
    public static float SegmentBox(in WorldShape box, Vector3 a, Vector3 b, out Vector3 onSegment, out Vector3 onBox)
    {
        Vector3 la = box.ToLocal(a), ld = box.LocalDirection(b - a), h = box.half;
        // Two ends plus at most two face crossings on each of three axes make 8, so the buffer
        // can't overflow.
        Span<float> ts = stackalloc float[8];
        int n = 0;
        ts[n++] = 0f;
        ts[n++] = 1f;
        AddCrossings(la.X, ld.X, h.X, ts, ref n);
        AddCrossings(la.Y, ld.Y, h.Y, ts, ref n);
        AddCrossings(la.Z, ld.Z, h.Z, ts, ref n);
        // Insertion sort, so that neighbouring entries bound pieces that cross no face plane.
        for (int i = 1; i < n; i++)
        {
            float v = ts[i];
            int j = i - 1;
            while (j >= 0 && ts[j] > v)
            {
                ts[j + 1] = ts[j];
                j--;
            }
            ts[j + 1] = v;
        }

        float bestT = 0f, best = float.MaxValue;
        for (int k = 0; k + 1 < n; k++)
        {
            float t0 = ts[k], t1 = ts[k + 1];
            // Within a piece the segment stays on one side of each face plane, so its midpoint
            // decides which axes count as outside. For half extents of 1 and a segment from
            // (-3,2,0) to (3,2,0), the cuts are 0, 1/3, 2/3 and 1. The first piece gives 36t² -
            // 24t + 5, least at t = 1/3 with value 1.
            float mid = (t0 + t1) * 0.5f;
            float qa = 0f, qb = 0f, qc = 0f;
            AddOutside(la.X, ld.X, h.X, mid, ref qa, ref qb, ref qc);
            AddOutside(la.Y, ld.Y, h.Y, mid, ref qa, ref qb, ref qc);
            AddOutside(la.Z, ld.Z, h.Z, mid, ref qa, ref qb, ref qc);
            // With no quadratic part the distance doesn't change along the piece, for example
            // wholly inside the box, so its start will do and the division is avoided.
            float t = qa > 1e-12f ? Mathf.Clamp(-qb / (2f * qa), t0, t1) : t0;
            float f = (qa * t + qb) * t + qc;
            if (f < best)
            {
                best = f;
                bestT = t;
            }
        }

        Vector3 lp = la + ld * bestT;
        Vector3 lq = Vector3.Clamp(lp, -h, h);
        onSegment = a + (b - a) * bestT;
        onBox = box.ToWorld(lq);
        // Measured again from the chosen points rather than taken from best, so it agrees with
        // them and is exactly zero when the point is inside the box.
        return (lp - lq).LengthSquared();
    }

    /// <summary>
    /// Adds the fractions where a + d * t meets +h or -h. Only those strictly between 0 and 1 are
    /// kept, since both ends are already in the list.
    /// </summary>
    static void AddCrossings(float a, float d, float h, Span<float> ts, ref int n)
    {
        if (MathF.Abs(d) < 1e-9f) return;
        float t1 = (h - a) / d, t2 = (-h - a) / d;
        if (t1 > 0f && t1 < 1f) ts[n++] = t1;
        if (t2 > 0f && t2 < 1f) ts[n++] = t2;
    }

    /// <summary>
    /// Adds one axis' share of the squared distance, (o + d * t)² expanded into its coefficients,
    /// with o measured from the face that is exceeded. Between the faces an axis adds nothing.
    /// </summary>
    static void AddOutside(float a, float d, float h, float t, ref float qa, ref float qb, ref float qc)
    {
        float x = a + d * t;
        float face;
        if (x > h) face = h;
        else if (x < -h) face = -h;
        else return;
        float o = a - face;
        qa += d * d;
        qb += 2f * d * o;
        qc += o * o;
    }

    /// <summary>Least push out of a box for a segment grown by a radius whose core already cuts the box.</summary>
    static void SegmentBoxSat(in WorldShape box, Vector3 a, Vector3 b, float radius, out Vector3 normal, out float depth)
    {
        Vector3 la = box.ToLocal(a), lb = box.ToLocal(b), h = box.half;
        float best = float.MaxValue;
        Vector3 axis = Vector3.UnitY;
        // The candidates are the three face normals and, for a core with length, its cross
        // products with the three box edges. The smallest push among them wins, and ties keep the
        // earlier axis.
        SegmentAxis(Vector3.UnitX, la, lb, radius, h, ref best, ref axis);
        SegmentAxis(Vector3.UnitY, la, lb, radius, h, ref best, ref axis);
        SegmentAxis(Vector3.UnitZ, la, lb, radius, h, ref best, ref axis);
        Vector3 d = lb - la;
        float len = d.Length();
        if (len > 1e-5f)
        {
            SegmentEdgeAxis(Vector3.Cross(d, Vector3.UnitX), len, la, lb, radius, h, ref best, ref axis);
            SegmentEdgeAxis(Vector3.Cross(d, Vector3.UnitY), len, la, lb, radius, h, ref best, ref axis);
            SegmentEdgeAxis(Vector3.Cross(d, Vector3.UnitZ), len, la, lb, radius, h, ref best, ref axis);
        }
        normal = box.ToWorldDirection(axis);
        depth = best;
    }

    /// <summary>
    /// The cross product shrinks with the sine of the angle between segment and edge. Below 1e-4
    /// they are nearly parallel and its direction would be mostly rounding error, so the axis is
    /// skipped.
    /// </summary>
    static void SegmentEdgeAxis(Vector3 c, float segmentLength, Vector3 la, Vector3 lb, float radius, Vector3 h, ref float best, ref Vector3 axis)
    {
        float len = c.Length();
        if (len > 1e-4f * segmentLength) SegmentAxis(c / len, la, lb, radius, h, ref best, ref axis);
    }

    /// <summary>
    /// Compares the pushes that clear the box along +l and along -l. For half extent 1, a core at
    /// 0.8 and radius 0.5, the span is 0.3 to 1.3: pushing up takes 0.7 and down 2.3, so +l wins
    /// with 0.7.
    /// </summary>
    static void SegmentAxis(Vector3 l, Vector3 la, Vector3 lb, float radius, Vector3 h, ref float best, ref Vector3 axis)
    {
        float pa = Vector3.Dot(la, l), pb = Vector3.Dot(lb, l);
        float lo = MathF.Min(pa, pb) - radius, hi = MathF.Max(pa, pb) + radius;
        float reach = MathF.Abs(l.X) * h.X + MathF.Abs(l.Y) * h.Y + MathF.Abs(l.Z) * h.Z;
        float up = reach - lo, down = hi + reach;
        if (up < best)
        {
            best = up;
            axis = l;
        }
        if (down < best)
        {
            best = down;
            axis = -l;
        }
    }

    /// <summary>Separating-axis test of two boxes: the 6 face axes and the 9 edge cross products.</summary>
    static bool BoxBox(in WorldShape a, in WorldShape b, float margin, out Vector3 normal, out float depth, out Vector3 point)
    {
        // Runs from b to a, which is what lets BoxAxis turn each axis towards a.
        Vector3 t = a.center - b.center;
        float best = float.MaxValue;
        Vector3 axis = Vector3.UnitY;
        normal = axis;
        depth = 0f;
        point = a.center;
        if (!BoxAxis(a.axisX, a, b, t, margin, 1f, ref best, ref axis)) return false;
        if (!BoxAxis(a.axisY, a, b, t, margin, 1f, ref best, ref axis)) return false;
        if (!BoxAxis(a.axisZ, a, b, t, margin, 1f, ref best, ref axis)) return false;
        if (!BoxAxis(b.axisX, a, b, t, margin, 1f, ref best, ref axis)) return false;
        if (!BoxAxis(b.axisY, a, b, t, margin, 1f, ref best, ref axis)) return false;
        if (!BoxAxis(b.axisZ, a, b, t, margin, 1f, ref best, ref axis)) return false;
        for (int i = 0; i < 3; i++)
        {
            Vector3 ai = i == 0 ? a.axisX : i == 1 ? a.axisY : a.axisZ;
            for (int j = 0; j < 3; j++)
            {
                Vector3 bj = j == 0 ? b.axisX : j == 1 ? b.axisY : b.axisZ;
                Vector3 c = Vector3.Cross(ai, bj);
                float len = c.Length();
                // Nearly parallel edges give no axis of their own; faces already cover them.
                if (len < 1e-4f) continue;
                // Edge axes must win clearly, or resting boxes would jitter between edge and face normals.
                if (!BoxAxis(c / len, a, b, t, margin, 1.05f, ref best, ref axis)) return false;
            }
        }
        normal = axis;
        depth = best;
        // Takes the corner of a that reaches deepest into b and moves it back by half the depth,
        // so the point lies midway through the overlap along the normal.
        point = Support(a, -axis) + axis * (best * 0.5f);
        return true;
    }

    /// <summary>
    /// Returns false when the boxes are more than the margin apart along l, which settles the whole
    /// test. Otherwise it keeps the axis of least overlap. With bias 1.05 and best at 0.100, an
    /// overlap of 0.097 loses (0.10185) and 0.090 wins (0.0945); the unbiased value is what gets
    /// stored.
    /// </summary>
    static bool BoxAxis(Vector3 l, in WorldShape a, in WorldShape b, Vector3 t, float margin, float bias, ref float best, ref Vector3 axis)
    {
        float ra = a.half.X * MathF.Abs(Vector3.Dot(a.axisX, l)) + a.half.Y * MathF.Abs(Vector3.Dot(a.axisY, l)) + a.half.Z * MathF.Abs(Vector3.Dot(a.axisZ, l));
        float rb = b.half.X * MathF.Abs(Vector3.Dot(b.axisX, l)) + b.half.Y * MathF.Abs(Vector3.Dot(b.axisY, l)) + b.half.Z * MathF.Abs(Vector3.Dot(b.axisZ, l));
        float dist = Vector3.Dot(t, l);
        float overlap = ra + rb - MathF.Abs(dist);
        if (overlap < -margin) return false;
        if (overlap * bias < best)
        {
            best = overlap;
            axis = dist >= 0f ? l : -l;
        }
        return true;
    }

    /// <summary>The corner of a box farthest along a direction.</summary>
    static Vector3 Support(in WorldShape box, Vector3 dir) =>
        box.center
        + box.axisX * (Vector3.Dot(box.axisX, dir) >= 0f ? box.half.X : -box.half.X)
        + box.axisY * (Vector3.Dot(box.axisY, dir) >= 0f ? box.half.Y : -box.half.Y)
        + box.axisZ * (Vector3.Dot(box.axisZ, dir) >= 0f ? box.half.Z : -box.half.Z);

    // Rays. Direction is a unit vector; a ray that starts inside a shape does not hit it.

    public static bool Ray(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        bool hit = s.kind switch
        {
            ShapeKind.Box => RayBox(s, s.half, origin, dir, out distance, out normal),
            _ => RayRound(s.p0, s.p1, s.radius, origin, dir, out distance, out normal),
        };
        // The range is checked only here, so the helpers may report hits beyond it.
        return hit && distance <= maxDistance;
    }

    /// <summary>A sphere of <paramref name="radius"/> swept along the ray; shapes it overlaps at the start are skipped.</summary>
    public static bool SphereCast(in WorldShape s, Vector3 origin, Vector3 dir, float radius, float maxDistance, out float distance, out Vector3 normal, out Vector3 point)
    {
        normal = Vector3.UnitY;
        point = origin;
        distance = 0f;
        if (SphereOverlaps(s, origin, radius)) return false;
        if (!s.IsBox)
        {
            // Sweeping a sphere against a round shape equals casting a ray at that shape with both
            // radii added. The normal is dropped because it is derived below for both kinds of
            // shape.
            if (!RayRound(s.p0, s.p1, s.radius + radius, origin, dir, out distance, out _) || distance > maxDistance) return false;
        }
        else if (!TraceBox(s, origin, dir, radius, maxDistance, out distance)) return false;
        Vector3 c = origin + dir * distance;
        Vector3 core = ClosestOnCore(s, c);
        normal = Vec.Normalized(c - core);
        // The swept centre can end up on the core itself, where no outward direction exists;
        // facing back along the ray is the fallback.
        if (normal == Vector3.Zero) normal = -dir;
        point = core + normal * s.radius;
        return true;
    }

    /// <summary>Sphere tracing against a box: each step advances by the current clearance, so it never passes through.</summary>
    static bool TraceBox(in WorldShape box, Vector3 origin, Vector3 dir, float radius, float maxDistance, out float distance)
    {
        distance = 0f;
        // The box grown by the radius encloses every centre position that touches the real box,
        // including its rounded edges and corners. Entering it can't come later than the hit, so
        // it is a sound place to start stepping.
        Vector3 grown = box.half + new Vector3(radius);
        Vector3 lo = box.ToLocal(origin);
        float t = 0f;
        // An origin already inside the grown box, such as one near a corner, would be refused by
        // RayBox, so stepping starts from the origin itself.
        if (MathF.Abs(lo.X) > grown.X || MathF.Abs(lo.Y) > grown.Y || MathF.Abs(lo.Z) > grown.Z)
        {
            if (!RayBox(box, grown, origin, dir, out t, out _)) return false;
        }
        // Running out of steps or range before the clearance drops below 1e-4 counts as a miss.
        // Head on at half extent 1 with radius 0.5 from 5 away, the grown box gives t = 3.5, where
        // the clearance is already 0.
        for (int i = 0; i < 64 && t <= maxDistance; i++)
        {
            Vector3 c = origin + dir * t;
            float clearance = (c - ClosestOnCore(box, c)).Length() - radius;
            if (clearance < 1e-4f)
            {
                distance = t;
                return true;
            }
            t += clearance;
        }
        return false;
    }

    /// <summary>
    /// Takes the nearest of up to three hits: the side of the cylinder and the spheres at its ends.
    /// A core of no length is tested as a single sphere.
    /// </summary>
    static bool RayRound(Vector3 p0, Vector3 p1, float radius, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal)
    {
        distance = float.MaxValue;
        normal = Vector3.UnitY;
        if ((origin - ClosestOnSegment(p0, p1, origin)).LengthSquared() <= radius * radius) return false;
        Vector3 ba = p1 - p0;
        float baba = ba.LengthSquared();
        if (baba > Tiny)
        {
            // Side of the cylinder: solve |(o + t d - p0) x ba|^2 = r^2 |ba|^2 in the axis' frame.
            Vector3 oa = origin - p0;
            float bard = Vector3.Dot(ba, dir), baoa = Vector3.Dot(ba, oa);
            // Near zero when the ray runs along the axis; the side can't be entered then and only
            // the end spheres matter.
            float qa = baba - bard * bard;
            float qb = baba * Vector3.Dot(dir, oa) - baoa * bard;
            float qc = baba * oa.LengthSquared() - baoa * baoa - radius * radius * baba;
            float disc = qb * qb - qa * qc;
            if (qa > Tiny && disc >= 0f)
            {
                float t = (-qb - MathF.Sqrt(disc)) / qa;
                float y = baoa + t * bard;
                // y is the position along the axis scaled by the squared length, so 0 to baba
                // spans the segment. A core from (0,0,0) to (0,2,0) with radius 0.5 and a ray from
                // (-3,1,0) along +X gives t = (12 - 2) / 4 = 2.5 and y = 2, within 0 to 4.
                if (t >= 0f && y > 0f && y < baba) distance = t;
            }
        }
        if (RaySphere(p0, radius, origin, dir, out float t0) && t0 < distance) distance = t0;
        if (baba > Tiny && RaySphere(p1, radius, origin, dir, out float t1) && t1 < distance) distance = t1;
        // float.MaxValue still in place means that none of the three tests found a hit.
        if (distance == float.MaxValue) return false;
        Vector3 hit = origin + dir * distance;
        normal = Vec.Normalized(hit - ClosestOnSegment(p0, p1, hit));
        return true;
    }

    static bool RaySphere(Vector3 center, float radius, Vector3 origin, Vector3 dir, out float distance)
    {
        distance = 0f;
        Vector3 oc = origin - center;
        float b = Vector3.Dot(oc, dir);
        float c = oc.LengthSquared() - radius * radius;
        // Rejects a start inside or on the sphere and a ray heading away from the centre. What
        // remains has the sphere ahead, so the smaller root is the entry.
        if (c <= 0f || b > 0f) return false;
        float disc = b * b - c;
        if (disc < 0f) return false;
        distance = -b - MathF.Sqrt(disc);
        return distance >= 0f;
    }

    /// <summary>Slab test against a box of the given half extents around the shape's centre and axes.</summary>
    static bool RayBox(in WorldShape box, Vector3 half, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal)
    {
        Vector3 lo = box.ToLocal(origin), ld = box.LocalDirection(dir);
        float enter = float.MinValue, exit = float.MaxValue;
        Vector3 enterNormal = Vector3.UnitY;
        distance = 0f;
        normal = enterNormal;
        if (!Slab(lo.X, ld.X, half.X, Vector3.UnitX, ref enter, ref exit, ref enterNormal)) return false;
        if (!Slab(lo.Y, ld.Y, half.Y, Vector3.UnitY, ref enter, ref exit, ref enterNormal)) return false;
        if (!Slab(lo.Z, ld.Z, half.Z, Vector3.UnitZ, ref enter, ref exit, ref enterNormal)) return false;
        // A negative entry means the start is inside the box or the box lies behind; both are
        // misses. A start exactly on a face, heading in, gives 0 and counts as a hit.
        if (enter < 0f || enter > exit) return false;
        distance = enter;
        normal = box.ToWorldDirection(enterNormal);
        return true;
    }

    /// <summary>Where a line enters and leaves an axis-aligned box; enter is negative when it starts inside.</summary>
    public static bool RayBounds(in Bounds b, Vector3 origin, Vector3 dir, out float enter, out float exit)
    {
        Vector3 c = b.center, h = b.extents;
        enter = float.MinValue;
        exit = float.MaxValue;
        Vector3 unused = Vector3.Zero;
        // Unlike RayBox, a start inside is accepted; only a box wholly behind the origin is turned
        // down by the last test. The distances are in multiples of dir, and the normal is
        // discarded.
        return Slab(origin.X - c.X, dir.X, h.X, Vector3.UnitX, ref enter, ref exit, ref unused)
            && Slab(origin.Y - c.Y, dir.Y, h.Y, Vector3.UnitY, ref enter, ref exit, ref unused)
            && Slab(origin.Z - c.Z, dir.Z, h.Z, Vector3.UnitZ, ref enter, ref exit, ref unused)
            && exit >= 0f;
    }

    /// <summary>
    /// Narrows the interval enter..exit to the part of the line between two parallel faces, and
    /// returns false once it is empty. With o = -3, d = 1 and h = 1 the line is inside from 2 to 4.
    /// </summary>
    static bool Slab(float o, float d, float h, Vector3 axis, ref float enter, ref float exit, ref Vector3 enterNormal)
    {
        // A line parallel to the faces never crosses them: it either lies between them and leaves
        // the interval alone, or misses the box.
        if (MathF.Abs(d) < 1e-12f) return o >= -h && o <= h;
        float inv = 1f / d;
        float t1 = (-h - o) * inv, t2 = (h - o) * inv;
        Vector3 n = d > 0f ? -axis : axis;
        if (t1 > t2) (t1, t2) = (t2, t1);
        // The box is entered only once the last slab is, so the latest entry sets both the
        // distance and the face normal.
        if (t1 > enter)
        {
            enter = t1;
            enterNormal = n;
        }
        if (t2 < exit) exit = t2;
        return enter <= exit;
    }
}
