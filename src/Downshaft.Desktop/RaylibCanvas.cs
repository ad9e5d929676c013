using System.Numerics;
using Downshaft.Engine.Rendering;
using Raylib_cs;
using Color = Downshaft.Engine.Rendering.Color;
using RlColor = Raylib_cs.Color;

namespace Downshaft.Desktop;

/// <summary>
/// Draws into the Raylib window: triangles with per-vertex colours collected into a <see cref="TriangleBatch"/>
/// and drawn in bulk, text through a <see cref="FontSet"/>. Call between BeginDrawing and EndDrawing, and
/// <see cref="Flush"/> before the frame is read or shown.
/// </summary>
public sealed class RaylibCanvas : ICanvas, IDisposable
{
    private readonly TriangleBatch _triangles = new();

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

    public void Triangles(ReadOnlySpan<Vector2> points, ReadOnlySpan<Color> colors) => _triangles.Add(points, colors);

    /// <summary>Draws the triangles collected so far; the frame is complete after it.</summary>
    public void Flush() => _triangles.Flush();

    public void Text(string text, Vector2 topLeft, float size, Color color)
    {
        if (text.Length == 0 || size <= 0)
            return;
        // Text goes through Rlgl's own batch: what lies under it is drawn first.
        _triangles.Flush();
        FontsLoaded.Draw(text, topLeft, size, ToRaylib(color));
    }

    public Vector2 MeasureText(string text, float size) =>
        text.Length == 0 || size <= 0 ? new Vector2(0, Math.Max(size, 0)) : FontsLoaded.Measure(text, size);

    /// <summary>Releases the GPU buffers of the triangles; call before the window closes.</summary>
    public void Dispose() => _triangles.Dispose();

    private FontSet FontsLoaded => Fonts ?? throw new InvalidOperationException("The fonts are loaded once the window is open.");

    private static RlColor ToRaylib(Color c) => new(c.R, c.G, c.B, c.A);
}
