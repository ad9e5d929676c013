using System.Numerics;
using Downshaft.Engine.Animation;
using Downshaft.Engine.Rendering;

namespace Downshaft.Game.Art;

/// <summary>
/// Puts a character's pictures on its rig. Every part is drawn in the shared skeleton's rest-pose coordinates (the
/// agent's units, see <see cref="AgentBones"/>) and scaled to the figure; under the whole figure runs a soft dark
/// edge, so the silhouette reads against light and dark walls alike. Also draws the parts every figure has: arms,
/// hands, legs, shoes and neck, made thicker or thinner by a girth.
/// </summary>
internal sealed class FigureSketch
{
    /// <summary>Width of the soft dark edge round the silhouette (about 1.2 pixels at the game's scale).</summary>
    public const float Edge = 0.018f;

    /// <summary>Edges are drawn under every filled part, so they show only round the outside of the figure.</summary>
    private const int EdgeOrder = -100;

    private static readonly Color SoleColor = Color.Hex("#141110");

    private readonly Rig _rig;
    private readonly float _scale;

    public FigureSketch(Rig rig, float scale, Color ink)
    {
        _rig = rig;
        _scale = scale;
        Ink = ink;
    }

    /// <summary>The colour of the edge.</summary>
    public Color Ink { get; }

    /// <summary>Adds a part and, under everything, its edge; the builder draws the fill and adds its silhouette to the edge.</summary>
    public void Add(string bone, int order, Func<Picture, Picture> build)
    {
        var ink = new Picture();
        var fill = build(ink);
        var offset = -AgentBones.JointOf(bone) * _scale;
        _rig.AddPart(bone, Scaled(fill), order, offset);
        if (!ink.IsEmpty)
            _rig.AddPart(bone, Scaled(ink), EdgeOrder + order, offset);
    }

    /// <summary>Adds a shape's outline, grown by the edge width, to the edge.</summary>
    public void Outline(Picture ink, Vector2[] outline) => ink.Polygon(Shapes.Dilate(outline, Edge), Ink);

    /// <summary>A tapered limb from a to b, with its edge.</summary>
    public Picture Limb(Picture p, Picture ink, Vector2 a, Vector2 b, float ra, float rb, Color color)
    {
        ink.Polygon(Shapes.LimbOutline(a, b, ra + Edge, rb + Edge), Ink);
        return p.Limb(a, b, ra, rb, color);
    }

    /// <summary>An upper arm from the shoulder to the elbow.</summary>
    public Picture UpperArm(string shoulder, string elbow, Color color, Picture ink, float girth = 1f) =>
        Limb(new Picture(), ink, AgentBones.JointOf(shoulder) + new Vector2(0, 0.01f), AgentBones.JointOf(elbow), 0.058f * girth, 0.05f * girth, color);

    /// <summary>A forearm from the elbow to the wrist, ending in a cuff band.</summary>
    public Picture Forearm(string elbow, string wrist, Color color, Color cuff, Picture ink, float girth = 1f)
    {
        var a = AgentBones.JointOf(elbow);
        var b = AgentBones.JointOf(wrist);
        var p = Limb(new Picture(), ink, a, b + new Vector2(0, 0.012f), 0.05f * girth, 0.045f * girth, color);
        float w = 0.047f * girth;
        var band = Shapes.Pts(b.X - w, b.Y + 0.012f, b.X + w, b.Y + 0.012f, b.X + w, b.Y + 0.05f, b.X - w, b.Y + 0.05f);
        Outline(ink, band);
        p.Polygon(band, cuff);
        p.Line(b + new Vector2(-w, 0.032f), b + new Vector2(w, 0.032f), 0.008f, cuff.Darken(0.2f));
        return p;
    }

    /// <summary>
    /// Places a picture drawn in the hand's aiming frame (wrist at the origin, forward along -x) onto the hanging
    /// hand of the rest pose, edge and all.
    /// </summary>
    public Picture InHand(string hand, Picture ink, Func<Picture, Picture> aimFrame)
    {
        var place = Matrix3x2.CreateRotation(MathF.PI / 2f) * Matrix3x2.CreateTranslation(AgentBones.JointOf(hand));
        var aimInk = new Picture();
        var fill = aimFrame(aimInk);
        ink.Append(aimInk, place);
        return new Picture().Append(fill, place);
    }

