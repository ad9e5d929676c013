using Downshaft.Engine.Rendering;

namespace Downshaft.Engine.UI;

/// <summary>
/// The part of a field's text that fits its width, kept so that the caret stays in view: it scrolls only as far
/// as the caret needs, and remembers its measurements until the text, caret, size or scale change.
/// </summary>
internal sealed class TextView
{
    private string _text = "";
    private int _caret = -1, _start;
    private float _size, _width, _scale;

    /// <summary>The visible part of the text.</summary>
    public string Shown { get; private set; } = "";

    /// <summary>The caret's distance from the start of <see cref="Shown"/>, in virtual pixels.</summary>
    public float CaretX { get; private set; }

    public void Fit(Painter painter, string text, int caret, float size, float width)
    {
        if (ReferenceEquals(text, _text) && caret == _caret && size == _size && width == _width && painter.Scale == _scale)
            return;
        _text = text;
        _caret = caret;
        _size = size;
        _width = width;
        _scale = painter.Scale;
        _start = Math.Clamp(_start, 0, caret);
        if (_start > 0 && _start < text.Length)
            _start = TextSteps.Previous(text, TextSteps.Next(text, _start));
        while (_start < caret && painter.MeasureVirtual(text[_start..caret], size).X > width)
            _start = TextSteps.Next(text, _start);
        int end = text.Length;
        while (end > caret && painter.MeasureVirtual(text[_start..end], size).X > width)
            end = TextSteps.Previous(text, end);
        Shown = text[_start..end];
        CaretX = caret > _start ? painter.MeasureVirtual(text[_start..caret], size).X : 0f;
    }
}
