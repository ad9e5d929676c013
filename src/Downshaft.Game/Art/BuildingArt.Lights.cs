using System.Numerics;
using Downshaft.Engine.Rendering;

namespace Downshaft.Game.Art;

public static partial class BuildingArt
{
    /// <summary>Depth of a ceiling lamp's bulb below its ceiling attachment: where its light cone starts.</summary>
    public const float LampBulbDepth = 0.56f;

    /// <summary>Depth below the ceiling of the top of a lamp's shade, under its rod.</summary>
    public const float LampShadeTop = 0.28f;

    /// <summary>Depth below the ceiling of the lowest drawn part of a lamp, the bottom of its bulb.</summary>
    public const float LampBottom = 0.58f;

    /// <summary>Width of a lamp's shade at its brass rim, its widest part.</summary>
    public const float LampShadeWidth = 0.52f;

    /// <summary>The tip of the dynamite's fuse relative to the bundle's origin: where the spark burns.</summary>
    public static readonly Vector2 DynamiteFuseTip = new(0.13f, 0.53f);

    private const int ConeRows = 8;

    /// <summary>
    /// A lamp hanging from the ceiling: origin at the ceiling attachment point, hanging
    /// <see cref="LampBulbDepth"/> down to its glowing bulb; a rod, a dark shade with a brass rim, 0.5 across.
    /// </summary>
    public static Picture CeilingLamp()
    {
        var p = new Picture();
        var bulb = new Vector2(0, -LampBulbDepth + 0.05f);
        p.Glow(bulb, 0.6f, 0.45f, Ink.WarmLight, 0.45f);
        p.RoundRect(-0.12f, -0.05f, 0.24f, 0.05f, 0.02f, Ink.LampShade.Lighten(0.2f), Ink.LampShade.Darken(0.2f));
        p.Rect(-0.014f, -0.3f, 0.028f, 0.27f, Ink.LampShade.Darken(0.1f));
        p.Rect(-0.014f, -0.3f, 0.01f, 0.27f, Ink.LampShade.Lighten(0.25f));
        p.Ellipse(bulb + new Vector2(0, 0.01f), 0.1f, 0.08f, Ink.Bulb, Ink.WarmLight);
        p.Polygon(Ink.LampShade, -0.08f, -0.28f, 0.08f, -0.28f, 0.25f, -0.48f, -0.25f, -0.48f);
        p.Polygon(Ink.LampShade.Lighten(0.18f), -0.08f, -0.28f, -0.02f, -0.28f, -0.14f, -0.48f, -0.25f, -0.48f);
        p.Polygon(Ink.LampShade.Darken(0.3f), 0.05f, -0.28f, 0.08f, -0.28f, 0.25f, -0.48f, 0.17f, -0.48f);
        p.RoundRect(-0.26f, -0.51f, 0.52f, 0.04f, 0.02f, Ink.Brass.Lighten(0.2f), Ink.Brass.Darken(0.3f));
        return p.Ellipse(new Vector2(0, -0.5f), 0.2f, 0.02f, Ink.Bulb);
    }

    /// <summary>
    /// The soft warm light under a lamp: origin at its top (the bulb), <paramref name="height"/> down to the
    /// floor where it is <paramref name="width"/> across, with a pool of light on the floor. Translucent: it
    /// fades towards its edges and its foot.
    /// </summary>
    public static Picture LightCone(float width, float height)
    {
        var p = new Picture();
        const float topHalf = 0.2f;
        float bottomHalf = width / 2f;
        for (int i = 0; i < ConeRows; i++)
        {
            float t0 = (float)i / ConeRows, t1 = (float)(i + 1) / ConeRows;
            ConeRow(p, -height * t0, -height * t1, Lerp(topHalf, bottomHalf, t0), Lerp(topHalf, bottomHalf, t1), ConeAlpha(t0), ConeAlpha(t1));
        }
        return p.Glow(new Vector2(0, -height), bottomHalf * 0.85f, 0.2f, Ink.ConeLight, 0.3f);
    }

    /// <summary>Half the width of the soft edge where a dark half of a floor meets the other half.</summary>
    public const float DarkSoftEdge = 0.6f;

    /// <summary>How much of what lies behind the darkness of a floor whose lamp is down still shows.</summary>
    public const float DarkOpacity = 0.9f;

    private const int DarkEdgeSteps = 8;

    /// <summary>
    /// The darkness over half a floor whose lamp is down: from x <paramref name="outer"/> (the wall end) to the middle
    /// at <paramref name="edge"/>, standing surface (y 0) to the ceiling (<paramref name="height"/>); night blue,
    /// nearly opaque, with a soft edge <see cref="DarkSoftEdge"/> each side of <paramref name="edge"/>, so shaped that
    /// the two halves' edges together are as dark as either half. It leaves out the x ranges in
    /// <paramref name="gaps"/> (the shafts that pass the floor: a car carries its own light).
    /// </summary>
    public static Picture DarkOverlay(float outer, float edge, float height, IReadOnlyList<(float From, float To)> gaps)
    {
        var p = new Picture();
        float dir = MathF.Sign(edge - outer);
        Span<float> cuts = stackalloc float[DarkEdgeSteps + 1];
        for (int i = 0; i <= DarkEdgeSteps; i++)
            cuts[i] = edge + dir * DarkSoftEdge * (2f * i / DarkEdgeSteps - 1f);
        float from = outer, end = edge + dir * DarkSoftEdge;
        float left = MathF.Min(from, end), right = MathF.Max(from, end);
        foreach (var (a, b) in gaps.Where(g => g.To > left && g.From < right).OrderBy(g => g.From).Append((right, right)))
        {
            DarkStrip(p, left, MathF.Min(a, right), height, edge, dir, cuts);
            left = MathF.Max(left, b);
        }
        return p;
    }

