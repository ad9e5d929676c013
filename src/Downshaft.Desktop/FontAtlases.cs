using Raylib_cs;

namespace Downshaft.Desktop;

/// <summary>
/// The typeface read and rasterized at every size of <see cref="FontSet.Sizes"/>: glyphs, their places and one
/// atlas image each, made as Raylib's own font loading makes them, but for the glyphs' own images, which drawing
/// text does not use, and for the atlas, which keeps only its coverage. None of it needs the window, so it is made on a
/// worker while the window opens; <see cref="FontSet.Load(FontAtlases?)"/> then only uploads the atlases.
/// </summary>
public sealed unsafe class FontAtlases : IDisposable
{
    // The padding Raylib's own loading leaves round each glyph of a TrueType face.
    private const int GlyphPadding = 4;

    private readonly GlyphInfo*[] _glyphs;
    private readonly Rectangle*[] _places;
    private readonly Image[] _atlases;
    private readonly int _count;

    private FontAtlases(string source, GlyphInfo*[] glyphs, Rectangle*[] places, Image[] atlases, int count)
    {
        Source = source;
        _glyphs = glyphs;
        _places = places;
        _atlases = atlases;
        _count = count;
    }

    /// <summary>The file the typeface came from.</summary>
    public string Source { get; }

    /// <summary>Rasterizes the first candidate of <see cref="FontSet.Candidates"/> that Raylib can read; null if none.</summary>
    public static FontAtlases? Rasterize()
    {
        var codepoints = FontSet.Codepoints;
        foreach (var path in FontSet.Candidates)
        {
            if (!File.Exists(path))
                continue;
            int size = 0;
            byte* file = Raylib.LoadFileData(path, ref size);
            if (file == null)
                continue;
            var sizes = FontSet.Sizes;
            var glyphs = new GlyphInfo*[sizes.Length];
            var places = new Rectangle*[sizes.Length];
            var atlases = new Image[sizes.Length];
            bool ok = true;
            fixed (int* points = codepoints)
            {
                for (int i = 0; i < sizes.Length && ok; i++)
                {
                    glyphs[i] = Raylib.LoadFontData(file, size, sizes[i], points, codepoints.Length, FontType.Default);
                    ok = glyphs[i] != null;
                    if (!ok)
                        break;
                    Rectangle* recs = null;
                    atlases[i] = Raylib.GenImageFontAtlas(glyphs[i], &recs, codepoints.Length, sizes[i], GlyphPadding, 0);
                    places[i] = recs;
                    // Text is drawn from the atlas alone: the glyphs' own images are freed once it is made, where
                    // Raylib's loading would keep a copy of each cut from the atlas (2 MB over the four sizes).
                    for (int g = 0; g < codepoints.Length; g++)
                    {
                        Raylib.UnloadImage(glyphs[i][g].Image);
                        glyphs[i][g].Image = default;
                    }
                    KeepCoverageOnly(ref atlases[i]);
                }
            }
            Raylib.UnloadFileData(file);
            var made = new FontAtlases(path, glyphs, places, atlases, codepoints.Length);
            if (ok)
                return made;
            made.Dispose();
        }
        return null;
    }

    /// <summary>
    /// Keeps only the atlas's coverage, one byte a pixel. Raylib's atlas is gray and alpha, two bytes a pixel, with the
    /// gray white everywhere: half of it says nothing, yet it would be kept as texture memory (3.5 MB over the four
    /// sizes) all the while the game runs. <see cref="CoverageShader"/> draws text from the coverage alone.
    /// </summary>
    internal static void KeepCoverageOnly(ref Image atlas)
    {
        const int alpha = 1;
        var coverage = Raylib.ImageFromChannel(atlas, alpha);
        Raylib.UnloadImage(atlas);
        atlas = coverage;
    }

    /// <summary>
    /// Uploads each atlas as a texture and hands over the fonts, which the caller unloads from then on; false, with
    /// nothing handed over, if a texture could not be made.
    /// </summary>
    public bool TryUpload(out Font[] fonts)
    {
        fonts = new Font[_atlases.Length];
        for (int i = 0; i < fonts.Length; i++)
        {
            var texture = Raylib.LoadTextureFromImage(_atlases[i]);
            if (texture.Id == 0)
            {
                for (int j = 0; j < i; j++)
                    Raylib.UnloadTexture(fonts[j].Texture);
                return false;
            }
            fonts[i] = new Font
            {
                BaseSize = FontSet.Sizes[i],
                GlyphCount = _count,
                GlyphPadding = GlyphPadding,
                Texture = texture,
                Recs = _places[i],
                Glyphs = _glyphs[i],
            };
        }
        for (int i = 0; i < fonts.Length; i++)
        {
            Raylib.UnloadImage(_atlases[i]);
            _atlases[i] = default;
            _glyphs[i] = null;
            _places[i] = null;
        }
        return true;
    }

    /// <summary>Frees whatever was not handed over.</summary>
    public void Dispose()
    {
        for (int i = 0; i < _atlases.Length; i++)
        {
            if (_atlases[i].Data != null)
                Raylib.UnloadImage(_atlases[i]);
            if (_glyphs[i] != null)
                Raylib.UnloadFontData(_glyphs[i], _count);
            if (_places[i] != null)
                Raylib.MemFree(_places[i]);
            _atlases[i] = default;
            _glyphs[i] = null;
            _places[i] = null;
        }
    }
}
