using System.Numerics;
using Downshaft.Engine.Rendering;

namespace Downshaft.Game.Art;

/// <summary>
/// The night outside the building: the sky and the city skyline, far behind everything (world units, y up).
/// </summary>
public static class SkylineArt
{
    private const float WindowPitchX = 0.26f;
    private const float WindowPitchY = 0.34f;
    private const float RoofRoom = 1.0f;
    private const float StarMargin = 0.2f;
    private const float WindowHeight = 0.13f;

    /// <summary>
    /// The night sky: origin at its centre, <paramref name="width"/> × <paramref name="height"/>, dark blue at
    /// the top to a lighter blue at the bottom, with a sprinkle of stars and a moon.
    /// </summary>
    public static Picture Sky(float width, float height)
    {
        var p = new Picture();
        float hw = width / 2f, hh = height / 2f;
        p.Rect(-hw, -hh, width, height, Ink.SkyTop, Ink.SkyBottom);
        p.Rect(-hw, -hh, width, height * 0.3f, Ink.SkyBottom.Lighten(0.05f).WithAlpha(0f), Ink.SkyBottom.Lighten(0.08f));
        var rand = new Random(11);
        int stars = (int)(width * height / 5f);
        for (int i = 0; i < stars; i++)
        {
            float x = -hw + StarMargin + (float)rand.NextDouble() * (width - 2f * StarMargin);
            float y = -hh + 0.3f * height + (float)rand.NextDouble() * (0.7f * height - StarMargin);
            var at = new Vector2(x, y);
            float size = 0.015f + (float)rand.NextDouble() * 0.025f;
            float alpha = 0.35f + (float)rand.NextDouble() * 0.6f;
            p.Circle(at, size, Ink.Star.WithAlpha(alpha));
            if (size > 0.034f)
                p.Star(at, size * 4f, size * 0.5f, 4, 0, Ink.Star.WithAlpha(alpha * 0.8f), Ink.Star.WithAlpha(0f));
        }
        Moon(p, new Vector2(width * 0.2f, height * 0.3f), 0.45f);
        return p;
    }

    /// <summary>
    /// The top of the city skyline: origin at the bottom centre, <paramref name="width"/> across and
    /// <paramref name="height"/> up (roofs and antennas stay inside it); towers of different heights with lit
    /// windows, the same for the same <paramref name="seed"/>. Its bottom edge continues seamlessly into
    /// <see cref="Towers"/> of the same width, height and seed, which repeat below it.
    /// </summary>
    public static Picture Skyline(float width, float height, int seed) => City(width, height, seed, withRoofs: true);

    /// <summary>
    /// The lower storeys of the skyline's towers, tiling seamlessly upwards and downwards: origin at the bottom
    /// centre, <paramref name="width"/> × <paramref name="height"/>; lines up under <see cref="Skyline"/> of the
    /// same width, height and seed.
    /// </summary>
    public static Picture Towers(float width, float height, int seed) => City(width, height, seed, withRoofs: false);

    private static Picture City(float width, float height, int seed, bool withRoofs)
    {
        var p = new Picture();
        var layout = new Random(seed);
        float pitchY = height / MathF.Max(1f, MathF.Round(height / WindowPitchY));
        foreach (var layer in new[] { FarLayer, NearLayer })
        {
            float x = -width / 2f - (float)layout.NextDouble() * 0.6f;
            while (x < width / 2f)
            {
                float w = layer.MinWidth + (float)layout.NextDouble() * layer.WidthRange;
                float top = MathF.Min(height * (layer.MinTop + layer.TopRange * (float)layout.NextDouble()), height - RoofRoom);
                int roof = layout.Next(4);
                var tower = new Tower(MathF.Max(x, -width / 2f), MathF.Min(x + w, width / 2f), withRoofs ? top : height, layer);
                if (tower.Right - tower.Left > 0.3f)
                {
                    TowerBody(p, tower, pitchY, new Random(seed * 31 + (int)(x * 100) + layer.Salt));
                    if (withRoofs)
                        TowerRoof(p, tower, roof);
                }
                x += w + layer.MinGap + (float)layout.NextDouble() * layer.GapRange;
            }
        }
        return p;
    }

    private sealed record CityLayer(Color Colour, float MinWidth, float WidthRange, float MinTop, float TopRange, float MinGap, float GapRange, double Lit, float Dim, int Salt);

