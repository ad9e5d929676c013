using System.Numerics;
using Downshaft.Engine.Rendering;
using static Downshaft.Game.Art.Shapes;

namespace Downshaft.Game.Art;

/// <summary>The hats, drawn in rest-pose coordinates on the hat bone: the fedora with its band and the round bowler.</summary>
internal static class Headwear
{
    /// <summary>A fedora: pinched crown, band with a bow at the back, brim turned up behind.</summary>
    public static Picture Fedora(FigureSketch f, Picture ink, Color hat, Color band)
    {
        var crown = Pts(-0.112f, 1.4f, 0.102f, 1.4f, 0.095f, 1.47f, 0.082f, 1.515f, 0.04f, 1.53f, -0.005f, 1.516f,
            -0.05f, 1.53f, -0.09f, 1.516f, -0.106f, 1.47f);
        var brimTop = Pts(-0.205f, 1.39f, -0.15f, 1.404f, -0.05f, 1.412f, 0.06f, 1.414f, 0.15f, 1.412f, 0.18f, 1.428f);
        var brimBottom = Pts(-0.2f, 1.374f, -0.14f, 1.384f, -0.05f, 1.39f, 0.06f, 1.392f, 0.15f, 1.396f, 0.172f, 1.404f);
        f.Outline(ink, crown);
        ink.Band(FigureSketch.Extend(brimTop, FigureSketch.Edge), FigureSketch.Extend(brimBottom, -FigureSketch.Edge), f.Ink, f.Ink);
        var p = new Picture();
        p.Gradient(hat.Lighten(0.2f), hat, hat.Darken(0.2f), crown);
        p.Line(new Vector2(-0.075f, 1.508f), new Vector2(0.06f, 1.512f), 0.008f, hat.Lighten(0.3f).WithAlpha(0.6f));
        p.Gradient(band.Lighten(0.12f), band, band.Darken(0.2f), Pts(
            -0.112f, 1.4f, 0.102f, 1.4f, 0.099f, 1.442f, -0.109f, 1.442f));
        p.Polygon(Pts(0.08f, 1.405f, 0.118f, 1.425f, 0.086f, 1.44f), band.Lighten(0.1f));
        p.Band(brimTop, brimBottom, hat.Lighten(0.14f), hat.Darken(0.3f));
        return p;
    }

    /// <summary>A bowler: a round dome on a short brim curled up at both ends, with a ribbon round its base.</summary>
    public static Picture Bowler(FigureSketch f, Picture ink, Color hat, Color band)
    {
        var dome = new Vector2[15];
        for (int i = 0; i < dome.Length; i++)
        {
            float a = MathF.PI * i / (dome.Length - 1);
            dome[i] = new Vector2(-0.003f + 0.106f * MathF.Cos(a), 1.395f + 0.145f * MathF.Sin(a));
        }
        var brimTop = Pts(-0.142f, 1.422f, -0.12f, 1.404f, -0.05f, 1.398f, 0.05f, 1.398f, 0.115f, 1.404f, 0.134f, 1.424f);
        var brimBottom = Pts(-0.148f, 1.404f, -0.12f, 1.383f, -0.05f, 1.376f, 0.05f, 1.376f, 0.115f, 1.383f, 0.14f, 1.406f);
        f.Outline(ink, dome);
        ink.Band(FigureSketch.Extend(brimTop, FigureSketch.Edge), FigureSketch.Extend(brimBottom, -FigureSketch.Edge), f.Ink, f.Ink);
        var p = new Picture();
        p.Gradient(hat.Lighten(0.25f), hat, hat.Darken(0.25f), dome);
        p.Ellipse(new Vector2(-0.035f, 1.5f), 0.045f, 0.025f, hat.Lighten(0.35f).WithAlpha(0.55f));
        p.Band(Pts(-0.105f, 1.43f, 0f, 1.432f, 0.103f, 1.43f), Pts(-0.106f, 1.398f, 0f, 1.398f, 0.104f, 1.398f), band.Lighten(0.1f), band.Darken(0.2f));
        p.Band(brimTop, brimBottom, hat.Lighten(0.12f), hat.Darken(0.35f));
        return p;
    }
}
