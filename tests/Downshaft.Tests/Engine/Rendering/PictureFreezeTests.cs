/*
 * Checks that a frozen picture rejects changes and can be drawn from several threads, and that an
 * unfrozen one is drawn with its latest shapes. The tests compare point counts: those the picture
 * holds and those a fresh canvas receives.
 */
using System.Numerics;
using Downshaft.Engine.Rendering;

namespace Downshaft.Tests.Engine.Rendering;

public sealed class PictureFreezeTests
{
    private static Picture Square() => new Picture().Rect(-0.5f, -0.5f, 1f, 1f, Color.White);

    public static TheoryData<string, Action<Picture>> Changes => new()
    {
        { "a shape", p => p.Circle(Vector2.Zero, 1f, Color.Black) },
        { "another picture", p => p.Append(Square(), 2f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AFrozenPictureRefusesChangesAndKeepsWhatItDraws(string _, Action<Picture> change)
    {
        var picture = Square().Freeze();

        Assert.Throws<InvalidOperationException>(() => change(picture));

        Assert.True(picture.IsFrozen);
        // A rectangle is two triangles, so six points; a refused change must leave neither extra
        // points here nor extra ones in the drawing.
        Assert.Equal(6, picture.Points.Count);
        Assert.Equal(6, Drawn(picture));
    }

    [Fact]
    public void APictureChangedAfterADrawIsDrawnAsItIsNow()
    {
        var picture = Square();
        Assert.Equal(6, Drawn(picture));

        // The picture has already been drawn once, so anything kept from that draw must not hide
        // the second rectangle's six points.
        picture.Rect(1f, 1f, 1f, 1f, Color.Black);

        Assert.Equal(12, Drawn(picture));
    }

    [Fact]
    public void HostsOnManyThreadsDrawOneFrozenPictureAlike()
    {
        var shared = new Picture().Ellipse(Vector2.Zero, 2f, 1f, Color.White, Color.Black).Freeze();
        int expected = shared.Points.Count;

        var counts = new int[16];
        // Each draw makes its own canvas and painter, so the picture is the only drawing object
        // the threads share.
        Parallel.For(0, counts.Length, i =>
        {
            for (int frame = 0; frame < 50; frame++)
                counts[i] = Drawn(shared);
        });

        Assert.All(counts, n => Assert.Equal(expected, n));
    }

    private static int Drawn(Picture picture)
    {
        var canvas = new RecordingCanvas();
        var painter = new Painter(canvas);
        painter.BeginFrame();
        painter.SetWorldView(Vector2.Zero, 19f);
        painter.DrawWorld(picture, Matrix3x2.Identity, Color.White);
        return canvas.Batches.Sum(b => b.Pixels.Length);
    }
}
