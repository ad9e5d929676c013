using System.Numerics;
using Downshaft.Engine.Rendering;

namespace Downshaft.Engine.UI;

/// <summary>
/// The log's warnings on screen (nothing can be saved, a log cannot be written), and plain notices of what an
/// action did (where a screenshot went), each in a panel, the newest
/// lowest, drawn over every widget but never over a panel (nor a widget that asks, see
/// <see cref="Widget.KeepClearOfWarnings"/>): at the bottom centre, between the on-screen controls,
/// where that is clear of the panels shown; else in the first clear place of a column at the bottom left, one at
/// the bottom right, and a band along the top. While no place is clear (a panel fills the screen) the warnings
/// wait. A warning shows for <see cref="ShowSeconds"/> of real time from the frame it first appears, paused game
/// or not, then fades out.
/// </summary>
public sealed class WarningNotices
{
    /// <summary>Seconds a warning stays on screen.</summary>
    public const double ShowSeconds = 10;

    /// <summary>Most warnings on screen at once; an older one gives way to a newer.</summary>
    public const int MaxShown = 3;

    private const float WideWidth = 620f, ColumnWidth = 280f, TextSize = 20f, LineStep = 24f, Pad = 12f, Stripe = 6f, Gap = 8f, Margin = 28f;
    private const double FadeSeconds = 0.5;

    // Where the stack may stand, in order of preference: its left edge, width, and whether it hangs from the top.
    private static readonly (float Left, float Width, bool FromTop)[] Places =
    [
        ((Painter.VirtualWidth - WideWidth) / 2f, WideWidth, false),
        (Margin, ColumnWidth, false),
        (Painter.VirtualWidth - Margin - ColumnWidth, ColumnWidth, false),
        ((Painter.VirtualWidth - WideWidth) / 2f, WideWidth, true),
    ];

    private readonly List<Notice> _notices = new();

    /// <summary>The warnings on screen now, oldest first.</summary>
    public IEnumerable<string> Shown => _notices.Select(n => n.Text);

    /// <summary>Puts a warning on screen from the next drawn frame.</summary>
    public void Show(string text) => Add(new Notice(text, warning: true));

    /// <summary>Puts a plain notice on screen (what an action did, for example where a file went), marked in the
    /// accent colour instead of the warning colour.</summary>
    public void ShowInfo(string text) => Add(new Notice(text, warning: false));

    private void Add(Notice notice)
    {
        _notices.Add(notice);
        if (_notices.Count > MaxShown)
            _notices.RemoveAt(0);
    }

    /// <summary>Draws the warnings clear of <paramref name="panels"/> (the panels drawn this frame, and the other
    /// widgets that keep clear of warnings); the loop calls it after the widgets, with the real time of the frame.</summary>
    internal void Draw(Painter painter, WidgetTheme theme, double now, IReadOnlyList<ScreenRect> panels)
    {
        _notices.RemoveAll(n => now - (n.Since ?? now) >= ShowSeconds);
        if (_notices.Count == 0)
            return;
        foreach (var (left, width, fromTop) in Places)
        {
            float height = StackHeight(painter, width);
            float top = fromTop ? Margin : Painter.VirtualHeight - Margin - height;
            var stack = new ScreenRect(left, top, width, height);
            if (OverlapsAny(panels, stack))
                continue;
            DrawStack(painter, theme, now, stack);
            return;
        }
    }

    private float StackHeight(Painter painter, float width)
    {
        float height = -Gap;
        foreach (var notice in _notices)
            height += notice.LaidOut(painter, width).Height + Gap;
        return height;
    }

    private void DrawStack(Painter painter, WidgetTheme theme, double now, ScreenRect stack)
    {
        float bottom = stack.Y + stack.Height;
        for (int i = _notices.Count - 1; i >= 0; i--)
        {
            var notice = _notices[i];
            notice.Since ??= now;
            var (lines, height) = notice.LaidOut(painter, stack.Width);
            notice.Panel ??= new Picture()
                .RoundRect(0, 0, stack.Width, height, 8f, theme.Panel)
                .Rect(0, 4f, Stripe, height - 8f, notice.Warning ? theme.Warning : theme.Accent);
            float top = bottom - height;
            painter.Alpha = (float)Math.Clamp((ShowSeconds - (now - notice.Since.Value)) / FadeSeconds, 0, 1);
            painter.DrawVirtual(notice.Panel, Matrix3x2.CreateTranslation(stack.X, top), Color.White);
            for (int k = 0; k < lines.Length; k++)
                painter.TextVirtual(lines[k], new Vector2(stack.X + Stripe + Pad, top + Pad + k * LineStep), TextSize, theme.Text);
            bottom = top - Gap;
        }
        painter.Alpha = 1f;
    }

    private static bool OverlapsAny(IReadOnlyList<ScreenRect> panels, ScreenRect stack)
    {
        for (int i = 0; i < panels.Count; i++)
            if (Overlaps(panels[i], stack))
                return true;
        return false;
    }

    private static bool Overlaps(ScreenRect a, ScreenRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private sealed class Notice(string text, bool warning)
    {
        private float _laidWidth = -1;
        private string[] _lines = [];

        public string Text { get; } = text;

        public bool Warning { get; } = warning;

        public double? Since { get; set; }

        public Picture? Panel { get; set; }

        // The lines and the panel's height at a width; laid out again (and the panel redrawn) when the width changes.
        public (string[] Lines, float Height) LaidOut(Painter painter, float width)
        {
            if (_laidWidth != width)
            {
                _laidWidth = width;
                _lines = TextWrap.Lines(Text, width - Stripe - 2 * Pad, s => painter.MeasureVirtual(s, TextSize).X);
                Panel = null;
            }
            return (_lines, 2 * Pad + TextSize + (_lines.Length - 1) * LineStep);
        }
    }
}
