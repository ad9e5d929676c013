/*
 * Paints the agent and hangs each picture on the bone that carries it. AddTo registers every part
 * with a bone, a depth number and a callback; the callback receives an ink picture for the dark
 * edge, draws its silhouette there and returns the painted picture. Limbs, shoes, fists, neck, hat
 * and pistol come from shared helpers, while the coat panels, torso and face are drawn by the
 * methods here. Within a picture later shapes cover earlier ones, so the order of calls matters as
 * much as the depth numbers.
 */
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
    public static readonly Vector2 MuzzleInHand = WeaponArt.PistolMuzzle;

    private static readonly Color Coat = Palette.AgentCoat;
    /// <summary>
    /// The far coat and skin tones are derived from the near ones, so they follow a palette change.
    /// </summary>
    private static readonly Color CoatFar = Palette.AgentCoat.Darken(0.2f);
    private static readonly Color Belt = Color.Hex("#A8895A");
    private static readonly Color Buckle = Color.Hex("#D9C48E");
    private static readonly Color Button = Color.Hex("#8A7450");
    private static readonly Color Trousers = Color.Hex("#4A4542");
    /// <summary>
    /// Unlike the coat's, this far shade is a colour of its own and must be changed by hand
    /// together with Trousers.
    /// </summary>
    private static readonly Color TrousersFar = Color.Hex("#393533");
    private static readonly Color Shoe = Color.Hex("#2A2422");
    private static readonly Color Hat = Palette.AgentHat;
    private static readonly Color HatBand = Color.Hex("#1C1C22");
    private static readonly Color Skin = Palette.Skin;
    private static readonly Color SkinFar = Palette.Skin.Darken(0.14f);
    private static readonly Color Hair = Color.Hex("#3A2A22");
    private static readonly Color Eye = Color.Hex("#2A211C");
    private static readonly Color Lips = Color.Hex("#A5624F");
    /// <summary>
    /// Also used for the glint in the eye, so a new shirt colour shows up in the face too.
    /// </summary>
    private static readonly Color Shirt = Palette.UiText;
    private static readonly Color Tie = Color.Hex("#5E2428");
    private static readonly Color Ink = Color.Hex("#4A3F38");

    /// <summary>Adds every part to a rig that already has the agent's bones.</summary>
    public static void AddTo(Rig rig)
    {
        // The bones must be in the rig before this point, since the parts are attached to them by
        // name. The figure is drawn at scale 1, the size the rest-pose coordinates are written in.
        var f = new FigureSketch(rig, 1f, Ink);
        // Depth numbers run from the far side to the near side: far arm, legs, coat skirt, torso,
        // head, near arm. The bone is named twice on each limb line, once to carry the picture and
        // once to shape it, and the two must agree.
        f.Add(AgentBones.ArmBack, 0, ink => f.UpperArm(AgentBones.ArmBack, AgentBones.ForeBack, CoatFar, ink));
        f.Add(AgentBones.ForeBack, 1, ink => f.Forearm(AgentBones.ForeBack, AgentBones.HandBack, CoatFar, CoatFar.Darken(0.12f), ink));
        // A hand is drawn in its aiming frame, with the wrist at the origin, and InHand places
        // that drawing on the hand bone; the inner ink belongs to that frame, so the fist must use
        // aimInk and not ink.
        f.Add(AgentBones.HandBack, 2, ink => f.InHand(AgentBones.HandBack, ink, aimInk => f.Fist(SkinFar, aimInk)));

        f.Add(AgentBones.ThighBack, 10, ink => f.Thigh(AgentBones.ThighBack, AgentBones.ShinBack, TrousersFar, ink));
        f.Add(AgentBones.ShinBack, 11, ink => f.Shin(AgentBones.ShinBack, AgentBones.FootBack, TrousersFar, ink));
        f.Add(AgentBones.FootBack, 12, ink => f.Shoe(AgentBones.FootBack, Shoe, 0.75f, ink));
        f.Add(AgentBones.ThighFront, 20, ink => f.Thigh(AgentBones.ThighFront, AgentBones.ShinFront, Trousers, ink));
        f.Add(AgentBones.ShinFront, 21, ink => f.Shin(AgentBones.ShinFront, AgentBones.FootFront, Trousers, ink));
        f.Add(AgentBones.FootFront, 22, ink => f.Shoe(AgentBones.FootFront, Shoe, 1f, ink));

        // The coat skirt comes after both legs, so it hides the tops of the thighs however they
        // swing.
        f.Add(AgentBones.FlapBack, 30, ink => BackPanel(f, ink));
        f.Add(AgentBones.FlapFront, 31, ink => FrontPanel(f, ink));
        f.Add(AgentBones.HemFront, 32, ink => FrontHem(f, ink));
        // The head bone carries two pictures at different depths: the neck at 35 goes behind the
        // torso and its collar, the face at 50 in front of them.
        f.Add(AgentBones.Head, 35, ink => f.Neck(Skin, ink));
        f.Add(AgentBones.Torso, 40, ink => Body(f, ink));
        f.Add(AgentBones.Head, 50, ink => Face(f, ink));
        f.Add(AgentBones.Hat, 51, ink => Headwear.Fedora(f, ink, Hat, HatBand));

        f.Add(AgentBones.ArmFront, 60, ink => f.UpperArm(AgentBones.ArmFront, AgentBones.ForeFront, Coat, ink));
        f.Add(AgentBones.ForeFront, 61, ink => f.Forearm(AgentBones.ForeFront, AgentBones.HandFront, Coat, Coat.Darken(0.12f), ink));
        f.Add(AgentBones.HandFront, 62, ink => f.InHand(AgentBones.HandFront, ink, aimInk => WeaponArt.Pistol(f, aimInk)));
        // The fist comes after the pistol so that the hand closes over the weapon; the far hand is
        // empty and needs one picture only.
        f.Add(AgentBones.HandFront, 63, ink => f.InHand(AgentBones.HandFront, ink, aimInk => f.Fist(Skin, aimInk)));
        rig.Shadow = new Vector2(0.34f, 0.06f);
    }

    private static Picture BackPanel(FigureSketch f, Picture ink)
    {
        // Pts reads its numbers in x, y pairs. The top edge at 0.815 lies above the flap's joint
        // at 0.80 and behind the torso, which reaches down to 0.74, so the panel can swing without
        // a gap opening at the waist.
        var outline = Pts(0.0f, 0.815f, 0.132f, 0.815f, 0.158f, 0.63f, 0.2f, 0.445f, 0.12f, 0.432f, 0.04f, 0.436f, -0.01f, 0.44f);
        f.Outline(ink, outline);
        var p = new Picture();
        p.Gradient(Coat.Darken(0.05f), Coat.Darken(0.1f), Coat.Darken(0.26f), outline);
        p.Line(new Vector2(0.128f, 0.62f), new Vector2(0.165f, 0.45f), 0.008f, Coat.Darken(0.32f));
        // The band's lower points follow the bottom edge of the outline, so reshaping the hem
        // means changing both lists.
        p.Band(Pts(-0.01f, 0.46f, 0.1f, 0.455f, 0.195f, 0.462f), Pts(-0.01f, 0.44f, 0.1f, 0.433f, 0.2f, 0.445f),
            Coat.Darken(0.18f), Coat.Darken(0.34f));
        return p;
    }

    private static Picture FrontPanel(FigureSketch f, Picture ink)
    {
        // The bottom edge at 0.585 runs below the hem bone's joint at 0.60, and the hem starts at
        // 0.62. That overlap of 0.035 keeps the coat closed when the hem bends against the panel.
        var outline = Pts(-0.134f, 0.815f, 0.032f, 0.815f, 0.04f, 0.585f, -0.162f, 0.585f);
        f.Outline(ink, outline);
        var p = new Picture();
        p.Gradient(Coat.Darken(0.02f), Coat.Darken(0.07f), Coat.Darken(0.12f), outline);
        p.Line(new Vector2(0.03f, 0.8f), new Vector2(0.04f, 0.59f), 0.012f, Coat.Darken(0.3f).WithAlpha(0.8f));
        p.Line(new Vector2(-0.112f, 0.8f), new Vector2(-0.133f, 0.59f), 0.007f, Coat.Darken(0.28f));
        p.Quad(new Vector2(-0.1f, 0.705f), new Vector2(-0.025f, 0.715f), new Vector2(-0.027f, 0.69f), new Vector2(-0.097f, 0.682f), Coat.Darken(0.12f));
        // Reuses the quad's two lower corners, so move them together.
        p.Line(new Vector2(-0.097f, 0.682f), new Vector2(-0.027f, 0.69f), 0.006f, Coat.Darken(0.35f));
        return p;
    }

    private static Picture FrontHem(FigureSketch f, Picture ink)
    {
        var outline = Pts(-0.163f, 0.62f, 0.039f, 0.62f, 0.048f, 0.44f, -0.06f, 0.428f, -0.174f, 0.433f);
        f.Outline(ink, outline);
        var p = new Picture();
        // The first shade, 0.12, is the panel's last one, so the coat carries on from one picture
        // to the next without a step in tone.
        p.Gradient(Coat.Darken(0.12f), Coat.Darken(0.17f), Coat.Darken(0.24f), outline);
        // This line and the next continue the panel's two long lines; their upper ends at 0.615
        // lie inside the overlap, so the lines look unbroken across the joint.
        p.Line(new Vector2(0.039f, 0.615f), new Vector2(0.046f, 0.445f), 0.012f, Coat.Darken(0.34f).WithAlpha(0.8f));
        p.Line(new Vector2(-0.134f, 0.615f), new Vector2(-0.145f, 0.44f), 0.007f, Coat.Darken(0.32f));
        // The lower points here are the outline's own bottom corners and must move with them.
        p.Band(Pts(-0.172f, 0.455f, -0.06f, 0.45f, 0.048f, 0.46f), Pts(-0.174f, 0.433f, -0.06f, 0.428f, 0.048f, 0.44f),
            Coat.Darken(0.2f), Coat.Darken(0.34f));
        return p;
    }

    private static Picture Body(FigureSketch f, Picture ink)
    {
        var torso = Pts(-0.128f, 0.74f, 0.13f, 0.74f, 0.138f, 0.9f, 0.135f, 1.05f, 0.12f, 1.12f, 0.085f, 1.165f, 0.03f, 1.188f,
            -0.04f, 1.182f, -0.095f, 1.158f, -0.125f, 1.1f, -0.143f, 1.0f, -0.14f, 0.88f);
        var collar = Pts(-0.01f, 1.168f, 0.078f, 1.162f, 0.1f, 1.255f, 0.06f, 1.268f, 0.01f, 1.22f);
        var buckle = Pts(-0.158f, 0.79f, -0.106f, 0.79f, -0.106f, 0.858f, -0.158f, 0.858f);
        // The collar rises above the torso, to 1.268 against 1.188, and the buckle juts out in
        // front of it, so each needs an edge of its own.
        f.Outline(ink, torso);
        f.Outline(ink, collar);
        f.Outline(ink, buckle);
        var p = new Picture();
        p.Gradient(Coat.Lighten(0.28f), Coat, Coat.Darken(0.06f), torso);
        // Starts at alpha 0, so the shading along the back melts into the coat instead of showing
        // a border.
        p.Gradient(Coat.Darken(0.1f).WithAlpha(0f), Coat.Darken(0.16f).WithAlpha(0.6f), Coat.Darken(0.2f).WithAlpha(0.7f), Pts(
            0.1f, 0.76f, 0.13f, 0.76f, 0.137f, 0.95f, 0.128f, 1.08f, 0.105f, 1.1f));
        p.Polygon(Pts(-0.124f, 1.158f, -0.108f, 1.162f, -0.132f, 1.07f, -0.139f, 1.075f), Shirt.Darken(0.05f));
        // The tie goes on top of the shirt, and the lapel painted next overlaps the inner side of
        // both.
        p.Line(new Vector2(-0.121f, 1.15f), new Vector2(-0.136f, 1.08f), 0.007f, Tie);
        p.Gradient(Coat.Lighten(0.4f), Coat.Lighten(0.15f), Coat.Darken(0.05f), Pts(
            -0.104f, 1.162f, -0.072f, 1.15f, -0.1f, 1.045f, -0.143f, 1.005f, -0.128f, 1.06f));
        p.Line(new Vector2(-0.072f, 1.15f), new Vector2(-0.1f, 1.045f), 0.008f, Coat.Darken(0.3f));
        p.Polygon(Pts(-0.035f, 1.18f, 0.078f, 1.168f, 0.078f, 1.146f, -0.035f, 1.158f), Coat.Darken(0.08f));
        p.Line(new Vector2(-0.035f, 1.158f), new Vector2(0.078f, 1.146f), 0.005f, Coat.Darken(0.3f));
        p.Circle(new Vector2(-0.022f, 1.168f), 0.008f, Button);
        // Two rows of two buttons. Each highlight sits 0.003 forward and up from its button's
        // centre, and is painted after it to stay visible.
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
        // The loose belt end starts at 0.81, behind the buckle's span of 0.79 to 0.858, so the
        // buckle painted afterwards hides where it begins.
        p.Gradient(Belt.Lighten(0.1f), Belt, Belt.Darken(0.2f), Pts(
            -0.132f, 0.81f, -0.112f, 0.81f, -0.108f, 0.7f, -0.122f, 0.685f, -0.134f, 0.7f));
        // The buckle is built from nested shapes: the dark base shows as a rim 0.004 wide around
        // the bright plate, and a belt-coloured rectangle on top makes the plate look like an open
        // frame. The last line is the prong across the opening.
        p.Polygon(buckle, Buckle.Darken(0.2f));
        p.Rect(-0.154f, 0.794f, 0.044f, 0.06f, Buckle);
        p.Rect(-0.146f, 0.803f, 0.028f, 0.042f, Belt.Darken(0.1f));
        p.Line(new Vector2(-0.132f, 0.803f), new Vector2(-0.132f, 0.845f), 0.006f, Buckle.Darken(0.25f));
        return p;
    }

    private static Picture Face(FigureSketch f, Picture ink)
    {
        var skull = EllipsePoints(new Vector2(0.005f, 1.325f), 0.102f, 0.112f);
        var jaw = Pts(-0.094f, 1.352f, -0.108f, 1.3f, -0.105f, 1.255f, -0.092f, 1.225f, -0.06f, 1.207f, 0.0f, 1.214f, 0.04f, 1.245f, 0.0f, 1.33f);
        var nose = Pts(-0.097f, 1.365f, -0.134f, 1.3f, -0.1f, 1.292f);
        // Skull, jaw and nose overlap, and all their edges go into the ink picture, so the skin
        // painted afterwards is never crossed by an edge between them.
        f.Outline(ink, skull);
        f.Outline(ink, jaw);
        f.Outline(ink, nose);
        var p = new Picture();
        p.Gradient(Skin.Lighten(0.1f), Skin, Skin.Darken(0.12f), skull);
        p.Gradient(Skin.Lighten(0.05f), Skin, Skin.Darken(0.16f), jaw);
        p.Line(new Vector2(-0.07f, 1.21f), new Vector2(0.04f, 1.245f), 0.012f, Skin.Darken(0.22f).WithAlpha(0.7f));
        // Painted after the jaw and skull to cover their front edge; the shadow beneath and the
        // light along the bridge then give it shape.
        p.Polygon(nose, Skin);
        p.Line(new Vector2(-0.132f, 1.3f), new Vector2(-0.1f, 1.293f), 0.009f, Skin.Darken(0.25f));
        p.Line(new Vector2(-0.097f, 1.365f), new Vector2(-0.128f, 1.305f), 0.006f, Skin.Lighten(0.25f).WithAlpha(0.8f));
        p.Ellipse(new Vector2(-0.06f, 1.338f), 0.011f, 0.014f, Eye);
        // The glint lies up and forward of the eye's centre, and has to follow the eye if that
        // moves.
        p.Circle(new Vector2(-0.063f, 1.342f), 0.0035f, Shirt);
        p.Line(new Vector2(-0.09f, 1.366f), new Vector2(-0.038f, 1.374f), 0.014f, Hair);
        p.Line(new Vector2(-0.104f, 1.258f), new Vector2(-0.076f, 1.254f), 0.008f, Lips);
        p.Ellipse(new Vector2(-0.05f, 1.285f), 0.028f, 0.018f, Skin.Darken(0.06f).WithAlpha(0.6f));
        p.Ellipse(new Vector2(0.036f, 1.315f), 0.021f, 0.031f, Skin.Darken(0.08f));
        p.Ellipse(new Vector2(0.038f, 1.315f), 0.01f, 0.018f, Skin.Darken(0.25f));
        // The hair comes after the ear and slightly overlaps it on both sides, leaving no bare
        // skin between. It stops at 1.405, the height of the hat's joint, where the hat's own
        // picture takes over.
        p.Polygon(Pts(0.06f, 1.285f, 0.1f, 1.295f, 0.108f, 1.34f, 0.104f, 1.405f, 0.055f, 1.405f), Hair);
        p.Polygon(Pts(-0.002f, 1.31f, 0.016f, 1.305f, 0.02f, 1.395f, -0.004f, 1.395f), Hair);
        // The shade under the hat comes last so that it darkens the hair as well as the skin. Both
        // ends use the same colour and only the alpha changes, from 0.45 to 0, so it fades without
        // a tint.
        p.Rect(-0.1f, 1.378f, 0.2f, 0.028f, Skin.Darken(0.3f).WithAlpha(0.45f), Skin.Darken(0.3f).WithAlpha(0f));
        return p;
    }
}
