using System.Numerics;
using Downshaft.Engine.Animation;
using Downshaft.Engine.Rendering;
using static Downshaft.Game.Art.Shapes;

namespace Downshaft.Game.Art;

/// <summary>
/// The agent's drawn parts: trench coat with collar, epaulettes, belt and buckle, fedora with its band, face,
/// trousers and shoes, and the pistol in the front hand. Drawn in rest-pose coordinates (feet on y = 0, facing
/// left); the far-side arm and leg are a shade darker so the figure reads in depth, and a soft dark edge under
/// every part keeps the light coat readable against light walls.
/// </summary>
internal static class AgentLook
{
    /// <summary>The muzzle in the hand's aiming frame: wrist at the origin, barrel along -x, slide up.</summary>
    public static readonly Vector2 MuzzleInHand = new(-0.205f, 0.032f);

    /// <summary>Width of the soft dark edge round the silhouette (about 1.2 pixels at the game's scale).</summary>
    private const float Edge = 0.018f;

    /// <summary>Edges are drawn under every filled part, so they show only round the outside of the figure.</summary>
    private const int EdgeOrder = -100;

    private static readonly Color Coat = Palette.AgentCoat;
    private static readonly Color CoatFar = Palette.AgentCoat.Darken(0.2f);
    private static readonly Color Belt = Color.Hex("#A8895A");
    private static readonly Color Buckle = Color.Hex("#D9C48E");
    private static readonly Color Button = Color.Hex("#8A7450");
    private static readonly Color Trousers = Color.Hex("#4A4542");
    private static readonly Color TrousersFar = Color.Hex("#393533");
    private static readonly Color Shoe = Color.Hex("#2A2422");
    private static readonly Color Sole = Color.Hex("#141110");
    private static readonly Color Hat = Palette.AgentHat;
    private static readonly Color HatBand = Color.Hex("#1C1C22");
    private static readonly Color Skin = Palette.Skin;
    private static readonly Color SkinFar = Palette.Skin.Darken(0.14f);
    private static readonly Color Hair = Color.Hex("#3A2A22");
    private static readonly Color Eye = Color.Hex("#2A211C");
    private static readonly Color Lips = Color.Hex("#A5624F");
    private static readonly Color Shirt = Palette.UiText;
    private static readonly Color Tie = Color.Hex("#5E2428");
    private static readonly Color Gun = Color.Hex("#2B2D33");
    private static readonly Color GunEdge = Color.Hex("#5C616B");
    private static readonly Color Ink = Color.Hex("#4A3F38");

    /// <summary>Adds every part to a rig that already has the agent's bones.</summary>
    public static void AddTo(Rig rig)
    {
        Add(rig, AgentBones.ArmBack, 0, ink => UpperArm(AgentBones.ArmBack, AgentBones.ForeBack, CoatFar, ink));
        Add(rig, AgentBones.ForeBack, 1, ink => Forearm(AgentBones.ForeBack, AgentBones.HandBack, CoatFar, ink));
        Add(rig, AgentBones.HandBack, 2, ink => InHand(AgentBones.HandBack, ink, aimInk => Fist(SkinFar, aimInk)));

        Add(rig, AgentBones.ThighBack, 10, ink => Thigh(AgentBones.ThighBack, AgentBones.ShinBack, TrousersFar, ink));
        Add(rig, AgentBones.ShinBack, 11, ink => ShinPicture(AgentBones.ShinBack, AgentBones.FootBack, TrousersFar, ink));
        Add(rig, AgentBones.FootBack, 12, ink => ShoePicture(AgentBones.FootBack, 0.75f, ink));
        Add(rig, AgentBones.ThighFront, 20, ink => Thigh(AgentBones.ThighFront, AgentBones.ShinFront, Trousers, ink));
        Add(rig, AgentBones.ShinFront, 21, ink => ShinPicture(AgentBones.ShinFront, AgentBones.FootFront, Trousers, ink));
        Add(rig, AgentBones.FootFront, 22, ink => ShoePicture(AgentBones.FootFront, 1f, ink));

        Add(rig, AgentBones.FlapBack, 30, BackPanel);
        Add(rig, AgentBones.FlapFront, 31, FrontPanel);
        Add(rig, AgentBones.HemFront, 32, FrontHem);
        Add(rig, AgentBones.Head, 35, Neck);
        Add(rig, AgentBones.Torso, 40, Body);
        Add(rig, AgentBones.Head, 50, Face);
        Add(rig, AgentBones.Hat, 51, Fedora);

        Add(rig, AgentBones.ArmFront, 60, ink => UpperArm(AgentBones.ArmFront, AgentBones.ForeFront, Coat, ink));
        Add(rig, AgentBones.ForeFront, 61, ink => Forearm(AgentBones.ForeFront, AgentBones.HandFront, Coat, ink));
        Add(rig, AgentBones.HandFront, 62, ink => InHand(AgentBones.HandFront, ink, Pistol));
        Add(rig, AgentBones.HandFront, 63, ink => InHand(AgentBones.HandFront, ink, aimInk => Fist(Skin, aimInk)));
        rig.Shadow = new Vector2(0.34f, 0.06f);
    }

