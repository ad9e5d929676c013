using System.Numerics;
using Downshaft.Engine.Rendering;

namespace Downshaft.Tests.Engine.Rendering;

/// <summary>A 1280×720 canvas (one window pixel per virtual pixel) that keeps what the last frame drew: the
/// triangle batches with their colours and the texts.</summary>
internal sealed class RecordingCanvas : ICanvas
{
    /// <summary>Width of a glyph as a share of the text size, so tests can work out text widths.</summary>
    public const float GlyphWidth = 0.5f;

    /// <summary>World units across the view of a camera left as it is (at the origin, its default width).</summary>
    public const float UnitsAcross = 19f;

    public int Width => 1280;

    public int Height => 720;

    /// <summary>The triangle batches of the last frame, in drawing order.</summary>
    public List<Batch> Batches { get; } = new();

    /// <summary>The texts of the last frame, in drawing order.</summary>
    public List<(string Text, Vector2 TopLeft, float Size, Color Color)> Texts { get; } = new();

    public void Clear(Color color)
    {
        Batches.Clear();
        Texts.Clear();
    }

    public void Triangles(ReadOnlySpan<Vector2> points, ReadOnlySpan<Color> colors) =>
        Batches.Add(new Batch(points.ToArray(), colors.ToArray(), this));

    public void Text(string text, Vector2 topLeft, float size, Color color) => Texts.Add((text, topLeft, size, color));

    public Vector2 MeasureText(string text, float size) => new(text.Length * size * GlyphWidth, size);

    /// <summary>The alphas of the batches drawn in a colour (alpha ignored), in drawing order.</summary>
    public List<byte> AlphasOf(Color rgb) => Batches
        .Where(b => b.Colors.Length > 0 && b.Colors[0].R == rgb.R && b.Colors[0].G == rgb.G && b.Colors[0].B == rgb.B)
        .Select(b => b.Colors[0].A)
        .ToList();

    /// <summary>The mean of the world points of a batch.</summary>
    public Vector2 Centre(int batch)
    {
        var sum = Vector2.Zero;
        foreach (var p in Batches[batch].Points)
            sum += p;
        return sum / Batches[batch].Points.Length;
    }

    private Vector2 ToWorld(Vector2 pixel)
    {
        float ppu = Width / UnitsAcross;
        return new Vector2((pixel.X - Width / 2f) / ppu, (Height / 2f - pixel.Y) / ppu);
    }

    /// <summary>One batch of triangles: its points on the canvas and, for world drawing under a camera left as it
    /// is, in world units; and the colour of each point.</summary>
    public sealed class Batch(Vector2[] pixels, Color[] colors, RecordingCanvas canvas)
    {
        private Vector2[]? _points;

        public Vector2[] Pixels { get; } = pixels;

        public Color[] Colors { get; } = colors;

        public Vector2[] Points => _points ??= Array.ConvertAll(Pixels, canvas.ToWorld);
    }
}
