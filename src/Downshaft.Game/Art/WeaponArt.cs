using System.Numerics;
using Downshaft.Engine.Rendering;
using static Downshaft.Game.Art.Shapes;

namespace Downshaft.Game.Art;

/// <summary>
/// The characters' guns, each drawn in the near hand's aiming frame (wrist at the origin, barrel along -x, top up)
/// with its edge, and each with the grip that tells where its muzzle is and where the far hand holds it: the
/// pistol of the agent and the tall opponent, the pump gun of the short one, the drum-fed gun of the boss.
/// </summary>
internal static class WeaponArt
{
    /// <summary>The pistol's muzzle in the aiming frame.</summary>
    public static readonly Vector2 PistolMuzzle = new(-0.205f, 0.032f);

    /// <summary>The pistol in both hands, the far hand closing on the near one.</summary>
    public static readonly Grip PistolGrip = new(PistolMuzzle, new Vector2(0.035f, -0.012f));

    /// <summary>The pump gun held at the hip: the near hand on the stock's wrist, the far hand on the pump.</summary>
    public static readonly Grip ShotgunGrip = new(new Vector2(-0.64f, 0.058f), new Vector2(-0.2f, 0.006f));

    /// <summary>The drum-fed gun held at the hip: the near hand on the rear grip, the far hand on the front grip.</summary>
    public static readonly Grip DrumGunGrip = new(new Vector2(-0.7f, 0.052f), new Vector2(-0.24f, -0.02f));

    private static readonly Color Steel = Color.Hex("#2B2D33");
    private static readonly Color SteelEdge = Color.Hex("#5C616B");
    private static readonly Color Wood = Color.Hex("#6B4226");

    /// <summary>A pistol with its slide, grip and trigger guard.</summary>
    public static Picture Pistol(FigureSketch f, Picture ink)
    {
        var p = new Picture();
        var grip = Pts(-0.058f, 0.016f, -0.012f, 0.016f, 0.004f, -0.062f, -0.036f, -0.068f);
        var slide = Pts(-0.21f, 0.012f, 0.004f, 0.012f, 0.004f, 0.062f, -0.21f, 0.062f);
        f.Outline(ink, grip);
        f.Outline(ink, slide);
        p.Polygon(grip, Steel.Darken(0.25f));
        p.Line(new Vector2(-0.05f, 0.0f), new Vector2(-0.03f, -0.058f), 0.008f, SteelEdge.WithAlpha(0.6f));
        p.Ring(new Vector2(-0.078f, 0.006f), 0.015f, 0.022f, Steel.Darken(0.2f), MathF.PI, MathF.PI);
        p.RoundRect(-0.2f, 0.012f, 0.2f, 0.042f, 0.008f, SteelEdge, Steel);
        p.Rect(-0.2f, 0.046f, 0.19f, 0.006f, SteelEdge.Lighten(0.25f));
        p.Rect(-0.208f, 0.018f, 0.012f, 0.03f, Steel.Darken(0.35f));
        p.Rect(-0.19f, 0.052f, 0.012f, 0.01f, Steel);
        p.Rect(-0.012f, 0.038f, 0.016f, 0.022f, Steel.Darken(0.3f));
        for (int i = 0; i < 3; i++)
            p.Line(new Vector2(-0.05f + i * 0.012f, 0.018f), new Vector2(-0.05f + i * 0.012f, 0.046f), 0.004f, Steel.Darken(0.35f));
        return p;
    }

