using System.Numerics;
using Downshaft.Engine.Rendering;

namespace Downshaft.Game.Art;

public static partial class BuildingArt
{
    /// <summary>Height of the car's roof beam above the top of the car (its <c>height</c>): the cable hangs onto this point.</summary>
    public const float CarHookHeight = 0.3f;

    private const float CarFloorDepth = 0.14f;
    private const float CarRoofDepth = 0.12f;

    /// <summary>
    /// The inside of an elevator shaft: origin at its centre, <paramref name="width"/> × <paramref name="height"/>,
    /// darker towards its sides, with guide rails on brackets.
    /// </summary>
    public static Picture ShaftBack(float width, float height)
    {
        var p = new Picture();
        float half = width / 2f, bottom = -height / 2f;
        var side = Ink.Shaft.Darken(0.45f);
        var middle = Ink.Shaft.Lighten(0.05f);
        p.RectHorizontal(-half, bottom, half, height, side, middle);
        p.RectHorizontal(0, bottom, half, height, middle, side);
        for (float y = 0.45f; y < height; y += 0.9f)
            p.Rect(-half, bottom + y, width, 0.012f, Ink.Shaft.Lighten(0.05f));
        float railX = half - Math.Min(0.18f, width * 0.12f);
        GuideRail(p, -railX, bottom, height, -1f);
        GuideRail(p, railX, bottom, height, 1f);
        return p;
    }

    /// <summary>
    /// The twin hoist cables: origin at their top, one unit long down to (0, −1), so that a vertical scale equals
    /// the drawn length. They are 0.12 across.
    /// </summary>
    public static Picture Cable()
    {
        var p = new Picture();
        foreach (float x in new[] { -0.04f, 0.04f })
        {
            p.Rect(x - 0.014f, -1f, 0.028f, 1f, Ink.Cable.Darken(0.25f));
            p.Rect(x - 0.014f, -1f, 0.012f, 1f, Ink.Cable.Lighten(0.2f));
        }
        return p;
    }

    /// <summary>
    /// An elevator car: origin at the centre of its floor (the surface riders stand on), <paramref name="width"/>
    /// across and <paramref name="height"/> from floor to roof; its floor plate reaches 0.14 below the origin,
    /// its roof beam up to <see cref="CarHookHeight"/> above <paramref name="height"/>. A lit window, sliding
    /// doors with their seam, a handrail and a soft drop shadow.
    /// </summary>
    public static Picture CarBody(float width, float height)
    {
        var p = new Picture();
        float half = width / 2f;
        float bottom = -CarFloorDepth;
        float top = height + CarRoofDepth;
        p.RoundRect(-half + 0.02f, bottom - 0.09f, width + 0.1f, top - bottom + 0.02f, 0.1f, Color.Black.WithAlpha(0.35f));
        p.RoundRect(-half - 0.03f, bottom - 0.06f, width + 0.14f, top - bottom + 0.04f, 0.12f, Color.Black.WithAlpha(0.15f));
        p.Bevel(-half, bottom, width, top - bottom, 0.08f, Ink.Car, 0.035f);
        CarDoors(p, half, height);
        CarWindow(p, half, height);
        p.Rect(-half + 0.06f, height * 0.42f, width - 0.12f, 0.035f, Ink.Chrome.Darken(0.2f));
        p.Rect(-half + 0.06f, height * 0.42f + 0.02f, width - 0.12f, 0.015f, Ink.Chrome.Lighten(0.3f));
        p.Rect(-half, bottom, width, CarFloorDepth, Ink.Car.Darken(0.42f), Ink.Car.Darken(0.6f));
        p.Rect(-half + 0.04f, -0.03f, width - 0.08f, 0.03f, Ink.Chrome);
        CarRoof(p, half, height);
        return p;
    }

