using System.Numerics;
using System.Runtime.InteropServices;
using Downshaft.Engine.Rendering;

namespace Downshaft.FrameReplay;

/// <summary>
/// A canvas that passes every call on to another and, while <see cref="Recording"/>, keeps the frame's clear,
/// triangles and texts in order, so that the frame can be drawn again without the game.
/// </summary>
public sealed class FrameRecording(ICanvas target) : ICanvas
{
    private readonly List<Call> _calls = new();
    private readonly List<Vector2> _points = new();
    private readonly List<Color> _colors = new();

    private readonly record struct Call(Color Color, int Start, int Count, string? Text, Vector2 At, float Size);

    /// <summary>True while the frame drawn is kept; a frame kept replaces the one before.</summary>
    public bool Recording { get; set; }

    public int Width => target.Width;

    public int Height => target.Height;

    public void Clear(Color color)
    {
        target.Clear(color);
        if (!Recording)
            return;
        _calls.Clear();
        _points.Clear();
        _colors.Clear();
        _calls.Add(new(color, 0, 0, null, default, -1));
    }

    public void Triangles(ReadOnlySpan<Vector2> points, ReadOnlySpan<Color> colors)
    {
        target.Triangles(points, colors);
        if (!Recording)
            return;
        _calls.Add(new(default, _points.Count, points.Length, null, default, 0));
        _points.AddRange(points);
        _colors.AddRange(colors);
    }

    public void Text(string text, Vector2 topLeft, float size, Color color)
    {
        target.Text(text, topLeft, size, color);
        if (Recording)
            _calls.Add(new(color, 0, 0, text, topLeft, size));
    }

    public Vector2 MeasureText(string text, float size) => target.MeasureText(text, size);

    /// <summary>Draws the kept frame onto a canvas, call for call.</summary>
    public void Replay(ICanvas canvas)
    {
        var points = CollectionsMarshal.AsSpan(_points);
        var colors = CollectionsMarshal.AsSpan(_colors);
        foreach (var call in _calls)
        {
            if (call.Size < 0)
                canvas.Clear(call.Color);
            else if (call.Text is { } text)
                canvas.Text(text, call.At, call.Size, call.Color);
            else
                canvas.Triangles(points.Slice(call.Start, call.Count), colors.Slice(call.Start, call.Count));
        }
    }
}
