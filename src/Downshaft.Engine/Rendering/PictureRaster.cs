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
        int sw = width * grid, sh = height * grid;
        var samples = new Vector4[sw * sh];
        var scale = new Vector2(sw / (max.X - min.X), sh / (max.Y - min.Y));
        var points = picture.Points;
        var colors = picture.Colors;
        for (int i = 0; i + 2 < points.Count; i += 3)
        {
            Fill(samples, sw, sh,
                ToSamples(points[i], min, max, scale), ToSamples(points[i + 1], min, max, scale), ToSamples(points[i + 2], min, max, scale),
                Premultiplied(colors[i]), Premultiplied(colors[i + 1]), Premultiplied(colors[i + 2]));
        }
        return Resolve(samples, width, height, grid);
    }

    private static Vector2 ToSamples(Vector2 p, Vector2 min, Vector2 max, Vector2 scale) =>
        new((p.X - min.X) * scale.X, (max.Y - p.Y) * scale.Y);

    private static Vector4 Premultiplied(Color c)
    {
        float a = c.A / 255f;
        return new Vector4(c.R / 255f * a, c.G / 255f * a, c.B / 255f * a, a);
    }

    // Every sample whose centre lies inside the triangle takes its colour, blended over what is there, the way a
    // canvas blends: colour × alpha + below × (1 − alpha).
    private static void Fill(Vector4[] samples, int sw, int sh, Vector2 a, Vector2 b, Vector2 c, Vector4 ca, Vector4 cb, Vector4 cc)
    {
        float area = Cross(b - a, c - a);
        if (MathF.Abs(area) < 1e-9f)
            return;
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        int x1 = Math.Min(sw - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        int y1 = Math.Min(sh - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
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
                var src = ca * wa + cb * wb + cc * wc;
                ref var dst = ref samples[y * sw + x];
                dst = src + dst * (1f - src.W);
            }
        }
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    private static byte[] Resolve(Vector4[] samples, int width, int height, int grid)
    {
        var rgba = new byte[width * height * 4];
        int sw = width * grid;
        float share = 1f / (grid * grid);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                var sum = Vector4.Zero;
                for (int sy = 0; sy < grid; sy++)
                    for (int sx = 0; sx < grid; sx++)
                        sum += samples[(y * grid + sy) * sw + x * grid + sx];
                sum *= share;
                int o = (y * width + x) * 4;
                float alpha = sum.W;
                var straight = alpha > 0 ? sum / alpha : Vector4.Zero;
                rgba[o] = ToByte(straight.X);
                rgba[o + 1] = ToByte(straight.Y);
                rgba[o + 2] = ToByte(straight.Z);
                rgba[o + 3] = ToByte(alpha);
            }
        }
        return rgba;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);
}