    private static readonly CityLayer FarLayer = new(Ink.FarTowers, 1.2f, 1.4f, 0.5f, 0.45f, 0.15f, 0.6f, 0.09, 0.55f, 0);

    private static readonly CityLayer NearLayer = new(Ink.Towers, 0.9f, 1.4f, 0.25f, 0.5f, 0.5f, 1.1f, 0.17, 0f, 1);

    private readonly record struct Tower(float Left, float Right, float Top, CityLayer Layer);

    // Window rows sit on a grid of whole rows per tile height, so that stacked tiles continue the rows.
    private static void TowerBody(Picture p, Tower t, float pitchY, Random lights)
    {
        var colour = t.Layer.Colour;
        p.Rect(t.Left, 0, t.Right - t.Left, t.Top, colour.Lighten(0.03f), colour);
        p.Rect(t.Right - 0.05f, 0, 0.05f, t.Top, colour.Darken(0.25f));
        int cols = (int)((t.Right - t.Left - 0.12f) / WindowPitchX);
        float margin = (t.Right - t.Left - cols * WindowPitchX) / 2f;
        for (int row = 0; pitchY * (row + 0.35f) + WindowHeight <= t.Top - 0.05f; row++)
        {
            for (int c = 0; c < cols; c++)
            {
                if (lights.NextDouble() > t.Layer.Lit)
                    continue;
                var lit = Ink.Window.Lerp(Ink.WindowDim, t.Layer.Dim + (float)lights.NextDouble() * (1f - t.Layer.Dim) * 0.7f);
                p.Rect(t.Left + margin + c * WindowPitchX + 0.07f, pitchY * (row + 0.35f), 0.09f, WindowHeight, lit, lit.Darken(0.15f));
            }
        }
    }

    private static void TowerRoof(Picture p, Tower t, int shape)
    {
        float w = t.Right - t.Left, mid = (t.Left + t.Right) / 2f;
        var colour = t.Layer.Colour;
        switch (shape)
        {
            case 0:
                p.Rect(t.Left + w * 0.2f, t.Top, w * 0.6f, 0.22f, colour);
                p.Rect(mid - 0.015f, t.Top + 0.22f, 0.03f, 0.6f, colour);
                p.Glow(new Vector2(mid, t.Top + 0.82f), 0.14f, 0.14f, Ink.Beacon, 0.5f);
                p.Circle(new Vector2(mid, t.Top + 0.82f), 0.03f, Ink.Beacon);
                break;
            case 1:
                p.Triangle(new Vector2(t.Left, t.Top), new Vector2(t.Right, t.Top), new Vector2(mid, t.Top + MathF.Min(w * 0.5f, 0.8f)), colour);
                break;
            case 2:
                p.Rect(t.Left + w * 0.12f, t.Top, w * 0.76f, 0.25f, colour);
                p.Rect(t.Left + w * 0.28f, t.Top + 0.25f, w * 0.44f, 0.2f, colour);
                break;
            default:
                p.Rect(t.Left + w * 0.55f, t.Top, 0.3f, 0.25f, colour);
                p.RoundRect(t.Left + w * 0.5f, t.Top + 0.25f, 0.4f, 0.3f, 0.08f, colour);
                break;
        }
    }

    private static void Moon(Picture p, Vector2 at, float radius)
    {
        p.Glow(at, radius * 4f, radius * 4f, Ink.Moon, 0.14f);
        p.Circle(at, radius, Ink.Moon);
        p.Circle(at + new Vector2(radius * 0.3f, radius * 0.2f), radius * 0.22f, Ink.Moon.Darken(0.1f));
        p.Circle(at + new Vector2(-radius * 0.35f, -radius * 0.3f), radius * 0.15f, Ink.Moon.Darken(0.08f));
    }

    private static class Ink
    {
        public static readonly Color SkyTop = Palette.SkyTop;
        public static readonly Color SkyBottom = Palette.SkyHorizon;
        public static readonly Color Star = Palette.UiText;
        public static readonly Color Moon = Color.Hex("#F4ECD2");
        public static readonly Color Towers = Palette.Skyline;
        public static readonly Color FarTowers = Color.Hex("#1C2548");
        public static readonly Color Window = Palette.SkylineWindow;
        public static readonly Color WindowDim = Color.Hex("#B8833A");
        public static readonly Color Beacon = Palette.Arrow;
    }
}