    /// <summary>A closed hand in the aiming frame.</summary>
    public Picture Fist(Color skin, Picture ink, float girth = 1f)
    {
        var p = new Picture();
        var palm = Shapes.EllipsePoints(new Vector2(-0.032f, -0.006f), 0.04f * girth, 0.038f * girth, 18);
        Outline(ink, palm);
        p.Shaded(skin, palm);
        Limb(p, ink, new Vector2(-0.072f, -0.012f), new Vector2(-0.046f, -0.018f), 0.011f * girth, 0.011f * girth, skin.Darken(0.08f));
        p.Ellipse(new Vector2(-0.056f, 0.02f), 0.024f, 0.012f, skin.Lighten(0.12f));
        return p;
    }

    /// <summary>A thigh from the hip to the knee.</summary>
    public Picture Thigh(string hip, string knee, Color color, Picture ink, float girth = 1f) =>
        Limb(new Picture(), ink, AgentBones.JointOf(hip) + new Vector2(0, 0.03f), AgentBones.JointOf(knee), 0.07f * girth, 0.056f * girth, color);

    /// <summary>A shin from the knee to the ankle, with the trouser hem over the shoe.</summary>
    public Picture Shin(string knee, string ankle, Color color, Picture ink, float girth = 1f)
    {
        var k = AgentBones.JointOf(knee);
        var a = AgentBones.JointOf(ankle);
        var p = Limb(new Picture(), ink, k, a + new Vector2(0, 0.03f), 0.056f * girth, 0.047f * girth, color);
        float w = 0.056f * girth;
        var hem = new[] { a + new Vector2(-w, 0.0f), a + new Vector2(-0.047f * girth, 0.06f), a + new Vector2(0.049f * girth, 0.06f), a + new Vector2(w + 0.002f, 0.0f) };
        Outline(ink, hem);
        p.Gradient(color.Lighten(0.05f), color, color.Darken(0.2f), hem);
        return p;
    }

    /// <summary>A shoe at an ankle, lit by a factor (1 for the near foot, less for the far one).</summary>
    public Picture Shoe(string ankle, Color leather, float light, Picture ink)
    {
        float x = AgentBones.JointOf(ankle).X;
        var shoe = leather.Darken(1f - light);
        var upper = Shift(x, 0.06f, 0.012f, -0.13f, 0.012f, -0.162f, 0.02f, -0.172f, 0.038f, -0.155f, 0.062f, -0.1f, 0.078f,
            -0.04f, 0.1f, 0.04f, 0.108f, 0.068f, 0.085f, 0.07f, 0.035f);
        var sole = Shift(x, 0.066f, 0f, 0.066f, 0.02f, -0.13f, 0.02f, -0.168f, 0.03f, -0.17f, 0.012f, -0.14f, 0f);
        Outline(ink, upper);
        Outline(ink, sole);
        var p = new Picture();
        p.Gradient(shoe.Lighten(0.22f), shoe, shoe.Darken(0.2f), upper);
        p.Gradient(SoleColor, SoleColor, SoleColor.Darken(0.3f), sole);
        p.Ellipse(new Vector2(x - 0.118f, 0.054f), 0.032f, 0.011f, shoe.Lighten(0.35f).WithAlpha(0.7f));
        return p;
    }

    /// <summary>The neck, from inside the collar up into the head.</summary>
    public Picture Neck(Color skin, Picture ink, float girth = 1f) =>
        Limb(new Picture(), ink, new Vector2(0.0f, 1.13f), new Vector2(0.005f, 1.27f), 0.042f * girth, 0.042f * girth, skin.Darken(0.1f));

    /// <summary>Points given as x, y pairs, moved right by dx.</summary>
    public static Vector2[] Shift(float dx, params float[] xy)
    {
        var pts = Shapes.Pts(xy);
        for (int i = 0; i < pts.Length; i++)
            pts[i].X += dx;
        return pts;
    }

    /// <summary>An edge of a strip moved up (or down) by a distance and stretched outwards at both ends by the edge width.</summary>
    public static Vector2[] Extend(Vector2[] edge, float dy)
    {
        var moved = new Vector2[edge.Length];
        for (int i = 0; i < edge.Length; i++)
            moved[i] = edge[i] + new Vector2(0f, dy);
        moved[0].X -= Edge;
        moved[^1].X += Edge;
        return moved;
    }

    private Picture Scaled(Picture p) => _scale == 1f ? p : new Picture().Append(p, Matrix3x2.CreateScale(_scale));
}
