/*
 * Builds small vector pictures by layering shapes, so the order of the calls decides what covers
 * what. The coloured icons (life, door, shields, ghost, coin, star) paint straight into a new
 * picture with colours mostly from the nested Ink class. The one-colour signs go through Glyph,
 * which runs their drawing delegate once for the shadow and once for the visible colours, handing
 * them over in a GlyphInk. Private helpers below supply the shared shapes: hat, shield outline,
 * round-ended arc, speaker, notes and eye. Each call builds its picture anew; the only shared
 * state is read-only colours, the shadow offset and the shield outline.
 */
using System.Numerics;
using Downshaft.Engine.Rendering;

namespace Downshaft.Game.Art;

/// <summary>
/// The heads-up display's icons. Each is drawn in a 1 × 1 box with its origin at the bottom-left corner and y up;
/// the screen fits it into a rectangle keeping its aspect. Light glyphs carry a dark drop shadow so they read on
/// any panel.
/// </summary>
public static class HudIcons
{
    /// <summary>
    /// With y pointing up, the negative y drops the shadow below the shape and the positive x moves
    /// it to the right. Glyph, Shield and Star share it, so their shadows fall the same way.
    /// </summary>
    private static readonly Vector2 ShadowOffset = new(0.02f, -0.03f);

    /// <summary>One life: the agent's head in its fedora above a coat collar.</summary>
    public static Picture LifeHead()
    {
        var p = new Picture();
        p.RoundRect(0.16f, 0.02f, 0.68f, 0.2f, 0.09f, Ink.Coat, Ink.Coat.Darken(0.2f));
        p.Triangle(new Vector2(0.38f, 0.22f), new Vector2(0.62f, 0.22f), new Vector2(0.5f, 0.06f), Ink.Text);
        p.Triangle(new Vector2(0.46f, 0.16f), new Vector2(0.54f, 0.16f), new Vector2(0.5f, 0.04f), Ink.Danger.Darken(0.2f));
        p.Ellipse(new Vector2(0.5f, 0.43f), 0.21f, 0.25f, Ink.Skin.Lighten(0.08f), Ink.Skin.Darken(0.12f));
        // The ears are centred on the edge of the face (0.5 - 0.21 = 0.29 and 0.5 + 0.21 = 0.71),
        // so half of each sticks out. Changing the face's width means moving them too.
        p.Circle(new Vector2(0.29f, 0.44f), 0.05f, Ink.Skin.Darken(0.1f));
        p.Circle(new Vector2(0.71f, 0.44f), 0.05f, Ink.Skin.Darken(0.1f));
        // Shade cast by the brim. It is centred on the same point as the hat and has to be painted
        // before it, so that it darkens only the face and not the felt.
        p.Glow(new Vector2(0.5f, 0.6f), 0.19f, 0.1f, Ink.Skin.Darken(0.4f), 0.7f);
        p.Ellipse(new Vector2(0.42f, 0.46f), 0.03f, 0.038f, Ink.Features);
        p.Ellipse(new Vector2(0.58f, 0.46f), 0.03f, 0.038f, Ink.Features);
        p.Capsule(new Vector2(0.44f, 0.32f), new Vector2(0.57f, 0.34f), 0.014f, Ink.Skin.Darken(0.4f));
        // The hat comes last because the face reaches up to 0.43 + 0.25 = 0.68, above the brim at
        // 0.6; the crown hides that part of the skull.
        Fedora(p, new Vector2(0.5f, 0.6f), Ink.Hat, 1f);
        return p;
    }

    /// <summary>A marked door still to find: a small red door in its frame with the lamp lit above it and the star sign on it.</summary>
    public static Picture DoorIndicator()
    {
        var p = new Picture();
        var lamp = new Vector2(0.5f, 0.88f);
        // The glow goes down first so that the door frame and the bulb, painted later, stay crisp
        // on top of it.
        p.Glow(lamp, 0.2f, 0.11f, Ink.Danger, 0.7f);
        p.Rect(0.22f, 0.04f, 0.56f, 0.74f, Ink.DoorFrame.Lighten(0.15f), Ink.DoorFrame.Darken(0.2f));
        p.Bevel(0.29f, 0.06f, 0.42f, 0.66f, 0.02f, Ink.MarkedDoor, 0.03f);
        p.Inset(0.35f, 0.42f, 0.3f, 0.22f, Ink.MarkedDoor, 0.02f);
        p.Inset(0.35f, 0.12f, 0.3f, 0.24f, Ink.MarkedDoor, 0.02f);
        p.Circle(new Vector2(0.63f, 0.38f), 0.035f, Ink.Brass);
        p.Ellipse(lamp, 0.08f, 0.06f, Ink.Danger.Lighten(0.6f), Ink.Danger);
        // Painted after the panels and the knob, since it lies across the gap between the two
        // insets.
        BuildingArt.DoorBadge(p, new Vector2(0.5f, 0.42f), 0.15f, visited: false);
        return p.Rect(0.18f, 0.02f, 0.64f, 0.04f, Ink.Text.Darken(0.35f));
    }

