using System.Numerics;
using Downshaft.Engine.Rendering;

namespace Downshaft.Tests.Engine.UI;

/// <summary>A 1280×720 canvas (one window pixel per virtual pixel) that keeps what the last frame drew.</summary>
internal sealed class RecordingCanvas : ICanvas
{
    /// <summary>Width of a glyph as a share of the text size, so tests can work out text widths.</summary>
    public const float GlyphWidth = 0.5f;

    public int Width => 1280;

    public int Height => 720;

    /// <summary>The colours of each triangle batch of the last frame, in drawing order.</summary>
    public List<Color[]> Batches { get; } = new();

    /// <summary>The texts of the last frame, in drawing order.</summary>
    public List<(string Text, Vector2 TopLeft, float Size, Color Color)> Texts { get; } = new();

    public void Clear(Color color)
    {
        Batches.Clear();
        Texts.Clear();
    }

    public void Triangles(ReadOnlySpan<Vector2> points, ReadOnlySpan<Color> colors) => Batches.Add(colors.ToArray());

    public void Text(string text, Vector2 topLeft, float size, Color color) => Texts.Add((text, topLeft, size, color));

    public Vector2 MeasureText(string text, float size) => new(text.Length * size * GlyphWidth, size);

    /// <summary>The alphas of the batches drawn in a colour (alpha ignored), in drawing order.</summary>
    public List<byte> AlphasOf(Color rgb) => Batches
        .Where(b => b.Length > 0 && b[0].R == rgb.R && b[0].G == rgb.G && b[0].B == rgb.B)
        .Select(b => b[0].A)
        .ToList();
}