    /// <summary>Adds a part and, under everything, its edge; the builder draws the fill and adds its silhouette to the edge.</summary>
    private static void Add(Rig rig, string bone, int order, Func<Picture, Picture> build)
    {
        var ink = new Picture();
        var fill = build(ink);
        var offset = -AgentBones.JointOf(bone);
        rig.AddPart(bone, fill, order, offset);
        if (!ink.IsEmpty)
            rig.AddPart(bone, ink, EdgeOrder + order, offset);
    }

    private static void Outline(Picture ink, Vector2[] outline) => ink.Polygon(Dilate(outline, Edge), Ink);

    private static Picture Limb(Picture p, Picture ink, Vector2 a, Vector2 b, float ra, float rb, Color color)
    {
        ink.Polygon(LimbOutline(a, b, ra + Edge, rb + Edge), Ink);
        return p.Limb(a, b, ra, rb, color);
    }

    private static Picture UpperArm(string shoulder, string elbow, Color color, Picture ink) =>
        Limb(new Picture(), ink, AgentBones.JointOf(shoulder) + new Vector2(0, 0.01f), AgentBones.JointOf(elbow), 0.058f, 0.05f, color);

    private static Picture Forearm(string elbow, string wrist, Color color, Picture ink)
    {
        var a = AgentBones.JointOf(elbow);
        var b = AgentBones.JointOf(wrist);
        var p = Limb(new Picture(), ink, a, b + new Vector2(0, 0.012f), 0.05f, 0.045f, color);
        var cuff = color.Darken(0.12f);
        var band = Pts(b.X - 0.047f, b.Y + 0.012f, b.X + 0.047f, b.Y + 0.012f, b.X + 0.047f, b.Y + 0.05f, b.X - 0.047f, b.Y + 0.05f);
        Outline(ink, band);
        p.Polygon(band, cuff);
        p.Line(b + new Vector2(-0.047f, 0.032f), b + new Vector2(0.047f, 0.032f), 0.008f, cuff.Darken(0.2f));
        return p;
    }

    /// <summary>
    /// Places a picture drawn in the hand's aiming frame (wrist at the origin, forward along -x) onto the hanging
    /// hand of the rest pose, edge and all.
    /// </summary>
    private static Picture InHand(string hand, Picture ink, Func<Picture, Picture> aimFrame)
    {
        var place = Matrix3x2.CreateRotation(MathF.PI / 2f) * Matrix3x2.CreateTranslation(AgentBones.JointOf(hand));
        var aimInk = new Picture();
        var fill = aimFrame(aimInk);
        ink.Append(aimInk, place);
        return new Picture().Append(fill, place);
    }

    private static Picture Fist(Color skin, Picture ink)
    {
        var p = new Picture();
        var palm = EllipsePoints(new Vector2(-0.032f, -0.006f), 0.04f, 0.038f, 18);
        Outline(ink, palm);
        p.Shaded(skin, palm);
        Limb(p, ink, new Vector2(-0.072f, -0.012f), new Vector2(-0.046f, -0.018f), 0.011f, 0.011f, skin.Darken(0.08f));
        p.Ellipse(new Vector2(-0.056f, 0.02f), 0.024f, 0.012f, skin.Lighten(0.12f));
        return p;
    }