    /// <summary>A shield gadget: 1 for the shield that takes one hit (steel, one star), 2 for the one that takes two (gold, double rim, two stars).</summary>
    public static Picture Shield(int hits)
    {
        // Checked before anything is drawn, so further down "not 2" can only mean 1.
        if (hits is < 1 or > 2)
            throw new ArgumentOutOfRangeException(nameof(hits), hits, "A shield takes one or two hits.");
        var metal = hits == 2 ? Ink.Gold : Ink.Steel;
        var p = new Picture();
        var centre = new Vector2(0.5f, 0.55f);
        // The shadow is the full outline in an opaque, much darker metal, moved by the offset. The
        // same outline unmoved then makes the rim, and the copy at 0.86 leaves a band of that rim
        // showing round the face.
        ShieldShape(p, centre, 1f, metal.Darken(0.45f), metal.Darken(0.5f), ShadowOffset);
        ShieldShape(p, centre, 1f, metal.Darken(0.25f), metal.Darken(0.4f), Vector2.Zero);
        ShieldShape(p, centre, 0.86f, metal.Lighten(0.3f), metal, Vector2.Zero);
        if (hits == 2)
        {
            // The second rim is the same trick further in: a dark copy at 0.68 covered by a light
            // one at 0.6. Both must follow the face, which would otherwise hide them.
            ShieldShape(p, centre, 0.68f, metal.Darken(0.3f), metal.Darken(0.35f), Vector2.Zero);
            ShieldShape(p, centre, 0.6f, metal.Lighten(0.2f), metal.Darken(0.05f), Vector2.Zero);
            p.Star(new Vector2(0.37f, 0.58f), 0.1f, 0.042f, 5, MathF.PI / 2f, Ink.Text, Ink.Text.Darken(0.15f));
            p.Star(new Vector2(0.63f, 0.58f), 0.1f, 0.042f, 5, MathF.PI / 2f, Ink.Text, Ink.Text.Darken(0.15f));
        }
        else
        {
            p.Star(new Vector2(0.5f, 0.56f), 0.17f, 0.07f, 5, MathF.PI / 2f, Ink.Text, Ink.Text.Darken(0.15f));
        }
        // A faint white gleam down the left side, laid over everything else, so its alpha has to
        // stay low for the face and stars to show through.
        return p.Quad(new Vector2(0.2f, 0.86f), new Vector2(0.36f, 0.88f), new Vector2(0.27f, 0.5f), new Vector2(0.2f, 0.6f), Color.White.WithAlpha(0.2f));
    }

    /// <summary>The invisibility gadget: a pale, fading ghost of the agent in its fedora.</summary>
    public static Picture Invisibility()
    {
        var p = new Picture();
        var ghost = Ink.Ghost;
        // The corner radius of 0.24 is half the width of 0.48, which makes the ends full half
        // circles. The second colour has zero alpha, so the body fades away to nothing.
        p.RoundRect(0.26f, 0.04f, 0.48f, 0.62f, 0.24f, ghost.WithAlpha(0.9f), ghost.WithAlpha(0f));
        // The eyes take the panel's colour, so on a matching panel they look like holes through
        // the ghost.
        p.Ellipse(new Vector2(0.41f, 0.46f), 0.045f, 0.06f, Ink.Panel);
        p.Ellipse(new Vector2(0.59f, 0.46f), 0.045f, 0.06f, Ink.Panel);
        Fedora(p, new Vector2(0.5f, 0.62f), ghost.WithAlpha(0.95f), 0.92f);
        p.Star(new Vector2(0.16f, 0.3f), 0.08f, 0.018f, 4, 0, Ink.Text, Ink.Text.WithAlpha(0.3f));
        return p.Star(new Vector2(0.85f, 0.2f), 0.06f, 0.014f, 4, 0, Ink.Text, Ink.Text.WithAlpha(0.3f));
    }

