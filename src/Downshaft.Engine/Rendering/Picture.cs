using System.Numerics;

namespace Downshaft.Engine.Rendering;

/// <summary>
/// Vector art built from shapes in its own units (y up), stored as coloured triangles so that drawing it is
/// one transform of its points. Build once, draw every frame. A picture shared beyond one host (kept in a
/// static) is <see cref="Freeze"/>-d once built: it can then be drawn from any thread and never changes again.
/// </summary>
public sealed class Picture
{
    private const float Tau = MathF.PI * 2f;

    private readonly List<Vector2> _points = new();
    private readonly List<Color> _colors = new();

    // What drawing reads, made from the shapes on first draw after a change and swapped in as one reference, so a
    // reader sees either no snapshot or a complete one.
    private PreparedPicture? _prepared;

    /// <summary>The triangle points, three per triangle.</summary>
    public IReadOnlyList<Vector2> Points => _points;

    /// <summary>The colour of each point.</summary>
    public IReadOnlyList<Color> Colors => _colors;

    /// <summary>True once <see cref="Freeze"/> has run: the picture takes no more shapes.</summary>
    public bool IsFrozen { get; private set; }

    /// <summary>Smallest rectangle holding every shape: min corner and max corner.</summary>
    public (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            if (_points.Count == 0)
                return (Vector2.Zero, Vector2.Zero);
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var p in _points)
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
            return (min, max);
        }
    }

    /// <summary>True when the picture holds no shape.</summary>
    public bool IsEmpty => _points.Count == 0;

    /// <summary>A filled triangle.</summary>
    public Picture Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Tri(a, b, c, color, color, color);

    /// <summary>A triangle whose colour blends between its three corners (soft shading of drawn shapes).</summary>
    public Picture Triangle(Vector2 a, Vector2 b, Vector2 c, Color ca, Color cb, Color cc) => Tri(a, b, c, ca, cb, cc);

    /// <summary>A filled rectangle from its lower-left corner.</summary>
    public Picture Rect(float x, float y, float w, float h, Color color) => Rect(x, y, w, h, color, color);

    /// <summary>A rectangle with a vertical gradient from its top colour to its bottom colour.</summary>
    public Picture Rect(float x, float y, float w, float h, Color top, Color bottom)
    {
        var a = new Vector2(x, y);
        var b = new Vector2(x + w, y);
        var c = new Vector2(x + w, y + h);
        var d = new Vector2(x, y + h);
        Tri(a, b, c, bottom, bottom, top);
        return Tri(a, c, d, bottom, top, top);
    }

    /// <summary>A rectangle with a horizontal gradient from its left colour to its right colour.</summary>
    public Picture RectHorizontal(float x, float y, float w, float h, Color left, Color right)
    {
        var a = new Vector2(x, y);
        var b = new Vector2(x + w, y);
        var c = new Vector2(x + w, y + h);
        var d = new Vector2(x, y + h);
        Tri(a, b, c, left, right, right);
        return Tri(a, c, d, left, right, left);
    }

    /// <summary>A rectangle with rounded corners.</summary>
    public Picture RoundRect(float x, float y, float w, float h, float radius, Color color) =>
        RoundRect(x, y, w, h, radius, color, color);

    /// <summary>A rounded rectangle with a vertical gradient.</summary>
    public Picture RoundRect(float x, float y, float w, float h, float radius, Color top, Color bottom)
    {
        float r = Math.Clamp(radius, 0, Math.Min(w, h) / 2f);
        if (r <= 0)
            return Rect(x, y, w, h, top, bottom);
        Span<Vector2> outline = stackalloc Vector2[4 * 9];
        int n = 0;
        void Corner(Span<Vector2> o, float cx, float cy, float start)
        {
            for (int i = 0; i <= 8; i++)
            {
                float a = start + i * (MathF.PI / 2f) / 8f;
                o[n++] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
            }
        }
        Corner(outline, x + w - r, y + r, -MathF.PI / 2f);
        Corner(outline, x + w - r, y + h - r, 0);
        Corner(outline, x + r, y + h - r, MathF.PI / 2f);
        Corner(outline, x + r, y + r, MathF.PI);
        var centre = new Vector2(x + w / 2f, y + h / 2f);
        Color ColorAt(Vector2 p) => h <= 0 ? top : bottom.Lerp(top, (p.Y - y) / h);
        var cc = ColorAt(centre);
        for (int i = 0; i < n; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % n];
            Tri(centre, p, q, cc, ColorAt(p), ColorAt(q));
        }
        return this;
    }

    /// <summary>A filled circle.</summary>
    public Picture Circle(Vector2 centre, float radius, Color color) => Ellipse(centre, radius, radius, color);

    /// <summary>A filled ellipse.</summary>
    public Picture Ellipse(Vector2 centre, float rx, float ry, Color color) => Ellipse(centre, rx, ry, color, color);

    /// <summary>An ellipse whose colour runs from the centre colour to the edge colour (a soft glow or shade).</summary>
    public Picture Ellipse(Vector2 centre, float rx, float ry, Color inner, Color outer)
    {
        int segments = Segments(Math.Max(rx, ry));
        var prev = centre + new Vector2(rx, 0);
        for (int i = 1; i <= segments; i++)
        {
            float a = i * Tau / segments;
            var p = centre + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
            Tri(centre, prev, p, inner, outer, outer);
            prev = p;
        }
        return this;
    }

    /// <summary>A ring between two radii.</summary>
    public Picture Ring(Vector2 centre, float inner, float outer, Color color, float startRadians = 0, float sweepRadians = Tau)
    {
        int segments = Math.Max(3, (int)(Segments(outer) * Math.Abs(sweepRadians) / Tau));
        for (int i = 0; i < segments; i++)
        {
            float a0 = startRadians + sweepRadians * i / segments;
            float a1 = startRadians + sweepRadians * (i + 1) / segments;
            var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
            var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
            Quad(centre + d0 * inner, centre + d0 * outer, centre + d1 * outer, centre + d1 * inner, color);
        }
        return this;
    }

    /// <summary>A convex polygon, filled as a fan from its first point.</summary>
    public Picture Polygon(ReadOnlySpan<Vector2> points, Color color)
    {
        for (int i = 1; i + 1 < points.Length; i++)
            Tri(points[0], points[i], points[i + 1], color, color, color);
        return this;
    }

    /// <summary>A convex polygon given as x, y pairs.</summary>
    public Picture Polygon(Color color, params float[] xy)
    {
        Span<Vector2> pts = xy.Length <= 64 ? stackalloc Vector2[xy.Length / 2] : new Vector2[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++)
            pts[i] = new Vector2(xy[2 * i], xy[2 * i + 1]);
        return Polygon(pts, color);
    }

    /// <summary>A four-cornered shape (corners in order round it).</summary>
    public Picture Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color)
    {
        Tri(a, b, c, color, color, color);
        return Tri(a, c, d, color, color, color);
    }

    /// <summary>A straight line of a width.</summary>
    public Picture Line(Vector2 a, Vector2 b, float width, Color color)
    {
        var dir = b - a;
        float len = dir.Length();
        if (len <= 0)
            return this;
        var n = new Vector2(-dir.Y, dir.X) / len * (width / 2f);
        return Quad(a + n, b + n, b - n, a - n, color);
    }

    /// <summary>A line through several points with round-free joints.</summary>
    public Picture Polyline(ReadOnlySpan<Vector2> points, float width, Color color)
    {
        for (int i = 0; i + 1 < points.Length; i++)
            Line(points[i], points[i + 1], width, color);
        return this;
    }

    /// <summary>A capsule: a thick line with round ends (limbs of characters).</summary>
    public Picture Capsule(Vector2 a, Vector2 b, float radius, Color color)
    {
        Line(a, b, radius * 2f, color);
        Circle(a, radius, color);
        return Circle(b, radius, color);
    }

    /// <summary>Adds another picture's shapes, transformed.</summary>
    public Picture Append(Picture other, Matrix3x2 transform)
    {
        Changing();
        for (int i = 0; i < other._points.Count; i++)
        {
            _points.Add(Vector2.Transform(other._points[i], transform));
            _colors.Add(other._colors[i]);
        }
        return this;
    }

    /// <summary>Adds another picture's shapes at an offset.</summary>
    public Picture Append(Picture other, float dx = 0, float dy = 0) => Append(other, Matrix3x2.CreateTranslation(dx, dy));

    /// <summary>
    /// Prepares the picture for drawing now and makes it unchangeable: a shape added afterwards throws. Call it on
    /// a picture kept in a static, as part of building it, so that hosts on other threads only ever read it.
    /// </summary>
    public Picture Freeze()
    {
        Prepare();
        IsFrozen = true;
        return this;
    }

    /// <summary>The triangle arrays and bounds drawing reads, made after the last change.</summary>
    internal PreparedPicture Prepare()
    {
        var prepared = Volatile.Read(ref _prepared);
        if (prepared is null)
        {
            prepared = new PreparedPicture(_points.ToArray(), _colors.ToArray(), Bounds);
            Volatile.Write(ref _prepared, prepared);
        }
        return prepared;
    }

    private void Changing()
    {
        if (IsFrozen)
            throw new InvalidOperationException("A frozen picture cannot take more shapes; build a new one.");
        _prepared = null;
    }

    private Picture Tri(Vector2 a, Vector2 b, Vector2 c, Color ca, Color cb, Color cc)
    {
        Changing();
        _points.Add(a);
        _points.Add(b);
        _points.Add(c);
        _colors.Add(ca);
        _colors.Add(cb);
        _colors.Add(cc);
        return this;
    }

    private static int Segments(float radius) => Math.Clamp((int)(radius * 24f) + 12, 12, 48);
}
