using System.Numerics;

namespace Downshaft.Engine.Physics;

/// <summary>Exact tests between placed shapes: overlap, the push that separates two shapes, and swept contact.</summary>
internal static class Collision
{
    /// <summary>True when the shapes overlap or lie closer than <paramref name="slop"/> to each other.</summary>
    public static bool Touching(in ShapeGeometry a, in ShapeGeometry b, float slop)
    {
        if (!a.IsCircle && !b.IsCircle)
            return MathF.Abs(a.Centre.X - b.Centre.X) < a.Half.X + b.Half.X + slop
                && MathF.Abs(a.Centre.Y - b.Centre.Y) < a.Half.Y + b.Half.Y + slop;
        if (a.IsCircle && b.IsCircle)
        {
            float reach = a.Radius + b.Radius + slop;
            return Vector2.DistanceSquared(a.Centre, b.Centre) < reach * reach;
        }
        var (box, circle) = a.IsCircle ? (b, a) : (a, b);
        float r = circle.Radius + slop;
        var nearest = Vector2.Clamp(circle.Centre, box.Min, box.Max);
        return Vector2.DistanceSquared(circle.Centre, nearest) < r * r;
    }

    /// <summary>
    /// The shortest move of <paramref name="a"/> that takes it out of <paramref name="b"/>; false when they do not
    /// overlap. Boxes separate along the axis of least penetration (vertical on a tie).
    /// </summary>
    public static bool Penetration(in ShapeGeometry a, in ShapeGeometry b, out Vector2 push)
    {
        if (!a.IsCircle && !b.IsCircle)
            return BoxBox(a, b, out push);
        if (a.IsCircle && b.IsCircle)
            return CircleCircle(a, b, out push);
        if (a.IsCircle)
            return CircleBox(a, b, out push);
        bool hit = CircleBox(b, a, out var circlePush);
        push = -circlePush;
        return hit;
    }

    /// <summary>
    /// True when <paramref name="a"/>, moving by <paramref name="delta"/> relative to <paramref name="b"/> and ending
    /// where it is now, passed within <paramref name="slop"/> of <paramref name="b"/> on the way.
    /// </summary>
    public static bool Swept(in ShapeGeometry a, Vector2 delta, in ShapeGeometry b, float slop)
    {
        var from = a.Centre - delta;
        var to = a.Centre;
        if (!a.IsCircle && !b.IsCircle)
            return SegmentHitsBox(from, to, b.Centre, a.Half + b.Half + new Vector2(slop));
        if (a.IsCircle && b.IsCircle)
            return SegmentHitsCircle(from, to, b.Centre, a.Radius + b.Radius + slop);
        // The set of centre positions at which a box and a circle touch is the box grown by the radius with
        // rounded corners, whichever of the two moves.
        var half = a.IsCircle ? b.Half : a.Half;
        float r = (a.IsCircle ? a.Radius : b.Radius) + slop;
        var c = b.Centre;
        return SegmentHitsBox(from, to, c, new Vector2(half.X + r, half.Y))
            || SegmentHitsBox(from, to, c, new Vector2(half.X, half.Y + r))
            || SegmentHitsCircle(from, to, c + half, r)
            || SegmentHitsCircle(from, to, c - half, r)
            || SegmentHitsCircle(from, to, c + new Vector2(half.X, -half.Y), r)
            || SegmentHitsCircle(from, to, c + new Vector2(-half.X, half.Y), r);
    }

    private static bool BoxBox(in ShapeGeometry a, in ShapeGeometry b, out Vector2 push)
    {
        float dx = a.Centre.X - b.Centre.X;
        float dy = a.Centre.Y - b.Centre.Y;
        float px = a.Half.X + b.Half.X - MathF.Abs(dx);
        float py = a.Half.Y + b.Half.Y - MathF.Abs(dy);
        if (px <= 0 || py <= 0)
        {
            push = Vector2.Zero;
            return false;
        }
        push = px < py ? new Vector2(dx >= 0 ? px : -px, 0) : new Vector2(0, dy >= 0 ? py : -py);
        return true;
    }

    private static bool CircleCircle(in ShapeGeometry a, in ShapeGeometry b, out Vector2 push)
    {
        var d = a.Centre - b.Centre;
        float reach = a.Radius + b.Radius;
        float dist2 = d.LengthSquared();
        if (dist2 >= reach * reach)
        {
            push = Vector2.Zero;
            return false;
        }
        float dist = MathF.Sqrt(dist2);
        push = dist > 1e-6f ? d * ((reach - dist) / dist) : new Vector2(0, reach);
        return true;
    }

    private static bool CircleBox(in ShapeGeometry circle, in ShapeGeometry box, out Vector2 push)
    {
        var min = box.Min;
        var max = box.Max;
        var c = circle.Centre;
        float r = circle.Radius;
        var nearest = Vector2.Clamp(c, min, max);
        var d = c - nearest;
        float dist2 = d.LengthSquared();
        if (dist2 > 0)
        {
            if (dist2 >= r * r)
            {
                push = Vector2.Zero;
                return false;
            }
            float dist = MathF.Sqrt(dist2);
            push = d * ((r - dist) / dist);
            return true;
        }
        // The centre is inside the box: leave through the nearest face.
        float left = c.X - min.X, right = max.X - c.X, down = c.Y - min.Y, up = max.Y - c.Y;
        float best = MathF.Min(MathF.Min(left, right), MathF.Min(down, up));
        if (best == up)
            push = new Vector2(0, up + r);
        else if (best == down)
            push = new Vector2(0, -(down + r));
        else if (best == right)
            push = new Vector2(right + r, 0);
        else
            push = new Vector2(-(left + r), 0);
        return true;
    }

    private static bool SegmentHitsBox(Vector2 from, Vector2 to, Vector2 centre, Vector2 half)
    {
        var d = to - from;
        float enter = 0f, leave = 1f;
        return Slab(from.X - centre.X, d.X, half.X, ref enter, ref leave)
            && Slab(from.Y - centre.Y, d.Y, half.Y, ref enter, ref leave);
    }

    private static bool Slab(float start, float move, float half, ref float enter, ref float leave)
    {
        if (MathF.Abs(move) < 1e-12f)
            return MathF.Abs(start) < half;
        float t1 = (-half - start) / move;
        float t2 = (half - start) / move;
        if (t1 > t2)
            (t1, t2) = (t2, t1);
        enter = MathF.Max(enter, t1);
        leave = MathF.Min(leave, t2);
        return enter < leave;
    }

    private static bool SegmentHitsCircle(Vector2 from, Vector2 to, Vector2 centre, float radius)
    {
        var d = to - from;
        float len2 = d.LengthSquared();
        float t = len2 > 0 ? Math.Clamp(Vector2.Dot(centre - from, d) / len2, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(from + d * t, centre) < radius * radius;
    }
}
