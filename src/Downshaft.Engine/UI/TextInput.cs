using System.Numerics;
using Downshaft.Engine.Rendering;

namespace Downshaft.Engine.UI;

/// <summary>
/// A one-line text field. A click focuses it; while focused it takes the typed text and backspaces of each
/// frame, Enter raises <see cref="Submitted"/> (and ends the editing), Escape or a click elsewhere ends the
/// editing. The <see cref="Placeholder"/> label shows only while the text is empty.
/// </summary>
public class TextInput : Widget
{
    private const float Padding = 14f;

    private ShapeCache _border;
    private ShapeCache _face;
    private Color? _textColor, _color;
    private string _text = "";
    private Label? _placeholder;
    private string _shownFor = "";
    private float _shownSize, _shownWidth, _shownScale;
    private string _shown = "";
    private float _shownWidthPx;

    /// <summary>An empty 420×64 field that stops pointer presses.</summary>
    public TextInput()
    {
        BlocksPointer = true;
        Size = new Vector2(420f, 64f);
    }

    /// <summary>Raised with the new text whenever it changes, by typing or by setting <see cref="Text"/>.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised with the text when Enter is pressed while the field is focused.</summary>
    public event Action<string>? Submitted;

    /// <summary>The text, at most <see cref="MaxLength"/> UTF-16 units long.</summary>
    public string Text
    {
        get => _text;
        set
        {
            var v = Clip(value);
            if (string.Equals(v, _text, StringComparison.Ordinal))
                return;
            _text = v;
            SyncPlaceholder();
            Changed?.Invoke(v);
        }
    }

    /// <summary>Most UTF-16 units the text may hold; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    /// <summary>The hint label shown while the text is empty.</summary>
    public Label? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            SyncPlaceholder();
        }
    }

    /// <summary>Line height of the text in virtual pixels.</summary>
    public float TextSize { get; set; } = 28f;

    /// <summary>Colour of the text, the theme's text colour until set.</summary>
    public Color TextColor
    {
        get => _textColor ?? Theme.Text;
        set => _textColor = value;
    }

    /// <summary>Background of the field, the theme's field colour until set.</summary>
    public Color Color
    {
        get => _color ?? Theme.Field;
        set => _color = value;
    }

    /// <summary>Whether the field can be focused.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>True while the field takes the typed text.</summary>
    public bool IsFocused => IsAttached && ReferenceEquals(Engine.Screen.Focused, this);

    internal override bool HandlesPointer => true;

    internal override bool AcceptsPointer => IsActiveAndEnabled && Interactable;

    /// <summary>Adds a left-aligned hint label inside the field and makes it the placeholder.</summary>
    public Label AddPlaceholder(string hint)
    {
        var label = Engine.Scenes.Create("Placeholder", Object).Add(new Label
        {
            Text = hint,
            TextSize = TextSize,
            Color = Theme.Text.WithAlpha(0.45f),
            Align = HorizontalAlign.Left,
            WordWrap = false,
        });
        label.Stretch(Padding);
        Placeholder = label;
        return label;
    }

    /// <summary>Gives the field the keyboard, when it is visible and interactable.</summary>
    public void Focus()
    {
        if (AcceptsPointer)
            Engine.Screen.SetFocus(this);
    }

    /// <inheritdoc/>
    public override void Draw(Painter painter)
    {
        var m = DrawMatrix;
        const float radius = 12f;
        bool focused = IsFocused;
        var edge = (focused ? Theme.Accent : Theme.Text.WithAlpha(0.25f)).Multiply(Tint);
        painter.DrawVirtual(_border.Get(DrawSize, radius, WidgetShapes.RoundRect), m, edge);
        var inner = Matrix3x2.CreateTranslation(2f, 2f) * m;
        painter.DrawVirtual(_face.Get(DrawSize - new Vector2(4f), radius - 2f, WidgetShapes.RoundRect), inner, Color.Multiply(Tint));
        float scale = new Vector2(m.M21, m.M22).Length();
        float y = (DrawSize.Y - TextSize) / 2f;
        var textColor = TextColor.Multiply(Tint);
        FitShown(painter, DrawSize.X - 2 * Padding);
        if (_shown.Length > 0)
            painter.TextVirtual(_shown, Vector2.Transform(new Vector2(Padding, y), m), TextSize * scale, textColor);
        if (focused && Clock.UnscaledTime % 1.0 < 0.55)
            Engine.Screen.Shapes.FillRect(painter, m, Padding + _shownWidthPx + 2f, y, 2f, TextSize, textColor);
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        SyncPlaceholder();
    }

    internal override void PointerPress(Vector2 local) => Focus();

    internal void TakeTyping(string typed, int backspaces)
    {
        if (typed.Length == 0 && backspaces == 0)
            return;
        var t = _text;
        foreach (var c in typed)
            if (!char.IsControl(c))
                t += c;
        for (int i = 0; i < backspaces && t.Length > 0; i++)
        {
            int cut = t.Length >= 2 && char.IsSurrogatePair(t[^2], t[^1]) ? 2 : 1;
            t = t[..^cut];
        }
        Text = t;
    }

    internal void Submit() => Submitted?.Invoke(_text);

    private string Clip(string v)
    {
        if (MaxLength <= 0 || v.Length <= MaxLength)
            return v;
        int n = MaxLength;
        // Never leave half of a surrogate pair at the end.
        if (char.IsHighSurrogate(v[n - 1]))
            n--;
        return v[..n];
    }

    private void SyncPlaceholder()
    {
        if (_placeholder is { IsAttached: true } p)
            p.Object.SetActive(_text.Length == 0);
    }

    // Shows the end of a text too long for the field, the part being typed.
    private void FitShown(Painter painter, float width)
    {
        if (ReferenceEquals(_shownFor, _text) && _shownSize == TextSize && _shownWidth == width && _shownScale == painter.Scale)
            return;
        _shownFor = _text;
        _shownSize = TextSize;
        _shownWidth = width;
        _shownScale = painter.Scale;
        int start = 0;
        while (start < _text.Length && painter.MeasureVirtual(_text[start..], TextSize).X > width)
            start++;
        _shown = start == 0 ? _text : _text[start..];
        _shownWidthPx = _shown.Length == 0 ? 0 : painter.MeasureVirtual(_shown, TextSize).X;
    }
}
