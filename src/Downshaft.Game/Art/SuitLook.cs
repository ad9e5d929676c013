/*
 * Builds a suited man on a rig from separately drawn parts, each tied to a bone and given an order
 * number. AddTo registers them all: the limbs, neck, fists and shoes come from the shared
 * FigureSketch, while the jacket, skirts and face are drawn here. Those drawing methods pass their
 * outlines to the ink picture they are handed and return a second picture with the coloured
 * surfaces. The man faces −x, and Front is the shared measure that keeps jacket, shirt, tie,
 * buttons and front skirt on the same chest and belly line. Within a picture, later shapes cover
 * earlier ones, so the order of calls matters.
 */
using System.Numerics;
using Downshaft.Engine.Animation;
using Downshaft.Engine.Rendering;
using static Downshaft.Game.Art.Shapes;

namespace Downshaft.Game.Art;

/// <summary>
/// The drawn parts of a man in a suit, the opponents' look: jacket with lapels, open collar showing shirt and tie,
/// skirt over the hips, trousers and shoes, face with dark glasses, hair or hat, and a gun in the near hand. Drawn
/// in the agent's rest-pose units and scaled to the figure; the far arm and leg are darker so the figure reads in
/// depth, the top of every surface catches the light and its bottom falls into shade.
/// </summary>
internal static class SuitLook
{
    private static readonly Color Ink = Color.Hex("#46454F");
    private static readonly Color Lens = Color.Hex("#0C0D12");
    private static readonly Color Glint = Color.Hex("#A9C2D9");
    private static readonly Color Lips = Color.Hex("#9A5E50");
    private static readonly Color CigarLeaf = Color.Hex("#5E3B22");

    /// <summary>Adds every part to a rig that has the shared bones at the given scale.</summary>
    public static void AddTo(Rig rig, float scale, SuitStyle s)
    {
        // The numbers passed to Add set the depth: far arm 0–2, far leg 10–12, near leg 20–22,
        // skirts, neck, jacket and head 30–51, near arm 60–63. The gaps leave room to slip a part
        // in without renumbering.
        var f = new FigureSketch(rig, scale, Ink);
        var near = s.Suit.Lighten(0.04f);
        var far = s.Suit.Darken(0.3f);
        var skinFar = s.Skin.Darken(0.14f);
        f.Add(AgentBones.ArmBack, 0, ink => f.UpperArm(AgentBones.ArmBack, AgentBones.ForeBack, far, ink, s.Girth));
        f.Add(AgentBones.ForeBack, 1, ink => f.Forearm(AgentBones.ForeBack, AgentBones.HandBack, far, s.Shirt.Darken(0.2f), ink, s.Girth));
        f.Add(AgentBones.HandBack, 2, ink => f.InHand(AgentBones.HandBack, ink, aimInk => f.Fist(skinFar, aimInk, s.Girth)));

        f.Add(AgentBones.ThighBack, 10, ink => f.Thigh(AgentBones.ThighBack, AgentBones.ShinBack, far, ink, s.Girth));
        f.Add(AgentBones.ShinBack, 11, ink => f.Shin(AgentBones.ShinBack, AgentBones.FootBack, far, ink, s.Girth));
        f.Add(AgentBones.FootBack, 12, ink => f.Shoe(AgentBones.FootBack, s.Shoe, 0.75f, ink));
        f.Add(AgentBones.ThighFront, 20, ink => f.Thigh(AgentBones.ThighFront, AgentBones.ShinFront, near, ink, s.Girth));
        f.Add(AgentBones.ShinFront, 21, ink => f.Shin(AgentBones.ShinFront, AgentBones.FootFront, near, ink, s.Girth));
        f.Add(AgentBones.FootFront, 22, ink => f.Shoe(AgentBones.FootFront, s.Shoe, 1f, ink));

        f.Add(AgentBones.FlapBack, 30, ink => BackSkirt(f, ink, s));
        f.Add(AgentBones.FlapFront, 31, ink => FrontSkirt(f, ink, s));
        // The head bone carries two parts: the neck at 35, below the jacket at 40 so the collar
        // closes over it, and the face at 50 above both. The neck's girth has a floor of 1.1, so
        // the default Girth of 1 gives 1.1 and 1.3 stays 1.3.
        f.Add(AgentBones.Head, 35, ink => f.Neck(s.Skin, ink, MathF.Max(1.1f, s.Girth)));
        f.Add(AgentBones.Torso, 40, ink => Jacket(f, ink, s));
        f.Add(AgentBones.Head, 50, ink => Face(f, ink, s));
        if (s.Hat is { } hat)
            f.Add(AgentBones.Hat, 51, ink => hat(f, ink));

        f.Add(AgentBones.ArmFront, 60, ink => f.UpperArm(AgentBones.ArmFront, AgentBones.ForeFront, s.Suit, ink, s.Girth));
        f.Add(AgentBones.ForeFront, 61, ink => f.Forearm(AgentBones.ForeFront, AgentBones.HandFront, s.Suit, s.Shirt, ink, s.Girth));
        // The gun comes before the fist on the same bone, so the fingers close over the grip.
        f.Add(AgentBones.HandFront, 62, ink => f.InHand(AgentBones.HandFront, ink, aimInk => s.Gun(f, aimInk)));
        f.Add(AgentBones.HandFront, 63, ink => f.InHand(AgentBones.HandFront, ink, aimInk => f.Fist(s.Skin, aimInk, s.Girth)));
        // The shadow widens with the chest: a Chest of 0.12 gives 0.36 by 0.06 before scaling.
        rig.Shadow = new Vector2(0.3f + 0.5f * s.Chest, 0.06f) * scale;
    }