    private static Picture Pistol(Picture ink)
    {
        var p = new Picture();
        var grip = Pts(-0.058f, 0.016f, -0.012f, 0.016f, 0.004f, -0.062f, -0.036f, -0.068f);
        var slide = Pts(-0.21f, 0.012f, 0.004f, 0.012f, 0.004f, 0.062f, -0.21f, 0.062f);
        Outline(ink, grip);
        Outline(ink, slide);
        p.Polygon(grip, Gun.Darken(0.25f));
        p.Line(new Vector2(-0.05f, 0.0f), new Vector2(-0.03f, -0.058f), 0.008f, GunEdge.WithAlpha(0.6f));
        p.Ring(new Vector2(-0.078f, 0.006f), 0.015f, 0.022f, Gun.Darken(0.2f), MathF.PI, MathF.PI);
        p.RoundRect(-0.2f, 0.012f, 0.2f, 0.042f, 0.008f, GunEdge, Gun);
        p.Rect(-0.2f, 0.046f, 0.19f, 0.006f, GunEdge.Lighten(0.25f));
        p.Rect(-0.208f, 0.018f, 0.012f, 0.03f, Gun.Darken(0.35f));
        p.Rect(-0.19f, 0.052f, 0.012f, 0.01f, Gun);
        p.Rect(-0.012f, 0.038f, 0.016f, 0.022f, Gun.Darken(0.3f));
        for (int i = 0; i < 3; i++)
            p.Line(new Vector2(-0.05f + i * 0.012f, 0.018f), new Vector2(-0.05f + i * 0.012f, 0.046f), 0.004f, Gun.Darken(0.35f));
        return p;
    }

    private static Picture Thigh(string hip, string knee, Color color, Picture ink) =>
        Limb(new Picture(), ink, AgentBones.JointOf(hip) + new Vector2(0, 0.03f), AgentBones.JointOf(knee), 0.07f, 0.056f, color);

    private static Picture ShinPicture(string knee, string ankle, Color color, Picture ink)
    {
        var k = AgentBones.JointOf(knee);
        var a = AgentBones.JointOf(ankle);
        var p = Limb(new Picture(), ink, k, a + new Vector2(0, 0.03f), 0.056f, 0.047f, color);
        var hem = new[] { a + new Vector2(-0.056f, 0.0f), a + new Vector2(-0.047f, 0.06f), a + new Vector2(0.049f, 0.06f), a + new Vector2(0.058f, 0.0f) };
        Outline(ink, hem);
        p.Gradient(color.Lighten(0.05f), color, color.Darken(0.2f), hem);
        return p;
    }

    private static Picture ShoePicture(string ankle, float light, Picture ink)
    {
        float x = AgentBones.JointOf(ankle).X;
        var shoe = Shoe.Darken(1f - light);
        var upper = Shift(x, 0.06f, 0.012f, -0.13f, 0.012f, -0.162f, 0.02f, -0.172f, 0.038f, -0.155f, 0.062f, -0.1f, 0.078f,
            -0.04f, 0.1f, 0.04f, 0.108f, 0.068f, 0.085f, 0.07f, 0.035f);
        var sole = Shift(x, 0.066f, 0f, 0.066f, 0.02f, -0.13f, 0.02f, -0.168f, 0.03f, -0.17f, 0.012f, -0.14f, 0f);
        Outline(ink, upper);
        Outline(ink, sole);
        var p = new Picture();
        p.Gradient(shoe.Lighten(0.22f), shoe, shoe.Darken(0.2f), upper);
        p.Gradient(Sole, Sole, Sole.Darken(0.3f), sole);
        p.Ellipse(new Vector2(x - 0.118f, 0.054f), 0.032f, 0.011f, shoe.Lighten(0.35f).WithAlpha(0.7f));
        return p;
    }