    /// <summary>A pump gun: wooden stock tucked back under the arm, steel receiver, long barrel over its magazine tube, wooden pump.</summary>
    public static Picture Shotgun(FigureSketch f, Picture ink)
    {
        var p = new Picture();
        var stock = Pts(0.3f, -0.03f, 0.3f, -0.115f, 0.04f, -0.04f, -0.02f, -0.03f, -0.02f, 0.03f, 0.06f, 0.03f);
        var receiver = Pts(-0.15f, -0.005f, -0.02f, -0.03f, -0.02f, 0.075f, -0.15f, 0.075f);
        var barrel = Pts(-0.645f, 0.044f, -0.15f, 0.044f, -0.15f, 0.075f, -0.645f, 0.075f);
        var tube = Pts(-0.56f, 0.012f, -0.15f, 0.012f, -0.15f, 0.044f, -0.56f, 0.044f);
        var pump = Pts(-0.37f, -0.008f, -0.18f, -0.008f, -0.17f, 0.05f, -0.38f, 0.05f);
        foreach (var part in new[] { stock, receiver, barrel, tube, pump })
            f.Outline(ink, part);
        p.Gradient(Wood.Lighten(0.25f), Wood, Wood.Darken(0.3f), stock);
        p.Line(new Vector2(0.28f, -0.04f), new Vector2(0.06f, 0.012f), 0.01f, Wood.Lighten(0.35f).WithAlpha(0.6f));
        p.Rect(0.285f, -0.112f, 0.018f, 0.08f, Steel);
        p.Gradient(Steel.Lighten(0.2f), Steel, Steel.Darken(0.3f), tube);
        p.Gradient(SteelEdge, Steel, Steel.Darken(0.35f), barrel);
        p.Rect(-0.645f, 0.068f, 0.49f, 0.007f, SteelEdge.Lighten(0.3f));
        p.Rect(-0.645f, 0.047f, 0.012f, 0.025f, Steel.Darken(0.5f));
        p.Gradient(SteelEdge.Lighten(0.1f), Steel, Steel.Darken(0.35f), receiver);
        p.Ring(new Vector2(-0.06f, -0.028f), 0.016f, 0.024f, Steel.Darken(0.2f), MathF.PI, MathF.PI);
        p.Gradient(Wood.Lighten(0.2f), Wood.Darken(0.05f), Wood.Darken(0.35f), pump);
        for (int i = 0; i < 4; i++)
            p.Line(new Vector2(-0.34f + i * 0.045f, -0.002f), new Vector2(-0.345f + i * 0.045f, 0.044f), 0.008f, Wood.Darken(0.4f));
        return p;
    }

    /// <summary>
    /// A drum-fed gun: wooden butt stock, rear grip, finned barrel with its front grip, and the round drum under
    /// the receiver.
    /// </summary>
    public static Picture DrumGun(FigureSketch f, Picture ink)
    {
        var p = new Picture();
        var stock = Pts(0.32f, 0.02f, 0.32f, -0.1f, 0.07f, -0.01f, 0.03f, 0.045f);
        var rearGrip = Pts(-0.045f, 0.02f, 0.005f, 0.02f, 0.02f, -0.07f, -0.022f, -0.078f);
        var receiver = Pts(-0.32f, -0.002f, 0.06f, -0.002f, 0.06f, 0.082f, -0.32f, 0.082f);
        var barrel = Pts(-0.715f, 0.03f, -0.32f, 0.03f, -0.32f, 0.072f, -0.715f, 0.072f);
        var frontGrip = Pts(-0.3f, 0.0f, -0.24f, 0.0f, -0.25f, -0.085f, -0.29f, -0.09f);
        var drum = EllipsePoints(new Vector2(-0.13f, -0.045f), 0.085f, 0.085f, 22);
        foreach (var part in new[] { stock, rearGrip, receiver, barrel, frontGrip, drum })
            f.Outline(ink, part);
        p.Gradient(Wood.Lighten(0.25f), Wood, Wood.Darken(0.3f), stock);
        p.Line(new Vector2(0.3f, 0.012f), new Vector2(0.08f, 0.03f), 0.01f, Wood.Lighten(0.35f).WithAlpha(0.6f));
        p.Gradient(Wood.Lighten(0.1f), Wood.Darken(0.1f), Wood.Darken(0.4f), rearGrip);
        p.Gradient(SteelEdge, Steel, Steel.Darken(0.35f), barrel);
        for (int i = 0; i < 6; i++)
            p.Rect(-0.66f + i * 0.052f, 0.026f, 0.022f, 0.05f, Steel.Lighten(0.12f));
        p.Rect(-0.715f, 0.034f, 0.018f, 0.034f, Steel.Darken(0.5f));
        p.Gradient(SteelEdge.Lighten(0.1f), Steel, Steel.Darken(0.35f), receiver);
        p.Rect(-0.32f, 0.072f, 0.38f, 0.01f, SteelEdge.Lighten(0.3f));
        p.Ring(new Vector2(-0.05f, -0.01f), 0.014f, 0.022f, Steel.Darken(0.2f), MathF.PI, MathF.PI);
        p.Gradient(Wood.Lighten(0.15f), Wood, Wood.Darken(0.4f), frontGrip);
        p.Gradient(SteelEdge, Steel, Steel.Darken(0.4f), drum);
        p.Ring(new Vector2(-0.13f, -0.045f), 0.055f, 0.066f, Steel.Darken(0.4f));
        p.Circle(new Vector2(-0.13f, -0.045f), 0.02f, SteelEdge);
        p.Ring(new Vector2(-0.13f, -0.045f), 0.072f, 0.08f, SteelEdge.Lighten(0.3f).WithAlpha(0.7f), MathF.PI * 0.2f, MathF.PI * 0.6f);
        return p;
    }
}