    /// <summary>The x of the jacket's front at a height, following chest and belly.</summary>
    private static float Front(SuitStyle s, float y)
    {
        // The belly is fullest at y = 0.87 and tapers evenly to nothing at 0.67 and 1.07. Above y
        // = 1 the front also slopes back by a tenth of the extra height. With Chest 0.12 and Belly
        // 0.05, y = 0.97 gives −0.12 − 0.025 = −0.145, and y = 1.1 gives −0.11.
        float belly = s.Belly * MathF.Max(0f, 1f - MathF.Abs(y - 0.87f) / 0.2f);
        return -s.Chest - belly - (y > 1f ? (y - 1f) * -0.1f : 0f);
    }

    private static Picture Jacket(FigureSketch f, Picture ink, SuitStyle s)
    {
        float c = s.Chest;
        // The outline runs from the front hem along the bottom, up the back, over the shoulders
        // and down the front. Back and shoulders scale with Chest and the front follows Front, but
        // the collar, breast pocket and top of the shirt opening have fixed places, so an extreme
        // Chest can part them from the cloth.
        var torso = Pts(Front(s, 0.75f) + 0.01f, 0.74f, c, 0.74f, c + 0.008f, 0.9f, c, 1.05f, c * 0.88f, 1.12f, c * 0.63f, 1.165f,
            c * 0.22f, 1.19f, -c * 0.3f, 1.186f, -c * 0.7f, 1.162f, Front(s, 1.1f), 1.1f, Front(s, 1f) - 0.004f, 1f,
            Front(s, 0.9f), 0.9f, Front(s, 0.8f) + 0.004f, 0.8f);
        var collar = Pts(-0.01f, 1.162f, 0.08f, 1.156f, 0.1f, 1.205f, 0.07f, 1.222f, 0.02f, 1.196f);
        f.Outline(ink, torso);
        f.Outline(ink, collar);
        var suit = s.Suit;
        var p = new Picture();
        p.Gradient(suit.Lighten(0.3f), suit.Lighten(0.04f), suit.Darken(0.2f), torso);
        p.Gradient(suit.WithAlpha(0f), suit.Darken(0.3f).WithAlpha(0.6f), suit.Darken(0.35f).WithAlpha(0.8f), Pts(
            c - 0.04f, 0.76f, c, 0.76f, c + 0.006f, 0.95f, c - 0.004f, 1.08f, c - 0.03f, 1.1f));
        // The x of the jacket's front where the shirt opening ends; the shirt, its shaded edge and
        // the lapel all meet around it, so they shift together with the build.
        float vx = Front(s, 0.99f);
        var shirt = Pts(-0.105f, 1.168f, -0.05f, 1.162f, vx + 0.04f, 0.985f, vx - 0.004f, 0.99f, Front(s, 1.1f) + 0.004f, 1.1f);
        p.Polygon(shirt, s.Shirt.Darken(0.04f));
        p.Line(new Vector2(-0.05f, 1.162f), new Vector2(vx + 0.04f, 0.985f), 0.008f, s.Shirt.Darken(0.25f));
        // Drawn once the shirt is down, because the tie lies on it.
        Tie(p, f, ink, s);
        p.Gradient(suit.Lighten(0.3f), suit.Lighten(0.1f), suit.Darken(0.05f), Pts(
            -0.05f, 1.164f, -0.02f, 1.15f, vx + 0.06f, 0.975f, vx + 0.035f, 0.985f));
        p.Line(new Vector2(-0.02f, 1.15f), new Vector2(vx + 0.06f, 0.975f), 0.006f, suit.Darken(0.4f));
        p.Line(new Vector2(-0.06f, 1.035f), new Vector2(0.005f, 1.04f), 0.006f, suit.Darken(0.4f));
        if (s.PocketSquare)
            p.Polygon(Pts(-0.052f, 1.04f, -0.004f, 1.043f, -0.02f, 1.075f, -0.038f, 1.062f), s.Tie);
        // The two buttons sit just inside the front edge at their own heights, so a belly carries
        // them forward; the small light dot is shifted forward and up as a highlight.
        foreach (float y in new[] { 0.9f, 0.8f })
        {
            p.Circle(new Vector2(Front(s, y) + 0.026f, y), 0.011f, suit.Darken(0.45f));
            p.Circle(new Vector2(Front(s, y) + 0.023f, y + 0.003f), 0.004f, suit.Lighten(0.3f));
        }
        p.Gradient(suit.Lighten(0.3f), suit.Lighten(0.05f), suit.Darken(0.2f), collar);
        p.Line(new Vector2(0.03f, 1.208f), new Vector2(0.075f, 1.232f), 0.018f, s.Shirt.Darken(0.08f));
        return p;
    }