    private static Picture BackPanel(Picture ink)
    {
        var outline = Pts(0.0f, 0.815f, 0.132f, 0.815f, 0.158f, 0.63f, 0.2f, 0.445f, 0.12f, 0.432f, 0.04f, 0.436f, -0.01f, 0.44f);
        Outline(ink, outline);
        var p = new Picture();
        p.Gradient(Coat.Darken(0.05f), Coat.Darken(0.1f), Coat.Darken(0.26f), outline);
        p.Line(new Vector2(0.128f, 0.62f), new Vector2(0.165f, 0.45f), 0.008f, Coat.Darken(0.32f));
        p.Band(Pts(-0.01f, 0.46f, 0.1f, 0.455f, 0.195f, 0.462f), Pts(-0.01f, 0.44f, 0.1f, 0.433f, 0.2f, 0.445f),
            Coat.Darken(0.18f), Coat.Darken(0.34f));
        return p;
    }

    private static Picture FrontPanel(Picture ink)
    {
        var outline = Pts(-0.134f, 0.815f, 0.032f, 0.815f, 0.04f, 0.585f, -0.162f, 0.585f);
        Outline(ink, outline);
        var p = new Picture();
        p.Gradient(Coat.Darken(0.02f), Coat.Darken(0.07f), Coat.Darken(0.12f), outline);
        p.Line(new Vector2(0.03f, 0.8f), new Vector2(0.04f, 0.59f), 0.012f, Coat.Darken(0.3f).WithAlpha(0.8f));
        p.Line(new Vector2(-0.112f, 0.8f), new Vector2(-0.133f, 0.59f), 0.007f, Coat.Darken(0.28f));
        p.Quad(new Vector2(-0.1f, 0.705f), new Vector2(-0.025f, 0.715f), new Vector2(-0.027f, 0.69f), new Vector2(-0.097f, 0.682f), Coat.Darken(0.12f));
        p.Line(new Vector2(-0.097f, 0.682f), new Vector2(-0.027f, 0.69f), 0.006f, Coat.Darken(0.35f));
        return p;
    }

    private static Picture FrontHem(Picture ink)
    {
        var outline = Pts(-0.163f, 0.62f, 0.039f, 0.62f, 0.048f, 0.44f, -0.06f, 0.428f, -0.174f, 0.433f);
        Outline(ink, outline);
        var p = new Picture();
        p.Gradient(Coat.Darken(0.12f), Coat.Darken(0.17f), Coat.Darken(0.24f), outline);
        p.Line(new Vector2(0.039f, 0.615f), new Vector2(0.046f, 0.445f), 0.012f, Coat.Darken(0.34f).WithAlpha(0.8f));
        p.Line(new Vector2(-0.134f, 0.615f), new Vector2(-0.145f, 0.44f), 0.007f, Coat.Darken(0.32f));
        p.Band(Pts(-0.172f, 0.455f, -0.06f, 0.45f, 0.048f, 0.46f), Pts(-0.174f, 0.433f, -0.06f, 0.428f, 0.048f, 0.44f),
            Coat.Darken(0.2f), Coat.Darken(0.34f));
        return p;
    }