    /// <summary>A gold coin.</summary>
    public static Picture Coin() =>
        new Picture().Shadow(new Vector2(0.52f, 0.47f), 0.47f, 0.47f, 0.45f)
            .Append(EffectArt.CoinFace(), Matrix3x2.CreateScale(2.5f) * Matrix3x2.CreateTranslation(0.5f, 0.5f));

    /// <summary>Sound on: a speaker sending out two waves.</summary>
    public static Picture SoundOn() => Glyph((p, c) =>
    {
        Speaker(p, c.Main);
        // Angles are in radians from the +x axis, so a start of -0.9 with a sweep of 1.8 runs to
        // +0.9 and the wave opens evenly to the right. The outer one does the same with 0.95.
        Arc(p, new Vector2(0.48f, 0.5f), 0.18f, 0.08f, -0.9f, 1.8f, c.Main);
        Arc(p, new Vector2(0.48f, 0.5f), 0.34f, 0.08f, -0.95f, 1.9f, c.Main);
    });

    /// <summary>Sound off: the speaker with a red cross.</summary>
    public static Picture SoundOff() => Glyph((p, c) =>
    {
        Speaker(p, c.Main);
        Cross(p, new Vector2(0.75f, 0.5f), 0.13f, c.Accent);
    });

    /// <summary>Music on: two beamed notes.</summary>
    public static Picture MusicOn() => Glyph((p, c) => BeamedNotes(p, c.Main));

    /// <summary>Music off: the notes struck through in red.</summary>
    public static Picture MusicOff() => Glyph((p, c) =>
    {
        BeamedNotes(p, c.Main);
        p.Capsule(new Vector2(0.14f, 0.14f), new Vector2(0.86f, 0.86f), 0.06f, c.Accent);
    });

    /// <summary>Pause: two rounded bars.</summary>
    public static Picture Pause() => Glyph((p, c) =>
    {
        p.RoundRect(0.25f, 0.18f, 0.18f, 0.64f, 0.06f, c.Main, c.Shade);
        p.RoundRect(0.57f, 0.18f, 0.18f, 0.64f, 0.06f, c.Main, c.Shade);
    });

    /// <summary>Play: a rounded triangle pointing right.</summary>
    public static Picture Play() => Glyph((p, c) =>
        RoundTriangle(p, new Vector2(0.28f, 0.14f), new Vector2(0.28f, 0.86f), new Vector2(0.88f, 0.5f), 0.06f, c.Main));

    /// <summary>Fire: a crosshair with a red centre.</summary>
    public static Picture FireButton() => Glyph((p, c) =>
    {
        var centre = new Vector2(0.5f, 0.5f);
        p.Ring(centre, 0.24f, 0.31f, c.Main);
        // Each hair runs from 0.14 to 0.42 from the centre, crossing the ring at 0.24 to 0.31 and
        // stopping short of the red dot, whose radius is 0.07.
        foreach (var d in new[] { Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY })
            p.Capsule(centre + d * 0.14f, centre + d * 0.42f, 0.035f, c.Main);
        p.Circle(centre, 0.07f, c.Accent);
    });

    /// <summary>Jump: a leap drawn as an arc over the ground that comes down in an arrowhead, so that it does not
    /// read as "up" (the stick's up enters doors and climbs stairs).</summary>
    public static Picture JumpButton() => Glyph((p, c) =>
    {
        var centre = new Vector2(0.5f, 0.26f);
        const float radius = 0.32f, start = 0.5f;
        p.Capsule(new Vector2(0.1f, 0.14f), new Vector2(0.9f, 0.14f), 0.04f, c.Shade);
        // The arc spans the angles 0.5 to π - 0.2, counter-clockwise from the right. The leap
        // reads the other way: it takes off at the disc on the left and lands at the arrowhead on
        // the right.
        Arc(p, centre, radius, 0.09f, start, MathF.PI - 0.2f - start, c.Main);
        var end = centre + new Vector2(MathF.Cos(start), MathF.Sin(start)) * radius;
        // The arc's tangent at its right end, taken in the direction of falling angle, about
        // (0.48, -0.88) for 0.5. The vector at right angles to it lies along the radius, so the
        // arrowhead's base sits squarely across the stroke.
        var down = new Vector2(MathF.Sin(start), -MathF.Cos(start));
        var side = new Vector2(-down.Y, down.X);
        p.Triangle(end + down * 0.16f, end + side * 0.12f, end - side * 0.12f, c.Main);
        p.Circle(centre + new Vector2(MathF.Cos(MathF.PI - 0.2f), MathF.Sin(MathF.PI - 0.2f)) * radius, 0.08f, c.Main);
    });

