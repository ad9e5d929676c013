/*
 * Checks that a unit square reaches the canvas only if some of it lies in the view, which spans
 * 9.5 either way across and about 5.34 up and down: at x 9.6 its left edge is at 9.1, at 10.6 it
 * is at 10.1.
 */
using System.Numerics;
using Downshaft.Engine.Rendering;

namespace Downshaft.Tests.Engine.Rendering;

public class PainterCullingTests
{
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(9.6f, 0f, true)]
    [InlineData(10.6f, 0f, false)]
    [InlineData(0f, -6.4f, false)]
    [InlineData(0f, 40f, false)]
    public void PicturesWhollyOutsideTheViewAreNotSent(float x, float y, bool drawn)
    {
        var canvas = new RecordingCanvas();
        var painter = new Painter(canvas);
        painter.BeginFrame();
        int before = canvas.Batches.Count;
        painter.SetWorldView(Vector2.Zero, 19f);
        var square = new Picture().Rect(-0.5f, -0.5f, 1f, 1f, Color.White);
        painter.DrawWorld(square, Matrix3x2.CreateTranslation(x, y), Color.White);
        Assert.Equal(drawn, canvas.Batches.Count > before);
    }
}
