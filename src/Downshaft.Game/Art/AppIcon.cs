using System.Numerics;
using Downshaft.Engine.Rendering;

namespace Downshaft.Game.Art;

/// <summary>
/// The program's icon, for the window and the desktop: a slice of the building at night, its shaft with the lit
/// car going down. Drawn in a 1 × 1 box, origin at the bottom-left corner, y up, with bold shapes that still read
/// at 16 pixels.
/// </summary>
public static class AppIcon
{
    /// <summary>The sizes, in pixels, the icon is made in for the desktop.</summary>
    public static readonly IReadOnlyList<int> Sizes = [16, 32, 48, 64, 128, 256, 512];

    /// <summary>Builds the icon's picture.</summary>
    public static Picture Build()
    {
        var p = new Picture();
        p.RoundRect(0.02f, 0.02f, 0.96f, 0.96f, 0.2f, Palette.SkyHorizon, Palette.SkyTop);
        // The wall, with a floor slab across it above and below the car.
        p.RoundRect(0.1f, 0.06f, 0.8f, 0.82f, 0.08f, Palette.WallLevel1.Lighten(0.08f), Palette.WallLevel1.Darken(0.18f));
        Slab(p, 0.62f);
        Slab(p, 0.2f);
        // The shaft down the middle of the wall, and the cable the car hangs on.
        p.RectHorizontal(0.34f, 0.06f, 0.16f, 0.82f, Palette.Shaft.Darken(0.4f), Palette.Shaft.Lighten(0.06f));
        p.RectHorizontal(0.5f, 0.06f, 0.16f, 0.82f, Palette.Shaft.Lighten(0.06f), Palette.Shaft.Darken(0.4f));
        p.Rect(0.485f, 0.6f, 0.03f, 0.28f, Palette.Cable);
        // The car, its window lit, with the arrow pointing down under it.
        p.Shadow(new Vector2(0.5f, 0.3f), 0.15f, 0.03f, 0.5f);
        p.RoundRect(0.37f, 0.32f, 0.26f, 0.3f, 0.04f, Palette.Car.Lighten(0.15f), Palette.Car.Darken(0.2f));
        p.RoundRect(0.41f, 0.42f, 0.18f, 0.15f, 0.02f, Palette.CarWindow, Palette.CarWindow.Darken(0.08f));
        p.Rect(0.37f, 0.32f, 0.26f, 0.035f, Palette.Car.Darken(0.35f));
        p.Triangle(new Vector2(0.4f, 0.26f), new Vector2(0.6f, 0.26f), new Vector2(0.5f, 0.12f), Palette.Arrow.Lighten(0.1f), Palette.Arrow.Lighten(0.1f), Palette.Arrow.Darken(0.2f));
        // The lit door lamps on either side read as the building's warm light inside.
        p.Glow(new Vector2(0.22f, 0.74f), 0.08f, 0.06f, Palette.SkylineWindow, 0.8f);
        p.Glow(new Vector2(0.78f, 0.74f), 0.08f, 0.06f, Palette.SkylineWindow, 0.8f);
        p.Rect(0.16f, 0.3f, 0.1f, 0.25f, Palette.DoorMarked.Lighten(0.05f), Palette.DoorMarked.Darken(0.25f));
        p.Rect(0.74f, 0.3f, 0.1f, 0.25f, Palette.Door.Lighten(0.1f), Palette.Door.Darken(0.2f));
        return p;
    }

    private static void Slab(Picture p, float top)
    {
        p.Rect(0.1f, top - 0.06f, 0.8f, 0.06f, Palette.SlabTop, Palette.Slab.Darken(0.2f));
    }
}
