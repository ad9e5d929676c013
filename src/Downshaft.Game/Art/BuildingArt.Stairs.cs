using System.Numerics;
using Downshaft.Engine.Rendering;

namespace Downshaft.Game.Art;

public static partial class BuildingArt
{
    private const float StairRise = 0.2f;
    private const float StringerDepth = 0.3f;
    private const float RailHeight = 0.85f;
    private const float JambWidth = 0.1f;

    /// <summary>How far a stairwell's opening reaches past each end of its flight.</summary>
    public const float StairWellMargin = 0.4f;

    /// <summary>
    /// A flight of steps with its handrail, seen from the side behind the wall: origin at the upper end (the top
    /// of the first riser, on the upper floor's standing surface), running down to the lower end
    /// (±<paramref name="dx"/>, −<paramref name="dy"/>). <paramref name="dx"/> and <paramref name="dy"/> are lengths;
    /// <paramref name="descendsTowards"/> "Right" runs the flight towards +x, "Left" towards −x. The rail stands
    /// 0.85 above the steps; the stringer reaches 0.3 below them.
    /// </summary>
    public static Picture Stairway(float dx, float dy, string descendsTowards)
    {
        float sign = descendsTowards switch
        {
            Sides.Right => 1f,
            Sides.Left => -1f,
            _ => throw new ArgumentException($"A stairway descends towards \"Left\" or \"Right\", not \"{descendsTowards}\".", nameof(descendsTowards)),
        };
        float run = MathF.Abs(dx) * sign, drop = MathF.Abs(dy);
        int steps = Math.Max(2, (int)MathF.Round(drop / StairRise));
        var p = new Picture();
        Stringer(p, run, drop, steps);
        for (int i = 0; i < steps; i++)
            Step(p, run * i / steps, run * (i + 1) / steps, -drop * (i + 1) / steps, drop / steps);
        Handrail(p, run, drop, steps);
        return p;
    }

    /// <summary>
    /// The inside of a stairwell seen through an opening in the wall, drawn behind the stairs: origin at the
    /// bottom centre, <paramref name="width"/> across and <paramref name="height"/> up; dark at the top, a little
    /// lighter below, with shaded sides.
    /// </summary>
    public static Picture StairOpening(float width, float height)
    {
        var p = new Picture();
        float half = width / 2f;
        p.Rect(-half, 0, width, height, Ink.StairwellTop, Ink.StairwellBottom);
        for (float y = 0.3f; y < height; y += 0.3f)
            p.Rect(-half, y, width, 0.012f, Ink.StairwellBottom.Darken(0.35f));
        p.Glow(new Vector2(0, height * 0.45f), half * 0.9f, height * 0.45f, Ink.WarmLight, 0.06f);
        float shade = Math.Min(0.4f, half * 0.4f);
        p.RectHorizontal(-half, 0, shade, height, Color.Black.WithAlpha(0.55f), Color.Black.WithAlpha(0f));
        return p.RectHorizontal(half - shade, 0, shade, height, Color.Black.WithAlpha(0f), Color.Black.WithAlpha(0.55f));
    }

    /// <summary>
    /// The frame of a stairwell opening, drawn in the wall plane in front of the stairs: origin at the bottom
    /// centre of an opening <paramref name="width"/> across and <paramref name="height"/> tall; the jambs stand
    /// 0.1 wide outside it, and soft reveal shadows fall 0.16 into it.
    /// </summary>
    public static Picture StairOpeningFrame(float width, float height)
    {
        var p = new Picture();
        float half = width / 2f;
        p.RectHorizontal(-half, 0, 0.16f, height, Color.Black.WithAlpha(0.5f), Color.Black.WithAlpha(0f));
        p.RectHorizontal(half - 0.16f, 0, 0.16f, height, Color.Black.WithAlpha(0f), Color.Black.WithAlpha(0.5f));
        p.Rect(-half, height - 0.25f, width, 0.25f, Color.Black.WithAlpha(0.5f), Color.Black.WithAlpha(0f));
        Jamb(p, -half - JambWidth, height, -1f);
        Jamb(p, half, height, 1f);
        return p;
    }

    private static void Stringer(Picture p, float run, float drop, int steps)
    {
        var top = new Vector2(0, -drop / steps);
        var bottom = new Vector2(run, -drop);
        var below = new Vector2(0, -StringerDepth);
        p.Quad(top, bottom, bottom + below, top + below, Ink.Stair.Darken(0.3f), Ink.Stair.Darken(0.3f), Ink.Stair.Darken(0.5f), Ink.Stair.Darken(0.5f));
        var shadow = new Vector2(0, -0.35f);
        p.Quad(top + below, bottom + below, bottom + below + shadow, top + below + shadow,
            Color.Black.WithAlpha(0.4f), Color.Black.WithAlpha(0.4f), Color.Black.WithAlpha(0f), Color.Black.WithAlpha(0f));
    }

    private static void Step(Picture p, float x0, float x1, float tread, float rise)
    {
        float left = MathF.Min(x0, x1), w = MathF.Abs(x1 - x0);
        p.Rect(left, tread - rise, w, rise, Ink.Stair, Ink.Stair.Darken(0.22f));
        p.Rect(left, tread - 0.04f, w, 0.04f, Ink.Stair.Lighten(0.3f), Ink.Stair.Lighten(0.12f));
        p.Rect(left, tread - 0.055f, w, 0.015f, Ink.Stair.Darken(0.35f));
    }

    private static void Handrail(Picture p, float run, float drop, int steps)
    {
        float sign = MathF.Sign(run);
        float RailY(float x) => RailHeight - drop / steps - drop * x * sign / MathF.Abs(run);
        void Post(float x, float tread) => p.Line(new Vector2(x, tread), new Vector2(x, RailY(x) - 0.02f), 0.028f, Ink.Chrome.Darken(0.45f));
        for (int i = 0; i < steps; i += 2)
            Post(run * (i + 0.5f) / steps, -drop * (i + 1) / steps);
        Post(run - sign * 0.06f, -drop);
        var start = new Vector2(-sign * 0.12f, RailY(-sign * 0.12f));
        var end = new Vector2(run + sign * 0.12f, RailY(run + sign * 0.12f));
        p.Band(start, end, 0.06f, Ink.Chrome.Lighten(0.2f), Ink.Chrome.Darken(0.35f));
        p.Circle(start, 0.03f, Ink.Chrome);
        p.Circle(end, 0.03f, Ink.Chrome);
    }

    private static void Jamb(Picture p, float x, float height, float outward)
    {
        p.RectHorizontal(x, 0, JambWidth, height, outward < 0 ? Ink.Trim.Lighten(0.2f) : Ink.Trim.Darken(0.25f),
            outward < 0 ? Ink.Trim.Darken(0.25f) : Ink.Trim.Lighten(0.2f));
        p.Rect(x, 0, JambWidth, 0.16f, Ink.Trim.Darken(0.4f));
    }
}
