using System.Numerics;
using Downshaft.Engine.Rendering;

namespace Downshaft.Engine.UI;

/// <summary>
/// The log's warnings on screen (nothing can be saved, a log cannot be written): each in a panel at the bottom
/// centre, between the on-screen controls, the newest lowest. A warning shows for <see cref="ShowSeconds"/> of
/// real time from the frame it first appears, paused game or not, then fades out. Drawn over every widget.
/// </summary>
public sealed class WarningNotices
{
    /// <summary>Seconds a warning stays on screen.</summary>
    public const double ShowSeconds = 10;

    /// <summary>Most warnings on screen at once; an older one gives way to a newer.</summary>
    public const int MaxShown = 3;

    private const float PanelWidth = 620f, TextSize = 20f, LineStep = 24f, Pad = 12f, Stripe = 6f, Gap = 8f, Margin = 28f;
    private const double FadeSeconds = 0.5;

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

    /// <summary>Draws the warnings; the loop calls it after the widgets, with the real time of the frame.</summary>
    internal void Draw(Painter painter, WidgetTheme theme, double now)
    {
        _notices.RemoveAll(n => now - (n.Since ?? now) >= ShowSeconds);
        float bottom = Painter.VirtualHeight - Margin;
        for (int i = _notices.Count - 1; i >= 0; i--)
        {
            var notice = _notices[i];
            notice.Since ??= now;
            notice.Lines ??= TextWrap.Lines(notice.Text, PanelWidth - Stripe - 2 * Pad, s => painter.MeasureVirtual(s, TextSize).X);
            float height = 2 * Pad + TextSize + (notice.Lines.Length - 1) * LineStep;
            notice.Panel ??= new Picture()
                .RoundRect(0, 0, PanelWidth, height, 8f, theme.Panel)
                .Rect(0, 4f, Stripe, height - 8f, notice.Warning ? theme.Warning : theme.Accent);
            float top = bottom - height;
            float left = (Painter.VirtualWidth - PanelWidth) / 2f;
            painter.Alpha = (float)Math.Clamp((ShowSeconds - (now - notice.Since.Value)) / FadeSeconds, 0, 1);
            painter.DrawVirtual(notice.Panel, Matrix3x2.CreateTranslation(left, top), Color.White);
            for (int k = 0; k < notice.Lines.Length; k++)
                painter.TextVirtual(notice.Lines[k], new Vector2(left + Stripe + Pad, top + Pad + k * LineStep), TextSize, theme.Text);
            bottom = top - Gap;
        }
        painter.Alpha = 1f;
    }

    private sealed class Notice(string text, bool warning)
    {
        public string Text { get; } = text;

        public bool Warning { get; } = warning;

        public double? Since { get; set; }

        public string[]? Lines { get; set; }

        public Picture? Panel { get; set; }
    }
}
