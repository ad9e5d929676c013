using System.Numerics;
using Downshaft.Engine.Rendering;

namespace Downshaft.Tests.Engine.Animation;

/// <summary>A 1280×720 canvas that keeps the triangles of the last frame as world points, so tests can say where things were drawn.</summary>
internal sealed class PointCanvas : ICanvas
{
    /// <summary>World units across the view of the scenes these tests build (the camera's default).</summary>
    public const float UnitsAcross = 19f;

    public int Width => 1280;

    public int Height => 720;

    /// <summary>Each triangle batch of the last frame: its points in world units (camera at the origin) and colours.</summary>
    public List<(Vector2[] Points, Color[] Colors)> Batches { get; } = new();

    public void Clear(Color color) => Batches.Clear();

    public void Triangles(ReadOnlySpan<Vector2> points, ReadOnlySpan<Color> colors)
    {
        float ppu = Width / UnitsAcross;
        var world = new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++)
            world[i] = new Vector2((points[i].X - Width / 2f) / ppu, (Height / 2f - points[i].Y) / ppu);
        Batches.Add((world, colors.ToArray()));
    }

    public void Text(string text, Vector2 topLeft, float size, Color color) { }

    public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.5f, size);

    /// <summary>The mean of the points of a batch.</summary>
    public Vector2 Centre(int batch)
    {
        var sum = Vector2.Zero;
        foreach (var p in Batches[batch].Points)
            sum += p;
        return sum / Batches[batch].Points.Length;
    }
}
