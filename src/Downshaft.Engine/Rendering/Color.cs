using System.Globalization;

namespace Downshaft.Engine.Rendering;

/// <summary>An RGBA colour with 8 bits a channel.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    /// <summary>Opaque white; as a tint it leaves colours as they are.</summary>
    public static readonly Color White = new(255, 255, 255);
    /// <summary>Opaque black.</summary>
    public static readonly Color Black = new(0, 0, 0);
    /// <summary>Fully transparent black.</summary>
    public static readonly Color Transparent = new(0, 0, 0, 0);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string hex)
    {
        var s = hex.TrimStart('#');
        if (s.Length != 6 && s.Length != 8)
            throw new FormatException($"Not a colour: {hex}");
        byte P(int i) => byte.Parse(s.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new Color(P(0), P(2), P(4), s.Length == 8 ? P(6) : (byte)255);
    }

    /// <summary>Builds a colour from channels in 0..1.</summary>
    public static Color FromFloats(float r, float g, float b, float a = 1f) =>
        new(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    /// <summary>Alpha in 0..1.</summary>
    public float Alpha => A / 255f;

    /// <summary>The same colour with another alpha (0..1).</summary>
    public Color WithAlpha(float alpha) => this with { A = ToByte(alpha) };

    /// <summary>Channel-wise product, as a tint applies.</summary>
    public Color Multiply(Color t) => new((byte)(R * t.R / 255), (byte)(G * t.G / 255), (byte)(B * t.B / 255), (byte)(A * t.A / 255));

    /// <summary>Blend towards another colour by t in 0..1.</summary>
    public Color Lerp(Color to, float t) => new(
        (byte)Math.Clamp(R + (to.R - R) * t, 0, 255),
        (byte)Math.Clamp(G + (to.G - G) * t, 0, 255),
        (byte)Math.Clamp(B + (to.B - B) * t, 0, 255),
        (byte)Math.Clamp(A + (to.A - A) * t, 0, 255));

    /// <summary>Lighter by t (towards white), keeping alpha.</summary>
    public Color Lighten(float t) => Lerp(White with { A = A }, t);

    /// <summary>Darker by t (towards black), keeping alpha.</summary>
    public Color Darken(float t) => Lerp(Black with { A = A }, t);

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);
}