    private static void Tie(Picture p, FigureSketch f, Picture ink, SuitStyle s)
    {
        var top = new Vector2(-0.1f, 1.14f);
        // The middle and lower end hang slightly ahead of the jacket's front, so the tie rides
        // over the belly; only the knot end is fixed.
        var mid = new Vector2(Front(s, 0.99f) - 0.01f, 0.99f);
        var bottom = new Vector2(Front(s, 0.85f) - 0.018f, 0.85f);
        // Points 0 to 2 run down the front edge, 3 is the tip, and 4 to 6 climb the back edge.
        var blade = new[] { top + new Vector2(-0.012f, 0f), mid + new Vector2(-0.012f, 0f), bottom + new Vector2(-0.004f, 0.012f),
            bottom + new Vector2(0.008f, -0.02f), bottom + new Vector2(0.026f, 0.004f), mid + new Vector2(0.018f, 0f), top + new Vector2(0.014f, 0f) };
        f.Outline(ink, blade);
        // The back edge is listed in reverse, 6, 5, 4, so that both sides run from top to bottom
        // and matching points face each other. The triangle then fills the tip, which the band
        // leaves out.
        p.Band([blade[0], blade[1], blade[2]], [blade[6], blade[5], blade[4]], s.Tie.Lighten(0.15f), s.Tie.Darken(0.2f));
        p.Triangle(blade[2], blade[3], blade[4], s.Tie.Darken(0.1f));
        // The knot goes on last to hide the flat top of the blade.
        p.Polygon(Pts(-0.114f, 1.168f, -0.084f, 1.166f, -0.088f, 1.132f, -0.11f, 1.134f), s.Tie.Darken(0.15f));
    }

    private static Picture FrontSkirt(FigureSketch f, Picture ink, SuitStyle s)
    {
        // Starts from the jacket's front at y = 0.8, so the skirt continues the belly line. Its
        // top at 0.82 reaches above the jacket's hem at 0.74, and the jacket, drawn later, covers
        // the join as the flap moves.
        float x = Front(s, 0.8f) + 0.008f;
        var outline = Pts(x, 0.82f, 0.03f, 0.82f, 0.036f, 0.6f, x + 0.03f, 0.6f, x - 0.004f, 0.64f);
        f.Outline(ink, outline);
        var p = new Picture();
        p.Gradient(s.Suit.Darken(0.02f), s.Suit.Darken(0.1f), s.Suit.Darken(0.25f), outline);
        p.Line(new Vector2(0.028f, 0.81f), new Vector2(0.034f, 0.605f), 0.01f, s.Suit.Darken(0.4f));
        p.Line(new Vector2(x + 0.04f, 0.72f), new Vector2(-0.01f, 0.725f), 0.006f, s.Suit.Darken(0.4f));
        return p;
    }