    /// <summary>Down: one chevron pointing down.</summary>
    public static Picture DownButton() => Glyph((p, c) => p.Chevron(new Vector2(0.5f, 0.3f), 0.3f, -0.32f, 0.13f, c.Main));

    /// <summary>Go invisible: an eye struck through.</summary>
    public static Picture InvisibleButton() => Glyph((p, c) =>
    {
        var centre = new Vector2(0.5f, 0.5f);
        Almond(p, centre, 0.42f, 0.26f, c.Main);
        // A smaller dark almond over the light one leaves only an outline of the eye; the iris,
        // pupil and strike must come after it or it would cover them.
        Almond(p, centre, 0.33f, 0.18f, c.Dark);
        p.Circle(centre, 0.13f, c.Iris);
        p.Circle(centre, 0.06f, c.Dark);
        p.Capsule(new Vector2(0.2f, 0.16f), new Vector2(0.8f, 0.84f), 0.055f, c.Main);
    });

    /// <summary>Help: a question mark.</summary>
    public static Picture Help() => Glyph((p, c) =>
    {
        var bowl = new Vector2(0.5f, 0.64f);
        const float r = 0.2f, t = 0.11f;
        float end = -MathF.PI * 0.42f;
        // Starts at about -76° and sweeps 288° counter-clockwise to about 212°, leaving the gap of
        // the question mark at the lower left. The start is also where the stem joins on.
        Arc(p, bowl, r, t, end, MathF.PI * 1.6f, c.Main);
        var hook = bowl + new Vector2(MathF.Cos(end), MathF.Sin(end)) * r;
        // Using t / 2 gives the stem the same width as the arc and its round caps, so the joints
        // don't show.
        p.Capsule(hook, new Vector2(0.5f, 0.38f), t / 2f, c.Main);
        p.Capsule(new Vector2(0.5f, 0.38f), new Vector2(0.5f, 0.33f), t / 2f, c.Main);
        p.Circle(new Vector2(0.5f, 0.14f), 0.075f, c.Main);
    });

    /// <summary>A gold star (ratings, rewards).</summary>
    public static Picture Star()
    {
        var p = new Picture();
        var centre = new Vector2(0.5f, 0.48f);
        p.Star(centre + ShadowOffset, 0.5f, 0.21f, 5, MathF.PI / 2f, Ink.Shadow, Ink.Shadow);
        p.Star(centre, 0.5f, 0.21f, 5, MathF.PI / 2f, Ink.Gold.Darken(0.35f), Ink.Gold.Darken(0.35f));
        p.Star(centre, 0.42f, 0.175f, 5, MathF.PI / 2f, Ink.Gold.Lighten(0.45f), Ink.Gold);
        return p;
    }

    // A glyph is drawn twice: once all in the shadow colour, offset, then in its own colours on top.
    private static Picture Glyph(Action<Picture, GlyphInk> draw)
    {
        // The delegate runs twice, so it should take its colours only from the GlyphInk it is
        // given; a colour picked directly would also turn up in the shadow. The shadow is drawn at
        // the normal place in its own picture and moved as a whole when appended.
        var shadow = new Picture();
        draw(shadow, new GlyphInk(Ink.Shadow, Ink.Shadow, Ink.Shadow, Ink.Shadow, Ink.Shadow));
        var p = new Picture().Append(shadow, ShadowOffset.X, ShadowOffset.Y);
        draw(p, new GlyphInk(Ink.Text, Ink.Text.Darken(0.12f), Ink.Danger, Ink.Panel, Ink.Ghost));
        return p;
    }

    /// <summary>
    /// The roles a glyph can paint with. Glyph fills all five with the shadow colour on the first
    /// pass, so a new role must be given a value in both passes.
    /// </summary>
    private readonly record struct GlyphInk(Color Main, Color Shade, Color Accent, Color Dark, Color Iris);

