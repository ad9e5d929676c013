using System.Numerics;

namespace Downshaft.Engine.Rendering;

/// <summary>
/// Draws a picture into an image in memory, without a window: the same coloured triangles a canvas draws, each
/// pixel the average of a grid of samples so that edges are smooth. Used where the art must become a file or a
/// bitmap (the program's icons) rather than a frame on screen.
/// </summary>
public static class PictureRaster
{
    /// <summary>
    /// Renders the part of the picture inside <paramref name="min"/>..<paramref name="max"/> (its units, y up) into
    /// a <paramref name="width"/> × <paramref name="height"/> image; returns its pixels as straight RGBA bytes, rows
    /// from the top, transparent where nothing is drawn.
    /// </summary>
    public static byte[] Render(Picture picture, Vector2 min, Vector2 max, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        // More samples for small images, where every pixel of an edge shows; a large one has pixels to spare.
        int grid = Math.Clamp(1024 / Math.Max(width, height), 2, 8);
        int sw = width * grid;
        var scale = new Vector2(sw / (max.X - min.X), height * grid / (max.Y - min.Y));
        var triangles = Triangles(picture, min, max, scale);
        var rgba = new byte[width * height * 4];
        // One row of pixels at a time, from its own rows of samples: a 128-pixel icon would otherwise hold 16 MiB of
        // samples at once. Each sample still takes every triangle in the picture's order, so the pixels are the same.
        var band = new Vector4[sw * grid];
        for (int row = 0; row < height; row++)
        {
            Array.Clear(band);
            int top = row * grid;
            foreach (var t in triangles)
                Fill(band, sw, top, grid, t);
            Resolve(band, rgba, row, width, grid);
        }
        return rgba;
    }

    // A triangle in sample units, with its corners' premultiplied colours.
    private readonly record struct Triangle(Vector2 A, Vector2 B, Vector2 C, Vector4 ColorA, Vector4 ColorB, Vector4 ColorC);

    private static List<Triangle> Triangles(Picture picture, Vector2 min, Vector2 max, Vector2 scale)
    {
        var points = picture.Points;
        var colors = picture.Colors;
        var triangles = new List<Triangle>(points.Count / 3);
        for (int i = 0; i + 2 < points.Count; i += 3)
        {
            triangles.Add(new Triangle(
                ToSamples(points[i], min, max, scale), ToSamples(points[i + 1], min, max, scale), ToSamples(points[i + 2], min, max, scale),
                Premultiplied(colors[i]), Premultiplied(colors[i + 1]), Premultiplied(colors[i + 2])));
        }
        return triangles;
    }

    private static Vector2 ToSamples(Vector2 p, Vector2 min, Vector2 max, Vector2 scale) =>
        new((p.X - min.X) * scale.X, (max.Y - p.Y) * scale.Y);

    private static Vector4 Premultiplied(Color c)
    {
        float a = c.A / 255f;
        return new Vector4(c.R / 255f * a, c.G / 255f * a, c.B / 255f * a, a);
    }

    // Every sample of the band (sample rows top..top + rows - 1) whose centre lies inside the triangle takes its
    // colour, blended over what is there, the way a canvas blends: colour × alpha + below × (1 − alpha).
    private static void Fill(Vector4[] band, int sw, int top, int rows, in Triangle t)
    {
        var (a, b, c) = (t.A, t.B, t.C);
        float area = Cross(b - a, c - a);
        if (MathF.Abs(area) < 1e-9f)
            return;
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        int x1 = Math.Min(sw - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        int y0 = Math.Max(top, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        int y1 = Math.Min(top + rows - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float wa = Cross(c - b, p - b) / area;
                float wb = Cross(a - c, p - c) / area;
                float wc = 1f - wa - wb;
                if (wa < 0 || wb < 0 || wc < 0)
                    continue;
                var src = t.ColorA * wa + t.ColorB * wb + t.ColorC * wc;
                ref var dst = ref band[(y - top) * sw + x];
                dst = src + dst * (1f - src.W);
            }
        }
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    // The pixels of one row: each the average of its grid × grid samples, back to straight alpha.
    private static void Resolve(Vector4[] band, byte[] rgba, int row, int width, int grid)
    {
        int sw = width * grid;
        float share = 1f / (grid * grid);
        for (int x = 0; x < width; x++)
        {
            var sum = Vector4.Zero;
            for (int sy = 0; sy < grid; sy++)
                for (int sx = 0; sx < grid; sx++)
                    sum += band[sy * sw + x * grid + sx];
            sum *= share;
            int o = (row * width + x) * 4;
            float alpha = sum.W;
            var straight = alpha > 0 ? sum / alpha : Vector4.Zero;
            rgba[o] = ToByte(straight.X);
            rgba[o + 1] = ToByte(straight.Y);
            rgba[o + 2] = ToByte(straight.Z);
            rgba[o + 3] = ToByte(alpha);
        }
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);
}