    private static Picture Body(Picture ink)
    {
        var torso = Pts(-0.128f, 0.74f, 0.13f, 0.74f, 0.138f, 0.9f, 0.135f, 1.05f, 0.12f, 1.12f, 0.085f, 1.165f, 0.03f, 1.188f,
            -0.04f, 1.182f, -0.095f, 1.158f, -0.125f, 1.1f, -0.143f, 1.0f, -0.14f, 0.88f);
        var collar = Pts(-0.01f, 1.168f, 0.078f, 1.162f, 0.1f, 1.255f, 0.06f, 1.268f, 0.01f, 1.22f);
        var buckle = Pts(-0.158f, 0.79f, -0.106f, 0.79f, -0.106f, 0.858f, -0.158f, 0.858f);
        Outline(ink, torso);
        Outline(ink, collar);
        Outline(ink, buckle);
        var p = new Picture();
        p.Gradient(Coat.Lighten(0.28f), Coat, Coat.Darken(0.06f), torso);
        p.Gradient(Coat.Darken(0.1f).WithAlpha(0f), Coat.Darken(0.16f).WithAlpha(0.6f), Coat.Darken(0.2f).WithAlpha(0.7f), Pts(
            0.1f, 0.76f, 0.13f, 0.76f, 0.137f, 0.95f, 0.128f, 1.08f, 0.105f, 1.1f));
        p.Polygon(Pts(-0.124f, 1.158f, -0.108f, 1.162f, -0.132f, 1.07f, -0.139f, 1.075f), Shirt.Darken(0.05f));
        p.Line(new Vector2(-0.121f, 1.15f), new Vector2(-0.136f, 1.08f), 0.007f, Tie);
        p.Gradient(Coat.Lighten(0.4f), Coat.Lighten(0.15f), Coat.Darken(0.05f), Pts(
            -0.104f, 1.162f, -0.072f, 1.15f, -0.1f, 1.045f, -0.143f, 1.005f, -0.128f, 1.06f));
        p.Line(new Vector2(-0.072f, 1.15f), new Vector2(-0.1f, 1.045f), 0.008f, Coat.Darken(0.3f));
        p.Polygon(Pts(-0.035f, 1.18f, 0.078f, 1.168f, 0.078f, 1.146f, -0.035f, 1.158f), Coat.Darken(0.08f));
        p.Line(new Vector2(-0.035f, 1.158f), new Vector2(0.078f, 1.146f), 0.005f, Coat.Darken(0.3f));
        p.Circle(new Vector2(-0.022f, 1.168f), 0.008f, Button);
        foreach (var y in new[] { 0.96f, 0.89f })
        {
            p.Circle(new Vector2(-0.118f, y), 0.012f, Button);
            p.Circle(new Vector2(-0.072f, y), 0.012f, Button);
            p.Circle(new Vector2(-0.121f, y + 0.003f), 0.004f, Button.Lighten(0.35f));
            p.Circle(new Vector2(-0.075f, y + 0.003f), 0.004f, Button.Lighten(0.35f));
        }
        p.Gradient(Coat.Lighten(0.35f), Coat, Coat.Darken(0.25f), collar);
        p.Line(new Vector2(-0.005f, 1.17f), new Vector2(0.012f, 1.22f), 0.008f, Coat.Darken(0.32f));
        p.Gradient(Belt.Lighten(0.2f), Belt, Belt.Darken(0.25f), Pts(
            -0.142f, 0.8f, 0.136f, 0.8f, 0.138f, 0.848f, -0.144f, 0.848f));
        p.Rect(0.07f, 0.795f, 0.018f, 0.058f, Belt.Darken(0.15f));
        p.Gradient(Belt.Lighten(0.1f), Belt, Belt.Darken(0.2f), Pts(
            -0.132f, 0.81f, -0.112f, 0.81f, -0.108f, 0.7f, -0.122f, 0.685f, -0.134f, 0.7f));
        p.Polygon(buckle, Buckle.Darken(0.2f));
        p.Rect(-0.154f, 0.794f, 0.044f, 0.06f, Buckle);
        p.Rect(-0.146f, 0.803f, 0.028f, 0.042f, Belt.Darken(0.1f));
        p.Line(new Vector2(-0.132f, 0.803f), new Vector2(-0.132f, 0.845f), 0.006f, Buckle.Darken(0.25f));
        return p;
    }

    private static Picture Neck(Picture ink) =>
        Limb(new Picture(), ink, new Vector2(0.0f, 1.13f), new Vector2(0.005f, 1.27f), 0.042f, 0.042f, Skin.Darken(0.1f));