    /// <summary>
    /// Draws a hat whose brim is centred on the given point, with all sizes multiplied by scale.
    /// The crown's flat base lies on the brim's centre line, so the front half of the brim stays
    /// visible below it; the band and the dent are then painted over the crown.
    /// </summary>
    private static void Fedora(Picture p, Vector2 brim, Color felt, float scale)
    {
        p.Ellipse(brim, 0.4f * scale, 0.075f * scale, felt.Darken(0.15f));
        p.RoundRect(brim.X - 0.23f * scale, brim.Y, 0.46f * scale, 0.3f * scale, 0.11f * scale, felt.Lighten(0.12f), felt);
        p.Rect(brim.X - 0.23f * scale, brim.Y + 0.02f * scale, 0.46f * scale, 0.07f * scale, felt.Darken(0.45f));
        p.Ellipse(new Vector2(brim.X, brim.Y + 0.29f * scale), 0.08f * scale, 0.035f * scale, felt.Darken(0.3f));
    }

    /// <summary>
    /// Scales the shared outline about centre and then moves it. At 0.86 about (0.5, 0.55) the
    /// corner at x = 0.84 comes to 0.5 + 0.34 × 0.86 = 0.79. The points go into a new array,
    /// leaving ShieldOutline as it is for the next layer.
    /// </summary>
    private static void ShieldShape(Picture p, Vector2 centre, float scale, Color top, Color bottom, Vector2 offset)
    {
        var outline = new Vector2[ShieldOutline.Length];
        for (int i = 0; i < outline.Length; i++)
            outline[i] = centre + (ShieldOutline[i] - centre) * scale + offset;
        p.Gradient(top, top.Lerp(bottom, 0.5f), bottom, outline);
    }

    // A flat-topped shield whose sides curve in to a point at the bottom, in the unit box.
    private static readonly Vector2[] ShieldOutline = MakeShieldOutline();

    /// <summary>
    /// Walks once round the shield: down the right side, up the left, then across the top from left
    /// to right. The right side takes steps 0 to 8 and ends at the tip; the left takes 7 down to 0,
    /// so the tip isn't repeated. That makes 9 + 8 + 3 = 20 points.
    /// </summary>
    private static Vector2[] MakeShieldOutline()
    {
        var corner = new Vector2(0.84f, 0.86f);
        var control = new Vector2(0.86f, 0.3f);
        var tip = new Vector2(0.5f, 0.06f);
        var right = Enumerable.Range(0, 9).Select(i => Bezier(corner, control, tip, i / 8f));
        var left = Enumerable.Range(0, 8).Reverse().Select(i => Mirror(Bezier(corner, control, tip, i / 8f)));
        Vector2[] top = [new(0.33f, 0.9f), new(0.5f, 0.95f), new(0.67f, 0.9f)];
        return right.Concat(left).Concat(top).ToArray();
    }

    /// <summary>
    /// A quadratic curve from a to b, pulled towards c without passing through it. Note the order
    /// of the parameters: the control point comes before the end point.
    /// </summary>
    private static Vector2 Bezier(Vector2 a, Vector2 c, Vector2 b, float t) => (1 - t) * (1 - t) * a + 2 * (1 - t) * t * c + t * t * b;

    /// <summary>
    /// Reflects about x = 0.5, the middle of the unit box, so it suits only shapes centred there.
    /// </summary>
    private static Vector2 Mirror(Vector2 v) => new(1f - v.X, v.Y);

    /// <summary>
    /// The cone starts at x = 0.22, inside the box that ends at 0.26. That overlap equals the
    /// corner radius of 0.04, so the cone covers the box's rounded right corners and the two read
    /// as one piece.
    /// </summary>
    private static void Speaker(Picture p, Color c)
    {
        p.RoundRect(0.1f, 0.36f, 0.16f, 0.28f, 0.04f, c, c.Darken(0.12f));
        p.Polygon(c, 0.22f, 0.36f, 0.46f, 0.16f, 0.46f, 0.84f, 0.22f, 0.64f);
    }

    /// <summary>
    /// A ring segment with a disc at each end for round caps. Radius is the middle of the stroke,
    /// and the caps reach half the thickness beyond the start and the end of the sweep.
    /// </summary>
    private static void Arc(Picture p, Vector2 centre, float radius, float thickness, float start, float sweep, Color c)
    {
        p.Ring(centre, radius - thickness / 2f, radius + thickness / 2f, c, start, sweep);
        foreach (float a in new[] { start, start + sweep })
            p.Circle(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius, thickness / 2f, c);
    }

