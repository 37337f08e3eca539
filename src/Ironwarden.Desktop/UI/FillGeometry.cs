using System.Numerics;
using Ironwarden.Engine;

namespace Ironwarden.Desktop.UI;

/// <summary>
/// The part of an image's unit square (0..1, y up) that shows: the whole square, a strip for horizontal
/// and vertical fills, or a fan round the centre for a radial fill. The result is a convex outline
/// (a rectangle) or, for radial fills, the centre followed by the swept edge points.
/// </summary>
static class FillGeometry
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Puts the shown outline in <paramref name="points"/>; <paramref name="radial"/> tells whether it is a fan whose first point is the centre.</summary>
    public static void Outline(Image image, List<Vector2> points, out bool radial)
    {
        points.Clear();
        radial = false;
        float f = image.fillAmount;
        if (image.type != ImageType.Filled)
        {
            Box(points, 0f, 0f, 1f, 1f);
            return;
        }
        switch (image.fillMethod)
        {
            case FillMethod.Horizontal:
                if (image.fillOrigin == 1) Box(points, 1f - f, 0f, 1f, 1f);
                else Box(points, 0f, 0f, f, 1f);
                break;
            case FillMethod.Vertical:
                if (image.fillOrigin == 1) Box(points, 0f, 1f - f, 1f, 1f);
                else Box(points, 0f, 0f, 1f, f);
                break;
            default:
                radial = true;
                Radial(points, f, image.fillOrigin, image.fillClockwise);
                break;
        }
    }

    static void Box(List<Vector2> points, float x0, float y0, float x1, float y1)
    {
        points.Add(new(x0, y0));
        points.Add(new(x1, y0));
        points.Add(new(x1, y1));
        points.Add(new(x0, y1));
    }

    /// <summary>Angles are degrees clockwise from straight up; origin 0 starts at the bottom, 1 right, 2 top, 3 left.</summary>
    static void Radial(List<Vector2> points, float amount, int origin, bool clockwise)
    {
        points.Add(Centre);
        if (amount <= 0f) return;
        float start = (origin & 3) switch { 0 => 180f, 1 => 90f, 2 => 0f, _ => 270f };
        float sweep = 360f * amount;
        float sense = clockwise ? 1f : -1f;
        points.Add(EdgePoint(start));
        // Every start is an edge's middle, so the corners passed on the way lie 45, 135, 225 and 315 degrees on.
        for (float along = 45f; along < sweep; along += 90f)
            points.Add(EdgePoint(start + along * sense));
        points.Add(EdgePoint(start + sweep * sense));
    }

    /// <summary>Where a ray from the centre at <paramref name="degrees"/> leaves the unit square.</summary>
    static Vector2 EdgePoint(float degrees)
    {
        float a = degrees * Mathf.Deg2Rad;
        var d = new Vector2(MathF.Sin(a), MathF.Cos(a));
        float t = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return Centre + d * t;
    }
}
