using System.Numerics;
using Downshaft.Engine.Rendering;

namespace Downshaft.Game.Art;

public static partial class BuildingArt
{
    private const float WheelRadius = 0.2f;
    private const float WheelBase = 0.31f;

    /// <summary>
    /// The getaway car, a dark sedan with chrome trim facing +x: origin at the bottom centre (where its tyres
    /// meet the ground), <paramref name="width"/> long and <paramref name="height"/> up to its roof. Its lit
    /// headlight throws a beam up to 0.6 × height ahead of the bumper; mirror it with a negative x scale.
    /// </summary>
    public static Picture ExitCar(float width, float height)
    {
        var p = ExitCarCabin(width, height);
        AddExitCarBody(p, width, height);
        return p;
    }

    /// <summary>The car's shadow and cabin with its glass: the half drawn behind whoever sits in the car.</summary>
    public static Picture ExitCarCabin(float width, float height)
    {
        var p = new Picture();
        p.Shadow(Vector2.Zero, width / 2f * 1.05f, height * 0.07f, 0.75f);
        SedanCabin(p, width, height);
        return p;
    }

    /// <summary>The car's body, wheels and lights up to the belt line: the half drawn in front of whoever sits
    /// in the car, so that only head and shoulders show in the windows.</summary>
    public static Picture ExitCarBody(float width, float height)
    {
        var p = new Picture();
        AddExitCarBody(p, width, height);
        return p;
    }

    private static void AddExitCarBody(Picture p, float width, float height)
    {
        float wheel = height * WheelRadius;
        // The dark underside between the wheels, down to the road, so nothing seated shows under the sills.
        p.Rect(-width * 0.45f, 0, width * 0.9f, height * 0.18f, Ink.Tyre.Darken(0.3f), Ink.Tyre.Darken(0.5f));
        SedanBody(p, width, height);
        foreach (float x in new[] { -width * WheelBase, width * WheelBase })
            Wheel(p, new Vector2(x, wheel), wheel);
        SedanLights(p, width, height);
    }

    private static void SedanBody(Picture p, float width, float height)
    {
        float half = width / 2f;
        var outline = new Vector2[SedanOutline.Length / 2];
        for (int i = 0; i < outline.Length; i++)
            outline[i] = new Vector2(SedanOutline[2 * i] * width, SedanOutline[2 * i + 1] * height);
        p.Gradient(Ink.Sedan.Lighten(0.22f), Ink.Sedan, Ink.Sedan.Darken(0.4f), outline);
        p.Polyline(outline.AsSpan(4, 6), 0.025f, Ink.Sedan.Lighten(0.4f));
        p.Rect(-half + 0.12f, height * 0.42f, width - 0.24f, 0.014f, Ink.Sedan.Lighten(0.16f));
        p.Rect(-half + 0.15f, height * 0.535f, width * 0.78f, 0.03f, Ink.Chrome.Lighten(0.2f), Ink.Chrome.Darken(0.3f));
        foreach (float x in new[] { -width * 0.08f, width * 0.17f })
            p.Rect(x, height * 0.2f, 0.012f, height * 0.32f, Ink.Sedan.Darken(0.55f));
        foreach (float x in new[] { -width * 0.04f, width * 0.21f })
            p.RoundRect(x, height * 0.46f, 0.12f, 0.03f, 0.012f, Ink.Chrome);
        p.RoundRect(half - 0.12f, height * 0.17f, 0.16f, height * 0.08f, 0.03f, Ink.Chrome.Lighten(0.2f), Ink.Chrome.Darken(0.4f));
        p.RoundRect(-half - 0.04f, height * 0.17f, 0.16f, height * 0.08f, 0.03f, Ink.Chrome.Lighten(0.2f), Ink.Chrome.Darken(0.4f));
        p.Rect(-half * 0.98f, height * 0.16f, width * 0.98f, height * 0.06f, Color.Black.WithAlpha(0.1f), Color.Black.WithAlpha(0.45f));
        foreach (float x in new[] { -width * WheelBase, width * WheelBase })
            p.Ring(new Vector2(x, height * WheelRadius), 0, height * WheelRadius * 1.25f, Ink.Tyre.Darken(0.4f), 0, MathF.PI);
    }

    // The body's side profile, x as a share of the length and y of the height, round from the rear bottom corner.
    private static readonly float[] SedanOutline =
    [
        -0.49f, 0.16f, 0.49f, 0.16f, 0.5f, 0.28f, 0.5f, 0.4f, 0.48f, 0.47f, 0.42f, 0.52f, 0.25f, 0.575f, -0.34f, 0.585f,
        -0.46f, 0.56f, -0.5f, 0.5f, -0.5f, 0.28f,
    ];