    private static void Cross(Picture p, Vector2 centre, float half, Color c)
    {
        p.Capsule(centre + new Vector2(-half, -half), centre + new Vector2(half, half), 0.05f, c);
        p.Capsule(centre + new Vector2(-half, half), centre + new Vector2(half, -half), 0.05f, c);
    }

    private static void BeamedNotes(Picture p, Color c)
    {
        var left = new Vector2(0.3f, 0.24f);
        var right = new Vector2(0.72f, 0.32f);
        foreach (var head in new[] { left, right })
        {
            // The head is drawn at the origin so that it can be tilted about its own centre; the
            // rotation must come before the translation, or the head would swing round the box's
            // corner instead.
            p.Append(new Picture().Ellipse(Vector2.Zero, 0.13f, 0.095f, c), Matrix3x2.CreateRotation(0.4f) * Matrix3x2.CreateTranslation(head));
            p.Rect(head.X + 0.07f, head.Y + 0.02f, 0.06f, 0.54f, c);
        }
        // The beam's corners are fixed numbers that match the stems' outer edges and tops: 0.3 +
        // 0.07 = 0.37 and 0.24 + 0.02 + 0.54 = 0.8 on the left, 0.85 and 0.88 on the right. Moving
        // a head means working them out again.
        p.Quad(new Vector2(0.37f, 0.66f), new Vector2(0.85f, 0.74f), new Vector2(0.85f, 0.88f), new Vector2(0.37f, 0.8f), c);
    }

    /// <summary>
    /// Pulls each corner towards the centroid by 1.6 radii, then thickens the sides with capsules
    /// that round the corners off. For Play's right corner that is 0.88 - 0.096 = 0.784, and the
    /// capsule brings it back out to 0.844. No corner may lie on the centroid, as normalizing a
    /// zero vector gives NaN.
    /// </summary>
    private static void RoundTriangle(Picture p, Vector2 a, Vector2 b, Vector2 c, float radius, Color color)
    {
        var centre = (a + b + c) / 3f;
        Vector2 In(Vector2 v) => v + Vector2.Normalize(centre - v) * radius * 1.6f;
        var (ia, ib, ic) = (In(a), In(b), In(c));
        p.Triangle(ia, ib, ic, color);
        p.Capsule(ia, ib, radius, color);
        p.Capsule(ib, ic, radius, color);
        p.Capsule(ic, ia, radius, color);
    }

    private static void Almond(Picture p, Vector2 centre, float halfWidth, float halfHeight, Color c)
    {
        Span<Vector2> outline = stackalloc Vector2[24];
        for (int i = 0; i < outline.Length; i++)
        {
            float t = i / (float)outline.Length * MathF.Tau;
            float x = MathF.Cos(t);
            // An ellipse squeezed towards its left and right ends: the height factor is 1 in the
            // middle and falls as x grows, to 0.825 at 45°. This makes the corners of the eye
            // narrower.
            outline[i] = centre + new Vector2(x * halfWidth, MathF.Sin(t) * halfHeight * (1f - 0.35f * x * x));
        }
        p.Polygon(outline, c);
    }

    private static class Ink
    {
        public static readonly Color Text = Palette.UiText;
        public static readonly Color Shadow = Color.Hex("#0A0D1A").WithAlpha(0.55f);
        /// <summary>
        /// Alpha is forced to 1 because this colour is used to cover what lies beneath it, as in
        /// the eyes and the inside of the almond.
        /// </summary>
        public static readonly Color Panel = Palette.UiPanel.WithAlpha(1f);
        public static readonly Color Danger = Palette.UiDanger;
        public static readonly Color Gold = Palette.UiAccent;
        public static readonly Color Steel = Color.Hex("#7FA7CF");
        public static readonly Color Ghost = Color.Hex("#C9DEFF");
        public static readonly Color Coat = Palette.AgentCoat;
        public static readonly Color Hat = Palette.AgentHat;
        public static readonly Color Skin = Palette.Skin;
        public static readonly Color Features = Palette.EnemySuit;
        public static readonly Color MarkedDoor = Palette.DoorMarked;
        public static readonly Color DoorFrame = Color.Hex("#553621");
        public static readonly Color Brass = Color.Hex("#D4A94A");
    }
}
