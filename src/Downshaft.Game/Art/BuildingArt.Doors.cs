using System.Numerics;
using Downshaft.Engine.Rendering;

namespace Downshaft.Game.Art;

public static partial class BuildingArt
{
    /// <summary>Width of the door frame's trim round the opening.</summary>
    public const float DoorTrim = 0.09f;

    /// <summary>Height of the centre of a marked door's lamp above the top of the door opening.</summary>
    public const float DoorLampHeight = 0.24f;

    /// <summary>
    /// The frame round a door opening: origin at the bottom centre (the standing surface), the opening
    /// <paramref name="width"/> × <paramref name="height"/> with the trim <see cref="DoorTrim"/> outside it.
    /// A marked door's frame carries a small red lamp <see cref="DoorLampHeight"/> above the opening.
    /// </summary>
    public static Picture DoorFrame(float width, float height, bool marked = false)
    {
        var p = new Picture();
        float half = width / 2f, t = DoorTrim;
        p.RectHorizontal(half + t, 0, 0.1f, height + t, Color.Black.WithAlpha(0.22f), Color.Black.WithAlpha(0f));
        p.RectHorizontal(-half - t, 0, t, height + t, Ink.DoorFrame.Lighten(0.18f), Ink.DoorFrame.Darken(0.15f));
        p.RectHorizontal(half, 0, t, height + t, Ink.DoorFrame.Darken(0.05f), Ink.DoorFrame.Darken(0.3f));
        p.Bevel(-half - t - 0.03f, height, width + 2f * t + 0.06f, t + 0.03f, 0.02f, Ink.DoorFrame, 0.022f);
        p.Rect(-half - t, 0, width + 2f * t, 0.035f, Ink.SlabEdge, Ink.SlabEdge.Darken(0.25f));
        if (marked)
            DoorLamp(p, new Vector2(0, height + DoorLampHeight));
        return p;
    }

    /// <summary>
    /// A door leaf, the part that swings or slides open: origin at its centre, <paramref name="width"/> ×
    /// <paramref name="height"/>, with four recessed panels and a knob on the right.
    /// </summary>
    public static Picture DoorLeaf(float width, float height, DoorLook look)
    {
        var wood = look switch
        {
            DoorLook.Marked => Ink.DoorMarked,
            DoorLook.Used => Ink.DoorUsed,
            _ => Ink.Door,
        };
        var p = new Picture();
        float hw = width / 2f, hh = height / 2f;
        p.Bevel(-hw, -hh, width, height, 0.03f, wood, 0.03f);
        p.RectHorizontal(-hw, -hh + 0.03f, 0.05f, height - 0.06f, wood.Darken(0.25f), wood.WithAlpha(0f));
        float mx = width * 0.14f, gap = width * 0.1f;
        float pw = (width - 2f * mx - gap) / 2f;
        foreach (float px in new[] { -hw + mx, -hw + mx + pw + gap })
        {
            p.Inset(px, height * 0.04f, pw, height * 0.36f, wood, 0.02f);
            p.Inset(px, -height * 0.42f, pw, height * 0.34f, wood, 0.02f);
        }
        DoorKnob(p, new Vector2(hw - width * 0.1f, -height * 0.03f), look == DoorLook.Used ? Ink.DoorUsed.Lighten(0.25f) : Ink.Brass);
        if (look == DoorLook.Marked)
            p.Circle(new Vector2(0, height * 0.45f), 0.03f, Ink.Brass.Darken(0.3f)).Circle(new Vector2(0, height * 0.45f), 0.017f, Ink.Doorway);
        if (look != DoorLook.Plain)
            DoorBadge(p, new Vector2(0, height * 0.22f), width * 0.2f, look == DoorLook.Used);
        return p;
    }

    /// <summary>
    /// The sign a door to visit carries besides its colour, so that it reads without colour: a pale disc with a
    /// dark five-pointed star, or a tick once the door has been visited. The heads-up display and its pointers to
    /// doors off the view draw the same sign.
    /// </summary>
    public static Picture DoorBadge(Picture p, Vector2 centre, float radius, bool visited)
    {
        var face = Palette.UiText;
        var ink = Ink.Doorway.Lighten(0.12f);
        p.Circle(centre + new Vector2(radius * 0.08f, -radius * 0.1f), radius * 1.04f, Color.Black.WithAlpha(0.35f));
        p.Circle(centre, radius, face.Darken(visited ? 0.35f : 0f));
        p.Ring(centre, radius * 0.84f, radius, face.Darken(0.3f));
        if (!visited)
            return p.Star(centre + new Vector2(0, -radius * 0.04f), radius * 0.72f, radius * 0.3f, 5, MathF.PI / 2f, ink, ink);
        Span<Vector2> tick = [centre + new Vector2(-0.48f, 0.02f) * radius, centre + new Vector2(-0.12f, -0.36f) * radius, centre + new Vector2(0.5f, 0.38f) * radius];
        return p.Polyline(tick, radius * 0.22f, ink);
    }

    /// <summary>
    /// The dark doorway seen behind an open leaf: origin at its centre (where the closed leaf's centre is),
    /// <paramref name="width"/> × <paramref name="height"/>.
    /// </summary>
    public static Picture DoorDark(float width, float height)
    {
        var p = new Picture();
        float hw = width / 2f, hh = height / 2f;
        p.Rect(-hw, -hh, width, height, Ink.Doorway, Ink.Doorway.Lighten(0.1f));
        p.Rect(-hw, -hh, width, height * 0.12f, Ink.Doorway.Lighten(0.16f), Ink.Doorway.Lighten(0.05f));
        p.Rect(-hw, hh - 0.2f, width, 0.2f, Color.Black.WithAlpha(0.6f), Color.Black.WithAlpha(0f));
        return p.RectHorizontal(-hw, -hh, 0.14f, height, Color.Black.WithAlpha(0.6f), Color.Black.WithAlpha(0f));
    }

    private static void DoorKnob(Picture p, Vector2 at, Color metal)
    {
        p.RoundRectCentred(at + new Vector2(0, -0.02f), 0.07f, 0.2f, 0.035f, metal.Darken(0.15f), metal.Darken(0.45f));
        p.Circle(at + new Vector2(0.01f, -0.01f), 0.05f, Color.Black.WithAlpha(0.3f));
        p.Circle(at, 0.045f, metal);
        p.Circle(at + new Vector2(-0.014f, 0.014f), 0.017f, metal.Lighten(0.55f));
    }

    /// <summary>A marked door's small red lamp alone, origin at its centre.</summary>
    public static Picture DoorMarker()
    {
        var p = new Picture();
        DoorLamp(p, Vector2.Zero);
        return p;
    }

    private static void DoorLamp(Picture p, Vector2 at)
    {
        p.Glow(at, 0.5f, 0.4f, Ink.Arrow, 0.35f);
        p.RoundRectCentred(at + new Vector2(0, -0.07f), 0.24f, 0.05f, 0.02f, Ink.Steel.Lighten(0.2f), Ink.Steel);
        p.Ellipse(at, 0.085f, 0.07f, Ink.Steel.Darken(0.2f));
        p.Ellipse(at + new Vector2(0, 0.005f), 0.065f, 0.055f, Ink.Arrow.Lighten(0.55f), Ink.Arrow);
        p.Circle(at + new Vector2(-0.02f, 0.022f), 0.016f, Color.White.WithAlpha(0.8f));
    }
}