    private static void SedanCabin(Picture p, float width, float height)
    {
        float belt = height * 0.55f;
        float rear = -width * 0.33f, front = width * 0.24f;
        float roofRear = -width * 0.2f, roofFront = width * 0.06f;
        p.Polygon(Ink.Sedan.Lighten(0.06f), rear, belt, front, belt, roofFront, height, roofRear, height);
        p.RoundRect(roofRear, height - 0.05f, roofFront - roofRear, 0.05f, 0.02f, Ink.Sedan.Lighten(0.3f));
        float inset = 0.07f;
        var glassTop = Ink.Glass.Lighten(0.12f);
        var glassBottom = Ink.Glass.Darken(0.35f);
        float gTop = height - inset, gBottom = belt + 0.02f;
        float slopeRear = (roofRear - rear) / (height - belt), slopeFront = (front - roofFront) / (height - belt);
        float pillar = width * 0.04f;
        float split = width * 0.03f;
        p.Quad(new Vector2(rear + inset * 1.6f, gBottom), new Vector2(split - pillar / 2f, gBottom), new Vector2(split - pillar / 2f, gTop),
            new Vector2(rear + inset * 1.6f + slopeRear * (gTop - gBottom), gTop), glassBottom, glassBottom, glassTop, glassTop);
        p.Quad(new Vector2(split + pillar / 2f, gBottom), new Vector2(front - inset * 1.6f, gBottom),
            new Vector2(front - inset * 1.6f - slopeFront * (gTop - gBottom), gTop), new Vector2(split + pillar / 2f, gTop),
            glassBottom, glassBottom, glassTop, glassTop);
        float streak = (gTop - gBottom) * 0.6f;
        p.Quad(new Vector2(split + 0.1f, gBottom), new Vector2(split + 0.2f, gBottom), new Vector2(split + 0.2f + streak * 0.7f, gBottom + streak),
            new Vector2(split + 0.1f + streak * 0.7f, gBottom + streak), Color.White.WithAlpha(0.2f));
        p.Quad(new Vector2(rear + 0.35f, gBottom), new Vector2(rear + 0.42f, gBottom), new Vector2(rear + 0.42f + streak * 0.6f, gBottom + streak),
            new Vector2(rear + 0.35f + streak * 0.6f, gBottom + streak), Color.White.WithAlpha(0.14f));
    }

    private static void Wheel(Picture p, Vector2 centre, float radius)
    {
        p.Circle(centre, radius, Ink.Tyre);
        p.Ring(centre, radius * 0.86f, radius * 0.9f, Ink.Tyre.Lighten(0.12f));
        p.Ellipse(centre, radius * 0.6f, radius * 0.6f, Ink.Chrome.Lighten(0.3f), Ink.Chrome.Darken(0.35f));
        for (int i = 0; i < 5; i++)
        {
            float a = MathF.PI / 2f + i * MathF.Tau / 5f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            p.Line(centre + d * radius * 0.18f, centre + d * radius * 0.52f, radius * 0.14f, Ink.Chrome.Darken(0.45f));
        }
        p.Circle(centre, radius * 0.18f, Ink.Chrome.Darken(0.2f));
        p.Circle(centre + new Vector2(-radius * 0.05f, radius * 0.05f), radius * 0.07f, Color.White.WithAlpha(0.7f));
    }

    private static void SedanLights(Picture p, float width, float height)
    {
        float half = width / 2f;
        var head = new Vector2(half - 0.06f, height * 0.46f);
        float reach = height * 0.6f;
        p.Quad(head + new Vector2(0, 0.03f), head + new Vector2(reach, height * 0.12f), head + new Vector2(reach, -height * 0.22f), head + new Vector2(0, -0.03f),
            Ink.Bulb.WithAlpha(0.45f), Ink.Bulb.WithAlpha(0f), Ink.Bulb.WithAlpha(0f), Ink.Bulb.WithAlpha(0.45f));
        p.Glow(head, 0.3f, 0.2f, Ink.Bulb, 0.6f);
        p.RoundRectCentred(head, 0.1f, 0.09f, 0.035f, Color.White, Ink.Bulb);
        var tail = new Vector2(-half + 0.04f, height * 0.48f);
        p.Glow(tail, 0.22f, 0.14f, Ink.TailLight, 0.5f);
        p.RoundRectCentred(tail, 0.07f, 0.1f, 0.03f, Ink.TailLight.Lighten(0.3f), Ink.TailLight.Darken(0.2f));
    }
}
