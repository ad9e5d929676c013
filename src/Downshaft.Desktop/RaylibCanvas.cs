using System.Numerics;
using Downshaft.Engine.Rendering;
using Raylib_cs;
using Color = Downshaft.Engine.Rendering.Color;
using RlColor = Raylib_cs.Color;

namespace Downshaft.Desktop;

/// <summary>
/// Draws into the Raylib window: triangles with per-vertex colours through Rlgl's batch, text through a
/// <see cref="FontSet"/>. Call between BeginDrawing and EndDrawing.
/// </summary>
public sealed class RaylibCanvas : ICanvas
{
    // Vertices handed to one Rlgl.Begin/End: a multiple of 3, well inside one render batch.
    private const int ChunkVertices = 3 * 1024;

    /// <summary>The fonts of the text; loaded once the window is open, before the first frame is drawn.</summary>
    public FontSet? Fonts { get; set; }

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    public void Clear(Color color)
    {
        Raylib.ClearBackground(ToRaylib(color));
        // Pictures are built in either winding and mirrored by facing, so no triangle may be culled.
        Rlgl.DisableBackfaceCulling();
    }

    public void Triangles(ReadOnlySpan<Vector2> points, ReadOnlySpan<Color> colors)
    {
        int total = Math.Min(points.Length, colors.Length);
        total -= total % 3;
        for (int start = 0; start < total; start += ChunkVertices)
        {
            int end = Math.Min(start + ChunkVertices, total);
            Rlgl.CheckRenderBatchLimit(end - start);
            Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
            Rlgl.Begin(DrawMode.Triangles);
            var current = colors[start];
            Rlgl.Color4ub(current.R, current.G, current.B, current.A);
            for (int i = start; i < end; i++)
            {
                var c = colors[i];
                if (c != current)
                {
                    current = c;
                    Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                }
                Rlgl.Vertex2f(points[i].X, points[i].Y);
            }
            Rlgl.End();
        }
    }

    public void Text(string text, Vector2 topLeft, float size, Color color)
    {
        if (text.Length == 0 || size <= 0)
            return;
        FontsLoaded.Draw(text, topLeft, size, ToRaylib(color));
    }

    public Vector2 MeasureText(string text, float size) =>
        text.Length == 0 || size <= 0 ? new Vector2(0, Math.Max(size, 0)) : FontsLoaded.Measure(text, size);

    private FontSet FontsLoaded => Fonts ?? throw new InvalidOperationException("The fonts are loaded once the window is open.");

    private static RlColor ToRaylib(Color c) => new(c.R, c.G, c.B, c.A);
}
