using System.Numerics;

namespace Downshaft.Engine.Rendering;

/// <summary>What a drawing backend offers: coloured triangles and text, in window pixels with y down.</summary>
public interface ICanvas
{
    /// <summary>Window width in pixels.</summary>
    int Width { get; }

    /// <summary>Window height in pixels.</summary>
    int Height { get; }

    /// <summary>Fills the whole window.</summary>
    void Clear(Color color);

    /// <summary>Draws triangles: every three points form one, each point with its own colour.</summary>
    void Triangles(ReadOnlySpan<Vector2> points, ReadOnlySpan<Color> colors);

    /// <summary>Draws a line of text with its top-left corner at a point; size is the line height in pixels.</summary>
    void Text(string text, Vector2 topLeft, float size, Color color);

    /// <summary>Width and height of a line of text at a size, in pixels.</summary>
    Vector2 MeasureText(string text, float size);
}
