/*
 * Checks that FontAtlases.KeepCoverageOnly turns a gray-and-alpha image into a one-channel gray
 * image of the same size, whose gray values are the former alpha values.
 */
using Downshaft.Desktop;
using Raylib_cs;

namespace Downshaft.Tests.Desktop;

public class FontAtlasesTests
{
    // A glyph atlas as Raylib makes it: white gray, the coverage in the alpha.
    [Fact]
    public void An_atlas_keeps_its_alpha_as_its_one_channel()
    {
        byte[] coverage = [0, 1, 64, 127, 128, 200, 254, 255];
        var atlas = Raylib.GenImageColor(4, 2, Color.White);
        Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedGrayAlpha);
        for (int i = 0; i < coverage.Length; i++)
            Raylib.ImageDrawPixel(ref atlas, i % 4, i / 4, new Color((byte)255, (byte)255, (byte)255, coverage[i]));

        // The gray starts at 255 in each pixel, so keeping the wrong channel would fail on seven
        // of the eight values. The image is changed through the ref, so atlas must be unloaded
        // afterwards as it then stands.
        FontAtlases.KeepCoverageOnly(ref atlas);
        try
        {
            Assert.Equal(PixelFormat.UncompressedGrayscale, atlas.Format);
            Assert.Equal((4, 2), (atlas.Width, atlas.Height));
            for (int i = 0; i < coverage.Length; i++)
                Assert.Equal(coverage[i], Raylib.GetImageColor(atlas, i % 4, i / 4).R);
        }
        finally
        {
            Raylib.UnloadImage(atlas);
        }
    }
}
