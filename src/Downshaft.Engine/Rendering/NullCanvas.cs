using System.Numerics;

namespace Downshaft.Engine.Rendering;

/// <summary>A canvas that draws nothing, for headless runs; text is measured at an average glyph width.</summary>
public sealed class NullCanvas : ICanvas
{
    public int Width => 1280;

    public int Height => 720;

    public void Clear(Color color) { }

    public void Triangles(ReadOnlySpan<Vector2> points, ReadOnlySpan<Color> colors) { }

    public void Text(string text, Vector2 topLeft, float size, Color color) { }

    public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.55f, size);
}