    private static Picture Face(Picture ink)
    {
        var skull = EllipsePoints(new Vector2(0.005f, 1.325f), 0.102f, 0.112f);
        var jaw = Pts(-0.094f, 1.352f, -0.108f, 1.3f, -0.105f, 1.255f, -0.092f, 1.225f, -0.06f, 1.207f, 0.0f, 1.214f, 0.04f, 1.245f, 0.0f, 1.33f);
        var nose = Pts(-0.097f, 1.365f, -0.134f, 1.3f, -0.1f, 1.292f);
        Outline(ink, skull);
        Outline(ink, jaw);
        Outline(ink, nose);
        var p = new Picture();
        p.Gradient(Skin.Lighten(0.1f), Skin, Skin.Darken(0.12f), skull);
        p.Gradient(Skin.Lighten(0.05f), Skin, Skin.Darken(0.16f), jaw);
        p.Line(new Vector2(-0.07f, 1.21f), new Vector2(0.04f, 1.245f), 0.012f, Skin.Darken(0.22f).WithAlpha(0.7f));
        p.Polygon(nose, Skin);
        p.Line(new Vector2(-0.132f, 1.3f), new Vector2(-0.1f, 1.293f), 0.009f, Skin.Darken(0.25f));
        p.Line(new Vector2(-0.097f, 1.365f), new Vector2(-0.128f, 1.305f), 0.006f, Skin.Lighten(0.25f).WithAlpha(0.8f));
        p.Ellipse(new Vector2(-0.06f, 1.338f), 0.011f, 0.014f, Eye);
        p.Circle(new Vector2(-0.063f, 1.342f), 0.0035f, Shirt);
        p.Line(new Vector2(-0.09f, 1.366f), new Vector2(-0.038f, 1.374f), 0.014f, Hair);
        p.Line(new Vector2(-0.104f, 1.258f), new Vector2(-0.076f, 1.254f), 0.008f, Lips);
        p.Ellipse(new Vector2(-0.05f, 1.285f), 0.028f, 0.018f, Skin.Darken(0.06f).WithAlpha(0.6f));
        p.Ellipse(new Vector2(0.036f, 1.315f), 0.021f, 0.031f, Skin.Darken(0.08f));
        p.Ellipse(new Vector2(0.038f, 1.315f), 0.01f, 0.018f, Skin.Darken(0.25f));
        p.Polygon(Pts(0.06f, 1.285f, 0.1f, 1.295f, 0.108f, 1.34f, 0.104f, 1.405f, 0.055f, 1.405f), Hair);
        p.Polygon(Pts(-0.002f, 1.31f, 0.016f, 1.305f, 0.02f, 1.395f, -0.004f, 1.395f), Hair);
        p.Rect(-0.1f, 1.378f, 0.2f, 0.028f, Skin.Darken(0.3f).WithAlpha(0.45f), Skin.Darken(0.3f).WithAlpha(0f));
        return p;
    }

    private static Picture Fedora(Picture ink)
    {
        var crown = Pts(-0.112f, 1.4f, 0.102f, 1.4f, 0.095f, 1.47f, 0.082f, 1.515f, 0.04f, 1.53f, -0.005f, 1.516f,
            -0.05f, 1.53f, -0.09f, 1.516f, -0.106f, 1.47f);
        var brimTop = Pts(-0.205f, 1.39f, -0.15f, 1.404f, -0.05f, 1.412f, 0.06f, 1.414f, 0.15f, 1.412f, 0.18f, 1.428f);
        var brimBottom = Pts(-0.2f, 1.374f, -0.14f, 1.384f, -0.05f, 1.39f, 0.06f, 1.392f, 0.15f, 1.396f, 0.172f, 1.404f);
        Outline(ink, crown);
        ink.Band(Extend(brimTop, Edge), Extend(brimBottom, -Edge), Ink, Ink);
        var p = new Picture();
        p.Gradient(Hat.Lighten(0.2f), Hat, Hat.Darken(0.2f), crown);
        p.Line(new Vector2(-0.075f, 1.508f), new Vector2(0.06f, 1.512f), 0.008f, Hat.Lighten(0.3f).WithAlpha(0.6f));
        p.Gradient(HatBand.Lighten(0.12f), HatBand, HatBand.Darken(0.2f), Pts(
            -0.112f, 1.4f, 0.102f, 1.4f, 0.099f, 1.442f, -0.109f, 1.442f));
        p.Polygon(Pts(0.08f, 1.405f, 0.118f, 1.425f, 0.086f, 1.44f), HatBand.Lighten(0.1f));
        p.Band(brimTop, brimBottom, Hat.Lighten(0.14f), Hat.Darken(0.3f));
        return p;
    }

    /// <summary>An edge of a strip moved up (or down) by a distance and stretched outwards at both ends.</summary>
    private static Vector2[] Extend(Vector2[] edge, float dy)
    {
        var moved = new Vector2[edge.Length];
        for (int i = 0; i < edge.Length; i++)
            moved[i] = edge[i] + new Vector2(0f, dy);
        moved[0].X -= Edge;
        moved[^1].X += Edge;
        return moved;
    }

    private static Vector2[] Shift(float dx, params float[] xy)
    {
        var pts = Pts(xy);
        for (int i = 0; i < pts.Length; i++)
            pts[i].X += dx;
        return pts;
    }
}