    // The darkness from x0 to x1, in slices at the soft edge's steps so that its alpha follows DarkAlpha.
    private static void DarkStrip(Picture p, float x0, float x1, float height, float edge, float dir, ReadOnlySpan<float> cuts)
    {
        float x = x0;
        while (x < x1)
        {
            float next = x1;
            foreach (float c in cuts)
            {
                if (c > x && c < next)
                    next = c;
            }
            var c0 = Ink.Night.WithAlpha(DarkAlpha(x, edge, dir));
            var c1 = Ink.Night.WithAlpha(DarkAlpha(next, edge, dir));
            p.Quad(new Vector2(x, 0), new Vector2(next, 0), new Vector2(next, height), new Vector2(x, height), c0, c1, c1, c0);
            x = next;
        }
    }

    // Across the soft edge the light let through falls as a power of the full darkness's: the halves' edges, laid
    // over each other, let through exactly what one half does.
    private static float DarkAlpha(float x, float edge, float dir)
    {
        float u = Math.Clamp((dir * (x - edge) + DarkSoftEdge) / (2f * DarkSoftEdge), 0f, 1f);
        return 1f - MathF.Pow(1f - DarkOpacity, 1f - u);
    }

    /// <summary>
    /// A charge of three red sticks bound with tape, with a fuse: origin at its bottom centre, 0.34 across and
    /// 0.55 tall up to the fuse tip <see cref="DynamiteFuseTip"/>.
    /// </summary>
    public static Picture Dynamite()
    {
        var p = new Picture();
        p.Shadow(new Vector2(0.02f, 0.01f), 0.26f, 0.05f, 0.45f);
        DynamiteStick(p, -0.11f, 0.32f);
        DynamiteStick(p, 0.11f, 0.32f);
        DynamiteStick(p, 0f, 0.36f);
        foreach (float y in new[] { 0.07f, 0.24f })
        {
            p.RoundRect(-0.17f, y, 0.34f, 0.05f, 0.015f, Ink.Steel.Lighten(0.1f), Ink.Steel.Darken(0.4f));
            p.Rect(-0.16f, y + 0.034f, 0.32f, 0.01f, Ink.Steel.Lighten(0.35f));
        }
        ReadOnlySpan<Vector2> fuse = [new(0, 0.35f), new(0.02f, 0.42f), new(0.07f, 0.48f), DynamiteFuseTip];
        p.Polyline(fuse, 0.026f, Ink.Fuse);
        foreach (var joint in fuse[1..])
            p.Circle(joint, 0.013f, Ink.Fuse);
        return p.Circle(DynamiteFuseTip, 0.018f, Ink.Fuse.Darken(0.5f));
    }

    /// <summary>The burning end of a fuse: a small spark star with a glow, origin at its centre, about 0.2 across.</summary>
    public static Picture FuseSpark()
    {
        var p = new Picture();
        p.Glow(Vector2.Zero, 0.16f, 0.16f, Ink.Flame, 0.6f);
        p.Star(Vector2.Zero, 0.1f, 0.025f, 4, MathF.PI / 4f, Ink.Spark, Ink.Flame.WithAlpha(0.6f));
        p.Star(Vector2.Zero, 0.07f, 0.02f, 4, 0, Color.White, Ink.Spark);
        return p.Circle(Vector2.Zero, 0.022f, Color.White);
    }

    private static void ConeRow(Picture p, float y0, float y1, float h0, float h1, float a0, float a1)
    {
        const float soft = 0.45f;
        var c0 = Ink.ConeLight.WithAlpha(a0);
        var c1 = Ink.ConeLight.WithAlpha(a1);
        var none = Ink.ConeLight.WithAlpha(0f);
        float s0 = h0 * soft, s1 = h1 * soft;
        p.Quad(new Vector2(-h1, y1), new Vector2(-s1, y1), new Vector2(-s0, y0), new Vector2(-h0, y0), none, c1, c0, none);
        p.Quad(new Vector2(-s1, y1), new Vector2(s1, y1), new Vector2(s0, y0), new Vector2(-s0, y0), c1, c1, c0, c0);
        p.Quad(new Vector2(s1, y1), new Vector2(h1, y1), new Vector2(h0, y0), new Vector2(s0, y0), c1, none, none, c0);
    }

    private static float ConeAlpha(float t) => 0.36f * (1f - t) + 0.1f * t;

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static void DynamiteStick(Picture p, float x, float height)
    {
        const float w = 0.11f;
        var red = Ink.Dynamite;
        p.RoundRect(x - w / 2f, 0.02f, w, height, 0.03f, red.Darken(0.2f));
        p.RectHorizontal(x - w / 2f + 0.01f, 0.04f, w - 0.02f, height - 0.05f, red.Lighten(0.25f), red.Darken(0.3f));
        p.Ellipse(new Vector2(x, 0.02f + height - 0.02f), w / 2f - 0.005f, 0.022f, red.Lighten(0.35f), red.Darken(0.05f));
        p.Rect(x - w / 2f + 0.02f, 0.06f, 0.015f, height - 0.1f, Color.White.WithAlpha(0.25f));
    }
}
