/*
 * Renders small pictures to RGBA bytes and checks single pixels for orientation, blending, seams
 * and edge smoothing. Picture y points up while image rows run down, so row 0 shows the top of the
 * picture.
 */
using System.Numerics;
using Downshaft.Engine.Rendering;

namespace Downshaft.Tests.Engine.Rendering;

public sealed class PictureRasterTests
{
    private static readonly Color Red = new(255, 0, 0);

    [Fact]
    public void Shapes_land_with_y_up_and_blend_over_what_is_below()
    {
        var picture = new Picture()
            .Rect(0, 2, 2, 2, Red)
            .Rect(0, 0, 4, 4, new Color(0, 0, 255, 128));

        // Four units on four pixels make each pixel one unit square. Blue at alpha 128 covers
        // about half, leaving 127 of the red and adding 128 of blue; where nothing lies below, the
        // colour stays 255 and only alpha is 128.
        var rgba = PictureRaster.Render(picture, Vector2.Zero, new Vector2(4), 4, 4);

        // The red square is the picture's upper left quarter: the image's first rows.
        AssertPixel(rgba, 4, 0, 0, (127, 0, 128, 255));
        AssertPixel(rgba, 4, 3, 3, (0, 0, 255, 128));
    }

    [Fact]
    public void Triangles_that_share_an_edge_leave_no_seam_and_edges_are_smoothed()
    {
        var picture = new Picture()
            .Quad(new Vector2(0, 0), new Vector2(8, 0), new Vector2(8, 8), new Vector2(0, 8), Red)
            .Triangle(new Vector2(8, 0), new Vector2(16, 0), new Vector2(8, 8), Red);

        // The slope is the line x + y = 16. Pixel (11, 3) has its centre at (11.5, 4.5), exactly
        // on it, hence an alpha near 128.
        var rgba = PictureRaster.Render(picture, Vector2.Zero, new Vector2(16, 8), 16, 8);

        for (int y = 0; y < 8; y++)
            for (int x = 0; x < 8; x++)
                AssertPixel(rgba, 16, x, y, (255, 0, 0, 255));
        // The slope's pixels are half covered; beyond it nothing is drawn.
        Assert.InRange(rgba[(3 * 16 + 11) * 4 + 3], 96, 160);
        AssertPixel(rgba, 16, 15, 0, (0, 0, 0, 0));
    }

    private static void AssertPixel(byte[] rgba, int width, int x, int y, (int R, int G, int B, int A) expected)
    {
        // Rows follow one another from the top, four bytes a pixel; a difference of one per
        // channel is allowed for rounding.
        int o = (y * width + x) * 4;
        var actual = (rgba[o], rgba[o + 1], rgba[o + 2], rgba[o + 3]);
        Assert.True(Math.Abs(actual.Item1 - expected.R) <= 1 && Math.Abs(actual.Item2 - expected.G) <= 1
            && Math.Abs(actual.Item3 - expected.B) <= 1 && Math.Abs(actual.Item4 - expected.A) <= 1,
            $"pixel ({x}, {y}) is {actual}, not {expected}");
    }
}
