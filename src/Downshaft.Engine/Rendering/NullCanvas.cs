using System.Numerics;

namespace Downshaft.Engine.Rendering;

/// <summary>A canvas that draws nothing, for headless runs; text is measured at an average glyph width.</summary>
public sealed class NullCanvas : ICanvas
{
    /// <inheritdoc/>
    public int Width => 1280;

    /// <inheritdoc/>
    public int Height => 720;

    /// <inheritdoc/>
    public void Clear(Color color) { }

    /// <inheritdoc/>
    public void Triangles(ReadOnlySpan<Vector2> points, ReadOnlySpan<Color> colors) { }

    /// <inheritdoc/>
    public void Text(string text, Vector2 topLeft, float size, Color color) { }

    /// <inheritdoc/>
    public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.55f, size);
}
