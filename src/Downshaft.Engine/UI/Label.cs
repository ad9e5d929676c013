using System.Numerics;
using Downshaft.Engine.Rendering;

namespace Downshaft.Engine.UI;

/// <summary>
/// A text in its rectangle: lines broken at "\n" and, with <see cref="WordWrap"/>, between words where a line
/// would run past the rectangle's width; aligned across and down the rectangle. The size is the line height in
/// virtual pixels and follows the widget's scale. Pointer presses pass through it.
/// </summary>
public class Label : Widget
{
    private static readonly Color ShadowColor = Color.Black.WithAlpha(0.5f);

    private Color? _color;
    private string _laidText = "";
    private float _laidSize, _laidWidth, _laidScale;
    private bool _laidWrap;
    private string[] _lines = Array.Empty<string>();
    private float[] _widths = Array.Empty<float>();

    /// <summary>A 400×40 label in the theme's text colour.</summary>
    public Label() => Size = new Vector2(400f, 40f);

    /// <summary>The text shown.</summary>
    public string Text { get; set; } = "";

    /// <summary>Line height in virtual pixels (the text's size).</summary>
    public float TextSize { get; set; } = 28f;

    /// <summary>Colour of the text, the theme's text colour until set; its alpha fades it.</summary>
    public Color Color
    {
        get => _color ?? Theme.Text;
        set => _color = value;
    }

    /// <summary>Where the lines sit across the rectangle.</summary>
    public HorizontalAlign Align { get; set; } = HorizontalAlign.Center;

    /// <summary>Where the block of lines sits down the rectangle.</summary>
    public VerticalAlign VerticalAlign { get; set; } = VerticalAlign.Middle;

    /// <summary>Draws a soft dark copy of the text just below it, for legibility over busy art.</summary>
    public bool Shadow { get; set; }

    /// <summary>Breaks lines between words to keep them inside the rectangle's width.</summary>
    public bool WordWrap { get; set; } = true;

    /// <summary>Distance between line tops as a multiple of <see cref="TextSize"/>.</summary>
    public float LineSpacing { get; set; } = 1.2f;

    /// <inheritdoc/>
    public override void Draw(Painter painter)
    {
        var color = Color.Multiply(Tint);
        if (Text.Length == 0 || color.A == 0 || TextSize <= 0)
            return;
        var m = DrawMatrix;
        float scale = new Vector2(m.M21, m.M22).Length();
        if (scale <= 0)
            return;
        Layout(painter);
        float step = TextSize * LineSpacing;
        float block = TextSize + (_lines.Length - 1) * step;
        float y = VerticalAlign switch
        {
            VerticalAlign.Top => 0,
            VerticalAlign.Bottom => DrawSize.Y - block,
            _ => (DrawSize.Y - block) / 2f,
        };
        var shadowOffset = new Vector2(0, Math.Max(1f, TextSize * 0.06f) * scale);
        var shadow = ShadowColor.WithAlpha(ShadowColor.Alpha * color.Alpha);
        for (int i = 0; i < _lines.Length; i++, y += step)
        {
            float x = Align switch
            {
                HorizontalAlign.Left => 0,
                HorizontalAlign.Right => DrawSize.X - _widths[i],
                _ => (DrawSize.X - _widths[i]) / 2f,
            };
            var topLeft = Vector2.Transform(new Vector2(x, y), m);
            if (Shadow)
                painter.TextVirtual(_lines[i], topLeft + shadowOffset, TextSize * scale, shadow);
            painter.TextVirtual(_lines[i], topLeft, TextSize * scale, color);
        }
    }

    private void Layout(Painter painter)
    {
        float width = DrawSize.X;
        if (string.Equals(_laidText, Text, StringComparison.Ordinal) && _laidSize == TextSize && _laidWidth == width
            && _laidScale == painter.Scale && _laidWrap == WordWrap && _lines.Length > 0)
            return;
        _laidText = Text;
        _laidSize = TextSize;
        _laidWidth = width;
        _laidScale = painter.Scale;
        _laidWrap = WordWrap;
        Relayout(painter, width);
    }

    // Kept apart from the cache check so that the measuring closure is only made when the text is laid out again.
    private void Relayout(Painter painter, float width)
    {
        float size = TextSize;
        _lines = TextWrap.Lines(Text, WordWrap ? width : float.PositiveInfinity, line => painter.MeasureVirtual(line, size).X);
        var widths = new float[_lines.Length];
        for (int i = 0; i < widths.Length; i++)
            widths[i] = painter.MeasureVirtual(_lines[i], size).X;
        _widths = widths;
    }
}
