using System.Numerics;
using Downshaft.Engine.Rendering;
using Downshaft.Game.Levels;

namespace Downshaft.Game.Art;

/// <summary>
/// The building's pieces as pictures in world units (y up): walls, slabs, roof, shafts, cars, stairways, doors,
/// lamps, dynamite and the getaway car. Each function documents its origin; the level builder places, scales and
/// orders the pictures.
/// </summary>
public static partial class BuildingArt
{
    private const float Skirting = 0.16f;
    private const float DadoHeight = 0.95f;
    private const float SeamSpacing = 1.6f;
    private const float SlabTopEdge = 0.07f;

    /// <summary>
    /// The back wall of one storey (the z = 0 plane): origin at the bottom centre (the standing surface), <paramref name="width"/>
    /// across and <paramref name="height"/> up to the ceiling, with panel seams, a dado rail, a darker skirting and
    /// warm light under the ceiling.
    /// </summary>
    public static Picture WallBand(float width, float height, Color wall) => WallBand(width, height, wall, []);

    /// <summary>
    /// The back wall of one storey with full-height openings cut out of it (stairwells, seen through the wall):
    /// origin at the bottom centre; each opening is an x range in the picture's own units.
    /// </summary>
    public static Picture WallBand(float width, float height, Color wall, IReadOnlyList<XRange> openings)
    {
        var p = new Picture();
        float half = width / 2f;
        foreach (var (from, to) in SolidSpans(-half, half, openings))
            WallSpan(p, from, to, height, wall);
        return p;
    }

    /// <summary>
    /// A floor slab: origin at the top centre (the standing surface), <paramref name="width"/> across and
    /// <paramref name="thickness"/> down, with a light top edge, a dark underside line and a soft shadow 0.2 below it.
    /// </summary>
    public static Picture Slab(float width, float thickness)
    {
        var p = new Picture();
        float x = -width / 2f;
        SlabBody(p, x, width, thickness);
        p.Rect(x, -SlabTopEdge, width, SlabTopEdge, Ink.SlabEdge, Ink.SlabEdge.Darken(0.1f));
        p.Rect(x, -0.016f, width, 0.016f, Ink.SlabEdge.Lighten(0.3f));
        return p;
    }

    /// <summary>
    /// The roof: origin at the top centre (the roof's standing surface), <paramref name="width"/> across and
    /// <paramref name="thickness"/> down; a slab under a tar-and-gravel top.
    /// </summary>
    public static Picture Roof(float width, float thickness)
    {
        var p = new Picture();
        float x = -width / 2f;
        SlabBody(p, x, width, thickness);
        p.Rect(x, -0.1f, width, 0.1f, Ink.RoofTar.Lighten(0.08f), Ink.RoofTar.Darken(0.2f));
        p.Rect(x, -0.018f, width, 0.018f, Ink.RoofTar.Lighten(0.35f));
        var gravel = new Random(7);
        for (float gx = x + 0.05f; gx < x + width - 0.05f; gx += 0.09f + (float)gravel.NextDouble() * 0.12f)
            p.Rect(gx, -0.075f + (float)gravel.NextDouble() * 0.04f, 0.022f, 0.018f, Ink.RoofTar.Lighten(0.25f));
        return p;
    }

    /// <summary>
    /// A parapet at the roof's edge: origin at the bottom centre (on the roof's standing surface), 0.36 wide and
    /// <paramref name="height"/> tall including its coping stone.
    /// </summary>
    public static Picture RoofEdge(float height)
    {
        var p = new Picture();
        const float w = 0.3f;
        p.Rect(-w / 2f, 0, w, height - 0.08f, Ink.Parapet.Lighten(0.04f), Ink.Parapet.Darken(0.2f));
        for (float y = 0.18f; y < height - 0.12f; y += 0.18f)
            p.Rect(-w / 2f, y, w, 0.014f, Ink.Parapet.Darken(0.22f));
        p.Rect(-w / 2f, height - 0.1f, w, 0.02f, Color.Black.WithAlpha(0.35f));
        return p.Bevel(-0.18f, height - 0.09f, 0.36f, 0.09f, 0.02f, Ink.SlabEdge, 0.02f);
    }

    /// <summary>
    /// The roof hatch that closes the entry shaft once the agent has gone down: origin at the top centre (roof
    /// height), <paramref name="width"/> across and 0.16 down: a riveted plate with a handle rising 0.075 above it.
    /// </summary>
    public static Picture Hatch(float width)
    {
        var p = new Picture();
        float x = -width / 2f;
        p.Bevel(x, -0.16f, width, 0.16f, 0.03f, Ink.Hatch, 0.025f);
        for (float rx = x + 0.12f; rx < x + width - 0.08f; rx += 0.3f)
            p.Circle(new Vector2(rx, -0.08f), 0.018f, Ink.Hatch.Lighten(0.35f));
        p.Ring(new Vector2(width * 0.2f, 0.0f), 0.05f, 0.075f, Ink.Hatch.Lighten(0.2f), 0, MathF.PI);
        return p;
    }

    private static void SlabBody(Picture p, float x, float width, float thickness)
    {
        var slab = Ink.Slab;
        p.Rect(x, -thickness - 0.2f, width, 0.2f, Color.Black.WithAlpha(0.3f), Color.Black.WithAlpha(0f));
        p.Rect(x, -thickness, width, thickness, slab.Lighten(0.05f), slab.Darken(0.14f));
        for (float s = FirstMark(x, 2.4f, 1.2f); s < x + width - 0.1f; s += 2.4f)
            p.Rect(s, -thickness + 0.04f, 0.016f, thickness - 0.11f, slab.Darken(0.16f));
        p.Rect(x, -thickness, width, 0.03f, Ink.SlabUnderside);
        p.RectHorizontal(x, -thickness, 0.05f, thickness, slab.Darken(0.35f), slab.Darken(0.1f));
        p.RectHorizontal(x + width - 0.05f, -thickness, 0.05f, thickness, slab.Darken(0.1f), slab.Darken(0.35f));
    }