    private static Picture BackSkirt(FigureSketch f, Picture ink, SuitStyle s)
    {
        float c = s.Chest;
        // Begins at x = 0 while the front skirt reaches back to 0.03, so the two flaps overlap at
        // rest instead of showing a gap between them.
        var outline = Pts(0f, 0.82f, c, 0.82f, c + 0.014f, 0.6f, 0f, 0.6f);
        f.Outline(ink, outline);
        var p = new Picture();
        p.Gradient(s.Suit.Darken(0.1f), s.Suit.Darken(0.2f), s.Suit.Darken(0.35f), outline);
        p.Line(new Vector2(c - 0.03f, 0.7f), new Vector2(c - 0.026f, 0.605f), 0.006f, s.Suit.Darken(0.5f));
        return p;
    }

    private static Picture Face(FigureSketch f, Picture ink, SuitStyle s)
    {
        var skin = s.Skin;
        // Scales about a point at the front of the face, with the height changing half as much as
        // the width: a Jaw of 1.2 gives 1.2 across and 1.1 down. A Jaw of 1 leaves the points as
        // they are.
        var jawScale = Matrix3x2.CreateScale(s.Jaw, 1f + (s.Jaw - 1f) * 0.5f, new Vector2(-0.085f, 1.33f));
        var skull = EllipsePoints(new Vector2(0.005f, 1.325f), 0.102f, 0.112f);
        var jaw = Transformed(Pts(-0.094f, 1.352f, -0.108f, 1.3f, -0.105f, 1.255f, -0.092f, 1.225f, -0.06f, 1.207f, 0.0f, 1.214f,
            0.045f, 1.245f, 0.0f, 1.33f), jawScale);
        var nose = Pts(-0.097f, 1.365f, -0.134f, 1.3f, -0.1f, 1.292f);
        f.Outline(ink, skull);
        f.Outline(ink, jaw);
        f.Outline(ink, nose);
        var p = new Picture();
        p.Gradient(skin.Lighten(0.1f), skin, skin.Darken(0.12f), skull);
        p.Gradient(skin.Lighten(0.05f), skin, skin.Darken(0.16f), jaw);
        // Only a jaw wider than normal gets this extra shade, which starts fully transparent so
        // that it blends into the cheek.
        if (s.Jaw > 1f)
            p.Gradient(skin.Darken(0.2f).WithAlpha(0f), skin.Darken(0.25f).WithAlpha(0.35f), skin.Darken(0.3f).WithAlpha(0.5f), jaw);
        p.Polygon(nose, skin);
        p.Line(new Vector2(-0.132f, 1.3f), new Vector2(-0.1f, 1.293f), 0.009f, skin.Darken(0.25f));
        p.Line(new Vector2(-0.097f, 1.365f), new Vector2(-0.128f, 1.305f), 0.006f, skin.Lighten(0.25f).WithAlpha(0.8f));
        // The mouth goes through the same scaling as the jaw, so it stays in place on a heavy one;
        // with a Jaw of 1.2 it moves from (−0.1, 1.258) to about (−0.103, 1.251). The cigar starts
        // from this moved point.
        var mouth = Vector2.Transform(new Vector2(-0.1f, 1.258f), jawScale);
        p.Line(mouth, mouth + new Vector2(0.026f, 0.004f), 0.009f, Lips);
        p.Ellipse(new Vector2(0.036f, 1.315f), 0.021f, 0.031f, skin.Darken(0.08f));
        p.Ellipse(new Vector2(0.038f, 1.315f), 0.01f, 0.018f, skin.Darken(0.25f));
        // Hair comes after the ear and before the eyewear, so the arm of the glasses lies over it.
        Hair(p, s);
        if (s.Glasses)
            Glasses(p, f, ink);
        else
            Eye(p, s);
        if (s.Cigar)
            Cigar(p, f, ink, mouth);
        return p;
    }

