using System.Numerics;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.Rendering;

namespace Downshaft.Engine.UI;

/// <summary>
/// A one-line text field. A click, or the keyboard selection landing on it, starts the editing; while editing it
/// takes the typed text and the editing keys of each frame at its caret (left, right, home, end, backspace,
/// delete, and paste through the host's clipboard hook), stepping over whole characters (an emoji, a letter with
/// its marks). Enter raises <see cref="Submitted"/> and ends the editing; Escape or a click elsewhere ends it.
/// The <see cref="Placeholder"/> label shows only while the text is empty; with <see cref="ShowLength"/> the
/// field shows how much of its <see cref="MaxLength"/> is used, and flashes it when typing runs into the limit.
/// </summary>
public class TextInput : Widget
{
    private const float Padding = 14f;
    private const float LimitFlashSeconds = 0.6f;

    private ShapeCache _border;
    private ShapeCache _face;
    private ShapeCache _focusShape;
    private Color? _textColor, _color;
    private string _text = "";
    private int _caret;
    private bool _batching;
    private Label? _placeholder;
    private double _limitHitAt = double.NegativeInfinity;
    private readonly TextView _view = new();
    private string _count = "";
    private int _countFor = -1, _countMax = -1;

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

    /// <summary>The text, at most <see cref="MaxLength"/> UTF-16 units long; setting it puts the caret at the end.</summary>
    public string Text
    {
        get => _text;
        set
        {
            SetText(TextSteps.Fit(value, MaxLength > 0 ? MaxLength : int.MaxValue), int.MaxValue);
            _caret = _text.Length;
        }
    }

    /// <summary>Where the caret stands, in UTF-16 units from the start.</summary>
    public int Caret => _caret;

    /// <summary>Most UTF-16 units the text may hold; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    /// <summary>Shows "used/limit" at the right end of the field (with a <see cref="MaxLength"/>).</summary>
    public bool ShowLength { get; set; }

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
        if (ReferenceEquals(Engine.Screen.Focus.Current, this))
        {
            var ring = new Vector2(Button.FocusRingWidth);
            painter.DrawVirtual(_focusShape.Get(DrawSize + 2 * ring, radius + Button.FocusRingWidth, WidgetShapes.RoundRect),
                Matrix3x2.CreateTranslation(-ring) * m, Theme.Text.Multiply(Tint));
        }
        var edge = (focused ? Theme.Accent : Theme.Text.WithAlpha(0.25f)).Multiply(Tint);
        painter.DrawVirtual(_border.Get(DrawSize, radius, WidgetShapes.RoundRect), m, edge);
        var inner = Matrix3x2.CreateTranslation(2f, 2f) * m;
        painter.DrawVirtual(_face.Get(DrawSize - new Vector2(4f), radius - 2f, WidgetShapes.RoundRect), inner, Color.Multiply(Tint));
        float scale = new Vector2(m.M21, m.M22).Length();
        float y = (DrawSize.Y - TextSize) / 2f;
        var textColor = TextColor.Multiply(Tint);
        float right = DrawSize.X - Padding - DrawLength(painter, m, scale, y);
        _view.Fit(painter, _text, _caret, TextSize, right - Padding);
        if (_view.Shown.Length > 0)
            painter.TextVirtual(_view.Shown, Vector2.Transform(new Vector2(Padding, y), m), TextSize * scale, textColor);
        if (focused && Clock.UnscaledTime % 1.0 < 0.55)
            Engine.Screen.Shapes.FillRect(painter, m, Padding + _view.CaretX, y, 2f, TextSize, Theme.Accent.Multiply(Tint));
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        SyncPlaceholder();
    }

    /// <summary>Applies one edit as if it had been typed (an on-screen keyboard's key): the same length limit,
    /// characters and caret rules, and one <see cref="Changed"/> when the text changes.</summary>
    public void Edit(TextEdit edit) => TakeEdits([edit]);

    internal override void PointerPress(Vector2 local) => Focus();

    // A frame's edits are one change: listeners hear the text once, as it stands after all of them.
    internal void TakeEdits(IReadOnlyList<TextEdit> edits)
    {
        if (edits.Count == 0)
            return;
        var before = _text;
        _batching = true;
        try
        {
            for (int i = 0; i < edits.Count; i++)
                Apply(edits[i]);
        }
        finally
        {
            _batching = false;
        }
        if (!string.Equals(before, _text, StringComparison.Ordinal))
            Changed?.Invoke(_text);
    }

    internal void Submit() => Submitted?.Invoke(_text);

    private void Apply(TextEdit edit)
    {
        switch (edit.Key)
        {
            case TextEditKey.Insert:
                Insert(edit.Text);
                break;
            case TextEditKey.Paste:
                Insert(Engine.ReadClipboard?.Invoke() ?? "");
                break;
            case TextEditKey.Backspace:
                int from = TextSteps.Previous(_text, _caret);
                SetText(_text.Remove(from, _caret - from), from);
                break;
            case TextEditKey.Delete:
                int to = TextSteps.Next(_text, _caret);
                SetText(_text.Remove(_caret, to - _caret), _caret);
                break;
            case TextEditKey.Left:
                _caret = TextSteps.Previous(_text, _caret);
                break;
            case TextEditKey.Right:
                _caret = TextSteps.Next(_text, _caret);
                break;
            case TextEditKey.Home:
                _caret = 0;
                break;
            case TextEditKey.End:
                _caret = _text.Length;
                break;
        }
    }

    private void Insert(string typed)
    {
        var clean = TextSteps.WithoutControls(typed);
        if (clean.Length == 0)
            return;
        int room = MaxLength > 0 ? MaxLength - _text.Length : int.MaxValue;
        var fits = TextSteps.Fit(clean, Math.Max(0, room));
        if (fits.Length < clean.Length)
            _limitHitAt = Clock.UnscaledTime;
        if (fits.Length > 0)
            SetText(_text.Insert(_caret, fits), _caret + fits.Length);
    }

    private void SetText(string value, int caret)
    {
        _caret = Math.Clamp(caret, 0, value.Length);
        if (string.Equals(value, _text, StringComparison.Ordinal))
            return;
        _text = value;
        SyncPlaceholder();
        if (!_batching)
            Changed?.Invoke(value);
    }

    // Draws "used/limit" at the right end and returns the width it takes (0 when not shown).
    private float DrawLength(Painter painter, Matrix3x2 m, float scale, float y)
    {
        if (!ShowLength || MaxLength <= 0)
            return 0f;
        float size = TextSize * 0.6f;
        if (_countFor != _text.Length || _countMax != MaxLength)
        {
            _countFor = _text.Length;
            _countMax = MaxLength;
            _count = _countFor + "/" + _countMax;
        }
        string count = _count;
        float w = painter.MeasureVirtual(count, size).X;
        bool flash = Clock.UnscaledTime - _limitHitAt < LimitFlashSeconds;
        var color = flash ? Theme.Warning : _text.Length >= MaxLength ? Theme.Accent : Theme.Text.WithAlpha(0.5f);
        var at = new Vector2(DrawSize.X - Padding - w, y + (TextSize - size) / 2f);
        painter.TextVirtual(count, Vector2.Transform(at, m), size * scale, color.Multiply(Tint));
        return w + 10f;
    }

    private void SyncPlaceholder()
    {
        if (_placeholder is { IsAttached: true } p)
            p.Object.SetActive(_text.Length == 0);
    }
}