    private static void WallSpan(Picture p, float from, float to, float height, Color wall)
    {
        float w = to - from;
        p.Rect(from, 0, w, height, wall.Lighten(0.05f), wall.Darken(0.03f));
        p.Rect(from, Skirting, w, DadoHeight - Skirting, wall.Darken(0.07f), wall.Darken(0.11f));
        for (float s = FirstMark(from, SeamSpacing, SeamSpacing / 2f); s < to - 0.05f; s += SeamSpacing)
        {
            p.Rect(s - 0.01f, Skirting, 0.02f, height - Skirting - 0.06f, wall.Darken(0.12f));
            p.Rect(s + 0.01f, Skirting, 0.014f, height - Skirting - 0.06f, wall.Lighten(0.12f));
        }
        p.Rect(from, DadoHeight - 0.035f, w, 0.025f, wall.Darken(0.22f), wall.Darken(0.12f));
        p.Rect(from, DadoHeight - 0.01f, w, 0.05f, wall.Lighten(0.18f), wall.Darken(0.04f));
        p.Rect(from, 0, w, Skirting, wall.Darken(0.36f), wall.Darken(0.48f));
        p.Rect(from, Skirting - 0.025f, w, 0.025f, wall.Darken(0.16f), wall.Darken(0.26f));
        p.Rect(from, height - 1.1f, w, 1.1f, Ink.WarmLight.WithAlpha(0.3f), Ink.WarmLight.WithAlpha(0f));
        p.Rect(from, height - 0.06f, w, 0.06f, wall.Darken(0.3f), wall.Darken(0.12f));
        p.RectHorizontal(from, 0, 0.06f, height, Color.Black.WithAlpha(0.25f), Color.Black.WithAlpha(0f));
        p.RectHorizontal(to - 0.06f, 0, 0.06f, height, Color.Black.WithAlpha(0f), Color.Black.WithAlpha(0.25f));
    }

    private static IEnumerable<(float From, float To)> SolidSpans(float from, float to, IReadOnlyList<XRange> holes)
    {
        float x = from;
        foreach (var hole in holes.OrderBy(h => h.From))
        {
            float a = Math.Clamp(hole.From, from, to);
            float b = Math.Clamp(hole.To, from, to);
            if (a > x)
                yield return (x, a);
            x = Math.Max(x, b);
        }
        if (x < to)
            yield return (x, to);
    }

    // Marks (seams, joints) sit on a grid fixed to the picture's origin so that pieces of the same storey line up.
    private static float FirstMark(float from, float spacing, float offset) =>
        MathF.Ceiling((from + 0.05f - offset) / spacing) * spacing + offset;

    private static class Ink
    {
        public static readonly Color Slab = Palette.Slab;
        public static readonly Color SlabEdge = Palette.SlabTop;
        public static readonly Color SlabUnderside = Color.Hex("#2E2E36");
        public static readonly Color RoofTar = Color.Hex("#3E3E48");
        public static readonly Color Parapet = Color.Hex("#6A6A76");
        public static readonly Color Hatch = Color.Hex("#6E737C");
        public static readonly Color WarmLight = Color.Hex("#FFE0A0");
        public static readonly Color ConeLight = Color.Hex("#FFF3CF");
        public static readonly Color Shaft = Palette.Shaft;
        public static readonly Color Rail = Color.Hex("#4A4E58");
        public static readonly Color Cable = Palette.Cable;
        public static readonly Color Car = Palette.Car;
        public static readonly Color CarWindow = Palette.CarWindow;
        public static readonly Color Arrow = Palette.Arrow;
        public static readonly Color Steel = Color.Hex("#3A3A44");
        public static readonly Color Chrome = Color.Hex("#C9CED6");
        public static readonly Color Stair = Color.Hex("#7A7A88");
        public static readonly Color StairwellTop = Color.Hex("#14151F");
        public static readonly Color StairwellBottom = Color.Hex("#33333F");
        public static readonly Color Trim = Color.Hex("#4F4A52");
        public static readonly Color Door = Palette.Door;
        public static readonly Color DoorMarked = Palette.DoorMarked;
        public static readonly Color DoorUsed = Palette.DoorUsed;
        public static readonly Color DoorFrame = Color.Hex("#553621");
        public static readonly Color Brass = Color.Hex("#D4A94A");
        public static readonly Color Doorway = Color.Hex("#07080D");
        public static readonly Color LampShade = Color.Hex("#3B3B45");
        public static readonly Color Bulb = Color.Hex("#FFF2C2");
        public static readonly Color Night = Color.Hex("#070B1E");
        public static readonly Color Dynamite = Color.Hex("#D8402F");
        public static readonly Color Fuse = Color.Hex("#6B5236");
        public static readonly Color Spark = Palette.Bullet;
        public static readonly Color Flame = Palette.ExplosionOuter;
        public static readonly Color Sedan = Color.Hex("#1E2433");
        public static readonly Color Glass = Color.Hex("#2A3A55");
        public static readonly Color Tyre = Color.Hex("#141519");
        public static readonly Color TailLight = Color.Hex("#E8322C");
    }
}