    /// <summary>
    /// The car's direction lamp: a red arrow pointing up (turned 180° about the depth axis it points down) on a
    /// dark round plate; origin at its centre, 0.36 across.
    /// </summary>
    public static Picture CarArrow()
    {
        var p = new Picture();
        p.Glow(Vector2.Zero, 0.26f, 0.26f, Ink.Arrow, 0.35f);
        p.Circle(Vector2.Zero, 0.18f, Ink.Steel.Darken(0.2f));
        p.Circle(Vector2.Zero, 0.155f, Ink.Steel.Darken(0.55f));
        p.Ellipse(new Vector2(0, 0.02f), 0.12f, 0.12f, Ink.Arrow.WithAlpha(0.3f), Ink.Arrow.WithAlpha(0f));
        var light = Ink.Arrow.Lighten(0.3f);
        p.Triangle(new Vector2(0, 0.125f), new Vector2(-0.1f, 0.005f), new Vector2(0.1f, 0.005f), light, Ink.Arrow, Ink.Arrow);
        p.Rect(-0.04f, -0.12f, 0.08f, 0.13f, Ink.Arrow, Ink.Arrow.Darken(0.2f));
        return p.Rect(-0.04f, -0.12f, 0.025f, 0.13f, light.WithAlpha(0.6f));
    }

    private static void GuideRail(Picture p, float x, float bottom, float height, float outward)
    {
        float bracketX = outward > 0 ? x : x - 0.2f;
        for (float y = 0.35f; y < height; y += 0.7f)
            p.Rect(bracketX, bottom + y, 0.2f, 0.05f, Ink.Rail.Darken(0.25f));
        p.Rect(x - 0.035f, bottom, 0.07f, height, Ink.Rail);
        p.Rect(x - 0.035f, bottom, 0.018f, height, Ink.Rail.Lighten(0.3f));
        p.Rect(x + 0.02f, bottom, 0.015f, height, Ink.Rail.Darken(0.3f));
    }

    private static void CarDoors(Picture p, float half, float height)
    {
        float inset = 0.1f;
        var door = Ink.Car.Darken(0.06f);
        p.Inset(-half + inset, 0.02f, 2f * (half - inset), height - 0.12f, door, 0.025f);
        p.Rect(-0.012f, 0.04f, 0.024f, height - 0.18f, Ink.Car.Darken(0.45f));
        p.Rect(0.012f, 0.04f, 0.012f, height - 0.18f, Ink.Car.Lighten(0.25f));
    }

    private static void CarWindow(Picture p, float half, float height)
    {
        float x = -half + 0.2f, w = 2f * (half - 0.2f);
        float y = height * 0.5f, h = height * 0.36f;
        p.Glow(new Vector2(0, y + h / 2f), half * 1.1f, h, Ink.CarWindow, 0.25f);
        p.RoundRect(x - 0.03f, y - 0.03f, w + 0.06f, h + 0.06f, 0.06f, Ink.Car.Darken(0.35f));
        p.RoundRect(x, y, w, h, 0.045f, Ink.CarWindow, Ink.CarWindow.Darken(0.1f));
        p.Quad(new Vector2(x + w * 0.12f, y), new Vector2(x + w * 0.3f, y), new Vector2(x + w * 0.48f, y + h),
            new Vector2(x + w * 0.3f, y + h), Color.White.WithAlpha(0.4f));
        p.Rect(-0.02f, y, 0.04f, h, Ink.Car.Darken(0.3f));
    }

    private static void CarRoof(Picture p, float half, float height)
    {
        float top = height + CarRoofDepth;
        p.Rect(-half + 0.03f, height - 0.02f, 2f * half - 0.06f, 0.04f, Ink.Car.Darken(0.3f));
        p.Bevel(-half * 0.55f, top, half * 1.1f, 0.1f, 0.02f, Ink.Steel, 0.02f);
        p.Rect(-0.06f, top + 0.08f, 0.12f, CarHookHeight - CarRoofDepth - 0.08f, Ink.Steel.Lighten(0.1f));
        p.Ring(new Vector2(0, height + CarHookHeight - 0.02f), 0.03f, 0.055f, Ink.Chrome.Darken(0.2f));
    }
}
