using System.Numerics;
using Downshaft.Engine.Rendering;

namespace Downshaft.Game.Art;

/// <summary>The signs of the exit level: the lit arrow over an opened exit shaft and the barrier of a closed exit.</summary>
public static class ExitArt
{
    private static readonly Color Green = Color.Hex("#3FD17A");
    private static readonly Color Plate = Palette.UiPanel.WithAlpha(1f);
    private static readonly Color Danger = Palette.UiDanger;
    private static readonly Color Hazard = Palette.UiAccent;

    /// <summary>A glowing "down to the exit" sign, origin at its centre, about 1 unit wide.</summary>
    public static Picture ExitSign()
    {
        var p = new Picture();
        p.Ellipse(Vector2.Zero, 0.9f, 0.6f, Green.WithAlpha(0.35f), Green.WithAlpha(0f));
        p.RoundRect(-0.45f, -0.3f, 0.9f, 0.6f, 0.08f, Plate.Lighten(0.1f), Plate);
        p.Polygon(Green, -0.18f, 0.12f, 0.18f, 0.12f, 0.18f, 0.02f, 0.28f, 0.02f, 0f, -0.24f, -0.28f, 0.02f, -0.18f, 0.02f);
        return p;
    }

    /// <summary>Hazard stripes across the exit level's ceiling while the exit is closed; origin at the centre.</summary>
    public static Picture ExitBarrier(float width)
    {
        var p = new Picture();
        float h = 0.26f;
        p.Rect(-width / 2f, -h / 2f, width, h, Hazard, Hazard.Darken(0.2f));
        for (float x = -width / 2f; x < width / 2f; x += 0.6f)
            p.Quad(new Vector2(x, -h / 2f), new Vector2(x + 0.3f, -h / 2f), new Vector2(x + 0.5f, h / 2f), new Vector2(x + 0.2f, h / 2f), Plate);
        p.Rect(-width / 2f, -h / 2f - 0.03f, width, 0.03f, Danger);
        return p;
    }
}
