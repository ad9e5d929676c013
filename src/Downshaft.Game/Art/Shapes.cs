using System.Numerics;
using Downshaft.Engine.Rendering;

namespace Downshaft.Game.Art;

/// <summary>
/// Drawing helpers for the soft-shaded look of the art guide: a base colour with a lighter top edge and a darker
/// bottom edge, tapered limbs, and shapes placed by a transform.
/// </summary>
internal static class Shapes
{
    /// <summary>The lighter tone of a surface's top edge.</summary>
    public static Color Light(Color c) => c.Lighten(0.22f);

    /// <summary>The darker tone of a surface's bottom edge.</summary>
    public static Color Dark(Color c) => c.Darken(0.22f);

    /// <summary>
    /// A polygon (convex, or at least star-shaped around its centre) shaded from a lighter top through the base colour
    /// to a darker bottom.
    /// </summary>
    public static Picture Shaded(this Picture p, Color color, params Vector2[] outline) =>
        p.Gradient(Light(color), color, Dark(color), outline);

    /// <summary>A polygon whose colour runs top to bottom through three tones.</summary>
    public static Picture Gradient(this Picture p, Color top, Color middle, Color bottom, params Vector2[] outline)
    {
        float minY = float.MaxValue, maxY = float.MinValue;
        var centre = Vector2.Zero;
        foreach (var v in outline)
        {
            minY = MathF.Min(minY, v.Y);
            maxY = MathF.Max(maxY, v.Y);
            centre += v;
        }
        centre /= outline.Length;
        Color At(Vector2 v)
        {
            float t = maxY > minY ? (v.Y - minY) / (maxY - minY) : 0.5f;
            return t >= 0.5f ? middle.Lerp(top, (t - 0.5f) * 2f) : bottom.Lerp(middle, t * 2f);
        }
        var cc = At(centre);
        for (int i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            p.Triangle(centre, a, b, cc, At(a), At(b));
        }
        return p;
    }

    /// <summary>A curved strip between an upper and a lower edge of as many points, shaded from top to bottom.</summary>
    public static Picture Band(this Picture p, Vector2[] upper, Vector2[] lower, Color top, Color bottom)
    {
        for (int i = 0; i + 1 < upper.Length; i++)
        {
            p.Triangle(upper[i], upper[i + 1], lower[i + 1], top, top, bottom);
            p.Triangle(upper[i], lower[i + 1], lower[i], top, bottom, bottom);
        }
        return p;
    }

    /// <summary>An ellipse outline as points, for shading it like a polygon.</summary>
    public static Vector2[] EllipsePoints(Vector2 centre, float rx, float ry, int segments = 28)
    {
        var pts = new Vector2[segments];
        for (int i = 0; i < segments; i++)
        {
            float a = i * MathF.Tau / segments;
            pts[i] = centre + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
        }
        return pts;
    }

    /// <summary>
    /// A limb from a to b whose thickness tapers from radius ra to rb, rounded at both ends, with a darker strip
    /// along the side given by <paramref name="shadeSide"/> (+1 or -1, seen from a towards b).
    /// </summary>
    public static Picture Limb(this Picture p, Vector2 a, Vector2 b, float ra, float rb, Color color, float shadeSide = 1f)
    {
        var outline = LimbOutline(a, b, ra, rb);
        p.Polygon(outline, color);
        var dir = Vector2.Normalize(b - a);
        var side = new Vector2(-dir.Y, dir.X) * shadeSide;
        var shade = Dark(color).WithAlpha(0.55f);
        p.Quad(a + side * ra * 0.45f, b + side * rb * 0.45f, b + side * rb * 0.92f, a + side * ra * 0.92f, shade);
        return p;
    }

    /// <summary>The outline of a tapered, round-ended limb.</summary>
    public static Vector2[] LimbOutline(Vector2 a, Vector2 b, float ra, float rb, int capSegments = 8)
    {
        var dir = Vector2.Normalize(b - a);
        float baseAngle = MathF.Atan2(dir.Y, dir.X);
        var pts = new Vector2[(capSegments + 1) * 2];
        int n = 0;
        for (int i = 0; i <= capSegments; i++)
        {
            float ang = baseAngle - MathF.PI / 2f + MathF.PI * i / capSegments;
            pts[n++] = b + new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * rb;
        }
        for (int i = 0; i <= capSegments; i++)
        {
            float ang = baseAngle + MathF.PI / 2f + MathF.PI * i / capSegments;
            pts[n++] = a + new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * ra;
        }
        return pts;
    }

    /// <summary>
    /// The outline of a polygon pushed outwards by a distance (mitred corners, capped at three times the distance),
    /// for the dark edge drawn behind a shape.
    /// </summary>
    public static Vector2[] Dilate(Vector2[] outline, float distance)
    {
        int n = outline.Length;
        float area = 0f;
        for (int i = 0; i < n; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % n];
            area += a.X * b.Y - b.X * a.Y;
        }
        float side = area >= 0f ? 1f : -1f;
        var result = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            var prev = outline[(i + n - 1) % n];
            var here = outline[i];
            var next = outline[(i + 1) % n];
            var n1 = Outward(here - prev, side);
            var n2 = Outward(next - here, side);
            var miter = n1 + n2;
            miter = miter.LengthSquared() < 1e-12f ? n1 : Vector2.Normalize(miter);
            float along = Vector2.Dot(miter, n1);
            float length = along > 1e-3f ? MathF.Min(distance / along, distance * 3f) : distance;
            result[i] = here + miter * length;
        }
        return result;
    }

    private static Vector2 Outward(Vector2 edge, float side)
    {
        if (edge.LengthSquared() < 1e-12f)
            return Vector2.Zero;
        var e = Vector2.Normalize(edge);
        return new Vector2(e.Y, -e.X) * side;
    }

    /// <summary>Points given as x, y pairs.</summary>
    public static Vector2[] Pts(params float[] xy)
    {
        var pts = new Vector2[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++)
            pts[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return pts;
    }
}