    private static void Hair(Picture p, SuitStyle s)
    {
        // Under a hat only the hair at the back of the head and a sideburn before the ear are
        // drawn, and the crown is left to the hat.
        if (s.Hat is not null)
        {
            p.Polygon(Pts(0.06f, 1.285f, 0.1f, 1.295f, 0.108f, 1.34f, 0.104f, 1.405f, 0.055f, 1.405f), s.Hair);
            p.Polygon(Pts(-0.002f, 1.31f, 0.016f, 1.305f, 0.02f, 1.395f, -0.004f, 1.395f), s.Hair);
            return;
        }
        // Combed straight back: a cap over the crown from the hairline down to the nape, with a sheen along the top.
        const int n = 12;
        var outer = new Vector2[n];
        var inner = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / (n - 1);
            // The angle sweeps from 150° at the forehead over the crown to −15° behind the head;
            // the cast in the line above keeps the division from rounding t down to 0.
            float a = (150f - 165f * t) * MathF.PI / 180f;
            outer[i] = new Vector2(0.005f + 0.109f * MathF.Cos(a), 1.327f + 0.12f * MathF.Sin(a));
            // The cap is thin at the hairline, 0.012, and about 0.05 thick from the crown to the
            // nape.
            float thickness = 0.012f + 0.03f * MathF.Sin(t * MathF.PI * 0.8f) + 0.02f * t;
            inner[i] = new Vector2(0.005f + (0.109f - thickness) * MathF.Cos(a), 1.327f + (0.12f - thickness) * MathF.Sin(a));
        }
        p.Band(outer, inner, s.Hair.Lighten(0.1f), s.Hair);
        // The sheen covers the points from 2 to 8, that is from 120° to 30°, three tenths of the
        // way in from the outer edge. Each step reads point i + 1, so the limit must stay below n
        // − 1.
        for (int i = 2; i < 8; i++)
            p.Line(Vector2.Lerp(outer[i], inner[i], 0.3f), Vector2.Lerp(outer[i + 1], inner[i + 1], 0.3f), 0.007f, s.Hair.Lighten(0.4f).WithAlpha(0.75f));
    }

    private static void Glasses(Picture p, FigureSketch f, Picture ink)
    {
        var lens = Pts(-0.112f, 1.36f, -0.042f, 1.364f, -0.04f, 1.342f, -0.052f, 1.318f, -0.088f, 1.314f, -0.108f, 1.33f);
        f.Outline(ink, lens);
        p.Gradient(Lens.Lighten(0.15f), Lens, Lens, lens);
        // The arm of the glasses, running back from the lens to the top of the ear.
        p.Line(new Vector2(-0.045f, 1.356f), new Vector2(0.036f, 1.346f), 0.011f, Lens.Lighten(0.1f));
        p.Line(new Vector2(-0.096f, 1.352f), new Vector2(-0.078f, 1.326f), 0.009f, Glint.WithAlpha(0.75f));
        p.Circle(new Vector2(-0.06f, 1.352f), 0.005f, Glint);
        p.Line(new Vector2(-0.112f, 1.37f), new Vector2(-0.045f, 1.382f), 0.012f, Color.Hex("#17161A"));
    }

    private static void Eye(Picture p, SuitStyle s)
    {
        p.Ellipse(new Vector2(-0.06f, 1.336f), 0.012f, 0.01f, Color.Hex("#2A211C"));
        // The glint in the eye takes the shirt's colour, so a tinted shirt tints it too.
        p.Circle(new Vector2(-0.063f, 1.339f), 0.0035f, s.Shirt);
        p.Polygon(Pts(-0.102f, 1.37f, -0.035f, 1.386f, -0.036f, 1.368f, -0.098f, 1.356f), s.Hair);
    }

    private static void Cigar(Picture p, FigureSketch f, Picture ink, Vector2 mouth)
    {
        // The cigar points forward and slightly down, and its band, glow, ash and ember are all
        // placed from the mouth or this tip.
        var tip = mouth + new Vector2(-0.11f, -0.022f);
        f.Limb(p, ink, mouth + new Vector2(0.005f, 0f), tip, 0.014f, 0.016f, CigarLeaf);
        p.Line(mouth + new Vector2(-0.024f, -0.004f), mouth + new Vector2(-0.032f, -0.006f), 0.03f, Palette.Coin.Darken(0.2f));
        // The glow goes under the ash and the ember, which would otherwise be washed over by it.
        p.Glow(tip, 0.05f, 0.045f, Palette.ExplosionOuter, 0.6f);
        p.Circle(tip, 0.015f, Color.Hex("#9A9590"));
        p.Circle(tip + new Vector2(-0.006f, 0f), 0.01f, Palette.ExplosionOuter.Lighten(0.3f));
    }

    private static Vector2[] Transformed(Vector2[] pts, Matrix3x2 m)
    {
        // Overwrites the given array and returns that same array, so pass only points that nobody
        // else still needs unscaled.
        for (int i = 0; i < pts.Length; i++)
            pts[i] = Vector2.Transform(pts[i], m);
        return pts;
    }
}
