using System.Numerics;
using System.Text;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Downshaft.Desktop;

/// <summary>
/// One typeface loaded at a few pixel sizes with a bilinear filter; text is drawn from the smallest size at or
/// above the one asked for, so it is scaled down a little and stays crisp. Falls back to Raylib's built-in font.
/// Needs an open window.
/// </summary>
public sealed unsafe class FontSet : IDisposable
{
    /// <summary>The pixel sizes loaded, smallest first.</summary>
    public static readonly int[] Sizes = [16, 32, 64, 128];

    /// <summary>Where the typeface is looked for, in order: beside the program, then the system's copy.</summary>
    public static readonly string[] Candidates =
    [
        Path.Combine(AppContext.BaseDirectory, "fonts", "DejaVuSans.ttf"),
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
    ];

    /// <summary>The characters loaded: ASCII, Latin-1 and the few signs the menus and help lines use.</summary>
    internal static readonly int[] Codepoints = BuildCodepoints();

    private readonly Font[] _fonts;
    private readonly Shader? _coverage;
    private byte[] _utf8 = new byte[256];

    private FontSet(Font[] fonts, Shader? coverage, string source)
    {
        _fonts = fonts;
        _coverage = coverage;
        Source = source;
    }

    /// <summary>The file the typeface came from, or "built-in".</summary>
    public string Source { get; }

    /// <summary>Loads the first candidate that Raylib can read, else the built-in font.</summary>
    public static FontSet Load() => Load(FontAtlases.Rasterize());

    /// <summary>Uploads fonts rasterized beforehand (see <see cref="FontAtlases.Rasterize"/>); the built-in font when
    /// there are none or they cannot be uploaded. Takes over <paramref name="atlases"/>.</summary>
    public static FontSet Load(FontAtlases? atlases)
    {
        using (atlases)
        {
            if (atlases != null && CoverageShader.Load() is { } coverage)
            {
                if (atlases.TryUpload(out var fonts))
                {
                    foreach (var font in fonts)
                        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                    return new FontSet(fonts, coverage, atlases.Source);
                }
                Raylib.UnloadShader(coverage);
            }
        }
        return new FontSet([Raylib.GetFontDefault()], coverage: null, "built-in");
    }

    /// <summary>Draws a line of text with its top-left corner at a point; size is the line height in pixels.</summary>
    public void Draw(string text, Vector2 topLeft, float size, RlColor color)
    {
        var font = Pick(size);
        if (_coverage is { } coverage)
            Raylib.BeginShaderMode(coverage);
        fixed (byte* p = Encode(text))
            Raylib.DrawTextEx(font, (sbyte*)p, topLeft, size, Spacing(size), color);
        if (_coverage.HasValue)
            Raylib.EndShaderMode();
    }

    /// <summary>Width and height of a line of text as <see cref="Draw"/> draws it.</summary>
    public Vector2 Measure(string text, float size)
    {
        var font = Pick(size);
        fixed (byte* p = Encode(text))
            return Raylib.MeasureTextEx(font, (sbyte*)p, size, Spacing(size));
    }

    public void Dispose()
    {
        if (_coverage is not { } coverage)
            return;
        foreach (var f in _fonts)
            Raylib.UnloadFont(f);
        Raylib.UnloadShader(coverage);
    }

    private Font Pick(float size)
    {
        for (int i = 0; i < _fonts.Length; i++)
            if (_fonts[i].BaseSize >= size)
                return _fonts[i];
        return _fonts[^1];
    }

    // The built-in pixel font needs the gap Raylib itself puts between its glyphs; a TrueType face has its own.
    private float Spacing(float size) => _coverage.HasValue ? 0f : size / 10f;

    private byte[] Encode(string text)
    {
        int max = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_utf8.Length < max)
            _utf8 = new byte[Math.Max(max, _utf8.Length * 2)];
        int n = Encoding.UTF8.GetBytes(text, _utf8);
        _utf8[n] = 0;
        return _utf8;
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++)
            list.Add(c);
        for (int c = 160; c < 256; c++)
            list.Add(c);
        // Dashes, quotes, bullet, ellipsis, arrows, star, heart and note: what menus and help lines use.
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2665, 0x266A]);
        return list.ToArray();
    }
}
