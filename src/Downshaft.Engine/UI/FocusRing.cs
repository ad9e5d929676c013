using System.Numerics;
using Downshaft.Engine.Rendering;

namespace Downshaft.Engine.UI;

/// <summary>
/// The keyboard and gamepad selection: one control (a button or a text field) of the top-most panel that the
/// arrow keys, Tab and the d-pad move between and Enter or gamepad A presses. The selection is shown as a warm
/// halo once a navigation key has been used, and hidden again when the pointer moves, so mouse players see
/// only the hover look. Each panel remembers its last selection, so closing a panel returns to the control
/// that opened it. A screen has one ring; <see cref="Screen"/> feeds it every frame.
/// </summary>
internal sealed class FocusRing
{
    private const float HaloOut = 6f, RingOut = 3f, BeamPenalty = 10_000f;

    private readonly Dictionary<Panel, Widget> _remembered = new();
    private readonly List<Widget> _candidates = new();
    private Panel? _scope;
    private ShapeCache _halo, _ring;

    /// <summary>The selected control, or null.</summary>
    public Widget? Selected { get; private set; }

    /// <summary>True while the selection is drawn (after a navigation key, until the pointer moves).</summary>
    public bool Shown { get; set; }

    /// <summary>The panel whose controls the ring moves among: the top-most visible outermost panel.</summary>
    public Panel? Scope => _scope;

    /// <summary>Follows the top-most panel; a selection that left it, or can no longer be pressed, is dropped.</summary>
    public void Track(Panel? scope)
    {
        if (!ReferenceEquals(scope, _scope))
        {
            if (_scope != null && Selected != null)
                _remembered[_scope] = Selected;
            _scope = scope;
            Selected = scope != null && _remembered.TryGetValue(scope, out var last) ? last : null;
        }
        if (Selected != null && !IsCandidate(Selected))
            Selected = null;
    }

    /// <summary>Makes a control of the scope the selection (a click on it, or a key).</summary>
    public void Select(Widget widget)
    {
        if (IsCandidate(widget))
            Selected = widget;
    }

    /// <summary>The selection, or when there is none the fallback (the panel's Enter button) or the first control.</summary>
    public Widget? EnsureSelection(Widget? fallback, IReadOnlyList<(Widget Widget, float Alpha)> order)
    {
        if (Selected != null)
            return Selected;
        if (fallback != null && IsCandidate(fallback))
            return Selected = fallback;
        Collect(order);
        return Selected = _candidates.Count > 0 ? _candidates[0] : null;
    }

    /// <summary>Moves the selection towards a screen direction (y down), to the nearest control that way.</summary>
    public void MoveTowards(Vector2 direction, IReadOnlyList<(Widget Widget, float Alpha)> order)
    {
        if (Selected is not { } from)
            return;
        Collect(order);
        var fromRect = from.Rect;
        var origin = fromRect.Center;
        Widget? best = null;
        float bestScore = float.PositiveInfinity;
        foreach (var c in _candidates)
        {
            if (ReferenceEquals(c, from))
                continue;
            var rect = c.Rect;
            var v = rect.Center - origin;
            float along = Vector2.Dot(v, direction);
            if (along <= 1f)
                continue;
            float across = MathF.Abs(v.X * direction.Y - v.Y * direction.X);
            bool inBeam = InBeam(fromRect, rect, direction);
            // Off the beam, only controls within a cone of the direction count: a key never jumps sideways.
            if (!inBeam && across > 2f * along)
                continue;
            // A control straight ahead (overlapping the selected one across the move) wins over any off to the side.
            float score = inBeam ? along + 0.5f * across : BeamPenalty + along + 2.5f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = c;
            }
        }
        if (best != null)
            Selected = best;
    }

    /// <summary>Moves the selection to the next (or previous) control in drawing order, wrapping round.</summary>
    public void Step(int delta, IReadOnlyList<(Widget Widget, float Alpha)> order)
    {
        Collect(order);
        if (_candidates.Count == 0)
            return;
        int i = Selected is null ? -1 : _candidates.IndexOf(Selected);
        if (i < 0)
            i = delta > 0 ? -1 : 0;
        Selected = _candidates[((i + delta) % _candidates.Count + _candidates.Count) % _candidates.Count];
    }

    /// <summary>Draws the halo behind the selected control, just before the control itself is drawn.</summary>
    public void DrawBehind(Painter painter, Widget widget, Color accent)
    {
        if (!Shown || !ReferenceEquals(widget, Selected))
            return;
        var (size, matrix) = widget.DrawnLayout;
        float radius = widget.SelectionRadius;
        float pulse = 0.75f + 0.25f * MathF.Sin((float)widget.Engine.Clock.UnscaledTime * 5f);
        var halo = _halo.Get(size + new Vector2(2 * HaloOut), radius + HaloOut, WidgetShapes.RoundRect);
        painter.DrawVirtual(halo, Matrix3x2.CreateTranslation(-HaloOut, -HaloOut) * matrix, accent.WithAlpha(0.28f * pulse));
        var ring = _ring.Get(size + new Vector2(2 * RingOut), radius + RingOut, WidgetShapes.RoundRect);
        painter.DrawVirtual(ring, Matrix3x2.CreateTranslation(-RingOut, -RingOut) * matrix, accent);
    }

    /// <summary>Forgets the remembered selections of panels that are gone.</summary>
    public void ForgetDestroyed()
    {
        foreach (var panel in _remembered.Keys.ToArray())
            if (!panel.IsAttached || !panel.Object.IsAlive)
                _remembered.Remove(panel);
    }

    private static bool InBeam(ScreenRect from, ScreenRect to, Vector2 direction) => direction.X == 0
        ? from.X < to.X + to.Width && to.X < from.X + from.Width
        : from.Y < to.Y + to.Height && to.Y < from.Y + from.Height;

    private bool IsCandidate(Widget w) =>
        _scope != null && w.IsSelectable && w.IsAttached && w.Object.IsAlive && w.Object.IsWithin(_scope.Object);

    private void Collect(IReadOnlyList<(Widget Widget, float Alpha)> order)
    {
        _candidates.Clear();
        foreach (var (w, alpha) in order)
            if (alpha > 0f && IsCandidate(w))
                _candidates.Add(w);
    }
}
