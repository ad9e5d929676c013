using System.Numerics;
using Downshaft.Engine.Rendering;

namespace Downshaft.Game.Art;

/// <summary>
/// Shading shapes shared by the building, sky, effect and icon art: bevelled panels (lighter top edge, darker
/// bottom edge), soft glows and shadows, gradient quads, stars and chevrons.
/// </summary>
internal static class ArtShapes
{
    /// <summary>A rounded panel in a base colour with a lighter top edge and a darker bottom edge.</summary>
    public static Picture Bevel(this Picture p, float x, float y, float w, float h, float radius, Color color, float edge)
    {
        float e = Math.Min(edge, h / 3f);
        p.RoundRect(x, y, w, h, radius, color.Darken(0.3f));
        p.RoundRect(x, y + e, w, h - e, radius, color.Lighten(0.28f));
        return p.RoundRect(x, y + e, w, h - 2f * e, radius, color.Lighten(0.05f), color.Darken(0.07f));
    }

    /// <summary>A recessed panel: shadow along its top edge, light along its bottom edge.</summary>
    public static Picture Inset(this Picture p, float x, float y, float w, float h, Color surface, float edge)
    {
        float e = Math.Min(edge, h / 3f);
        p.Rect(x, y, w, h, surface.Lighten(0.16f));
        p.Rect(x, y + e, w, h - e, surface.Darken(0.32f));
        return p.Rect(x, y + e, w, h - 2f * e, surface.Darken(0.12f), surface.Darken(0.03f));
    }

    /// <summary>A soft glow: the colour at <paramref name="alpha"/> in the centre fading out to nothing.</summary>
    public static Picture Glow(this Picture p, Vector2 centre, float rx, float ry, Color color, float alpha) =>
        p.Ellipse(centre, rx, ry, color.WithAlpha(alpha), color.WithAlpha(0f));

    /// <summary>A soft round shadow.</summary>
    public static Picture Shadow(this Picture p, Vector2 centre, float rx, float ry, float alpha) =>
        p.Glow(centre, rx, ry, Color.Black, alpha);

    /// <summary>A quad (corners in order round it) whose colour blends between its corners.</summary>
    public static Picture Quad(this Picture p, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color ca, Color cb, Color cc, Color cd)
    {
        p.Triangle(a, b, c, ca, cb, cc);
        return p.Triangle(a, c, d, ca, cc, cd);
    }

    /// <summary>A band along a line, one colour on its left side (seen from a to b), another on its right.</summary>
    public static Picture Band(this Picture p, Vector2 a, Vector2 b, float width, Color left, Color right)
    {
        var dir = Vector2.Normalize(b - a);
        var n = new Vector2(-dir.Y, dir.X) * (width / 2f);
        return p.Quad(a + n, b + n, b - n, a - n, left, left, right, right);
    }

    /// <summary>A star with <paramref name="points"/> tips, shaded from its core colour to its tip colour.</summary>
    public static Picture Star(this Picture p, Vector2 centre, float outer, float inner, int points, float rotation, Color core, Color tips)
    {
        Span<float> radii = stackalloc float[points * 2];
        for (int i = 0; i < radii.Length; i++)
            radii[i] = i % 2 == 0 ? outer : inner;
        return p.Radial(centre, radii, rotation, core, tips);
    }

    /// <summary>A star-like shape from radii at even angles, filled as a fan from the centre (it may be concave).</summary>
    public static Picture Radial(this Picture p, Vector2 centre, ReadOnlySpan<float> radii, float rotation, Color core, Color edge)
    {
        int n = radii.Length;
        for (int i = 0; i < n; i++)
        {
            float a0 = rotation + MathF.Tau * i / n;
            float a1 = rotation + MathF.Tau * (i + 1) / n;
            var p0 = centre + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * radii[i];
            var p1 = centre + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * radii[(i + 1) % n];
            p.Triangle(centre, p0, p1, core, edge, edge);
        }
        return p;
    }

    /// <summary>A chevron with round ends: its tip at <paramref name="tip"/>, arms reaching back by <paramref name="depth"/> (negative points it down).</summary>
    public static Picture Chevron(this Picture p, Vector2 tip, float halfWidth, float depth, float thickness, Color color)
    {
        float r = thickness / 2f;
        p.Capsule(tip, tip + new Vector2(-halfWidth, -depth), r, color);
        return p.Capsule(tip, tip + new Vector2(halfWidth, -depth), r, color);
    }

    /// <summary>A rounded rectangle given by its centre and size.</summary>
    public static Picture RoundRectCentred(this Picture p, Vector2 centre, float w, float h, float radius, Color top, Color bottom) =>
        p.RoundRect(centre.X - w / 2f, centre.Y - h / 2f, w, h, radius, top, bottom);
}
