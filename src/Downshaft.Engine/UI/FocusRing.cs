using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;

namespace Downshaft.Engine.UI;

/// <summary>
/// The keyboard and gamepad focus of a screen: one control at a time among the members of the ring, the visible,
/// interactable <see cref="Button.Focusable"/> buttons and text fields of the top-most visible outermost panel,
/// in scene order. When that panel comes up (or the focused control goes away) the focus lands on the control it
/// held when a press of it brought up the panel above, else on its <see cref="Button.DefaultForEnter"/> button, or on nothing;
/// then the first move focuses the first member. So closing a panel gives the focus back to the button that
/// opened it. <see cref="NextButton"/> and <see cref="PreviousButton"/> step through the ring and wrap; the four
/// direction buttons move to the nearest member that way; a pointer press on a member button focuses it. Submit
/// presses the focused button or starts editing the focused field (see <see cref="Screen"/>), and the focused
/// control draws a ring round itself.
/// </summary>
public sealed class FocusRing
{
    /// <summary>Logical button that moves the focus to the next member (Tab).</summary>
    public const string NextButton = "FocusNext";

    /// <summary>Logical button that moves the focus to the previous member (Shift+Tab).</summary>
    public const string PreviousButton = "FocusPrevious";

    /// <summary>Logical button that moves the focus to the nearest member above.</summary>
    public const string UpButton = "FocusUp";

    /// <summary>Logical button that moves the focus to the nearest member below.</summary>
    public const string DownButton = "FocusDown";

    /// <summary>Logical button that moves the focus to the nearest member on the left.</summary>
    public const string LeftButton = "FocusLeft";

    /// <summary>Logical button that moves the focus to the nearest member on the right.</summary>
    public const string RightButton = "FocusRight";

    private const float OffBeam = 100_000f;

    // Weight of the distance across the move between members straight ahead: it only orders equal gaps.
    private const float TieBreak = 0.001f;

    private readonly Screen _screen;
    private readonly List<Widget> _members = new();
    private readonly Dictionary<Panel, Widget> _remembered = new();
    private Panel? _scope;
    private Widget? _current;
    private Widget? _pressed;
    private long _refreshedFrame = -1;

    internal FocusRing(Screen screen) => _screen = screen;

    /// <summary>The focused control (a button or a text field), or null when none is.</summary>
    public Widget? Current
    {
        get
        {
            RefreshIfStale();
            return _current;
        }
        private set => _current = value;
    }

    /// <summary>The ring's members, in scene order.</summary>
    public IReadOnlyList<Widget> Members
    {
        get
        {
            RefreshIfStale();
            return _members;
        }
    }

    /// <summary>Focuses a member of the ring; false (and no change) for a control that is not one.</summary>
    public bool Set(Widget control)
    {
        RefreshIfStale();
        if (!_members.Contains(control))
            return false;
        Current = control;
        return true;
    }

    /// <summary>Moves the focus to the next member, wrapping after the last; false when the ring is empty.</summary>
    public bool Next() => Step(1);

    /// <summary>Moves the focus to the previous member, wrapping before the first; false when the ring is empty.</summary>
    public bool Previous() => Step(-1);

    /// <summary>
    /// Moves the focus to the nearest member in a direction of the canvas (y down): among the members whose
    /// centre lies within 60° of it, the one with the least distance along it plus twice the distance across;
    /// members that overlap the focused one across the move (straight ahead) come before all others, nearest edge
    /// first (then nearest the line of the move), wherever their centres lie.
    /// False, and the focus stays, when there is none.
    /// </summary>
    public bool Move(Vector2 direction)
    {
        RefreshIfStale();
        if (direction == Vector2.Zero)
            return false;
        if (Current is null)
            return Next();
        var dir = Vector2.Normalize(direction);
        var fromRect = Current.Rect;
        var from = fromRect.Center;
        Widget? best = null;
        float bestScore = float.MaxValue;
        foreach (var b in _members)
        {
            if (ReferenceEquals(b, Current))
                continue;
            var rect = b.Rect;
            var d = rect.Center - from;
            float along = Vector2.Dot(d, dir);
            float across = MathF.Abs(d.X * dir.Y - d.Y * dir.X);
            // A member straight ahead (overlapping the focused one across the move) beats any off to the side,
            // and counts however far its centre lies to the side of a wide focused one; between members ahead at
            // the same gap, the one whose centre lies nearest the line of the move wins.
            bool inBeam = InBeam(fromRect, rect, dir);
            if (along <= 0 || (!inBeam && across > along * 1.74f))
                continue;
            float score = inBeam ? Gap(fromRect, rect, dir) + across * TieBreak : OffBeam + along + 2f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = b;
            }
        }
        if (best is null)
            return false;
        Current = best;
        return true;
    }

    /// <summary>Collects the ring of the top panel and keeps the focus or, when the panel changed or the focused
    /// button left the ring, puts it on the panel's default button.</summary>
    internal void Refresh(Panel? top)
    {
        _refreshedFrame = _screen.FrameCount;
        var pressed = _pressed;
        _pressed = null;
        _members.Clear();
        if (top != null)
            Collect(top.Object);
        if (ReferenceEquals(top, _scope) && (_current is null || _members.Contains(_current)))
            return;
        bool openedByPress = pressed != null && ReferenceEquals(pressed, _current);
        if (_scope != null && openedByPress && !ReferenceEquals(top, _scope))
            _remembered[_scope] = _current!;
        if (!ReferenceEquals(top, _scope))
            ForgetGone();
        _scope = top;
        _current = null;
        if (top != null && _remembered.TryGetValue(top, out var last) && _members.Contains(last))
        {
            _current = last;
            return;
        }
        foreach (var m in _members)
            if (m is Button { DefaultForEnter: true })
            {
                _current = m;
                break;
            }
    }

    private void RefreshIfStale()
    {
        if (_refreshedFrame != _screen.FrameCount)
            Refresh(_screen.CurrentTopPanel());
    }

    /// <summary>Moves the focus by this frame's buttons; call after <see cref="Refresh"/>. While a text field is
    /// being edited, left and right belong to its caret, and move the focus on only from the field's start
    /// (<paramref name="leftFree"/>) or end (<paramref name="rightFree"/>), so that a gamepad's d-pad, which has no
    /// caret keys, can leave it sideways.</summary>
    internal void Navigate(InputState input, bool leftFree, bool rightFree)
    {
        if (input.WasPressed(NextButton))
            Next();
        if (input.WasPressed(PreviousButton))
            Previous();
        if (input.WasPressed(UpButton))
            Move(new Vector2(0, -1));
        if (input.WasPressed(DownButton))
            Move(new Vector2(0, 1));
        if (leftFree && input.WasPressed(LeftButton))
            Move(new Vector2(-1, 0));
        if (rightFree && input.WasPressed(RightButton))
            Move(new Vector2(1, 0));
    }

    /// <summary>True when this frame's input moves the focus (while editing a field: leaves the field).</summary>
    internal static bool Navigates(InputState input, bool leftFree, bool rightFree) =>
        input.WasPressed(NextButton) || input.WasPressed(PreviousButton) || input.WasPressed(UpButton)
        || input.WasPressed(DownButton) || (leftFree && input.WasPressed(LeftButton)) || (rightFree && input.WasPressed(RightButton));

    /// <summary>A member was pressed (a click or a key): if that brings up another panel, closing it gives the
    /// focus back to this member.</summary>
    internal void Pressed(Widget member) => _pressed = member;

    private bool Step(int delta)
    {
        RefreshIfStale();
        if (_members.Count == 0)
            return false;
        int i = Current is null ? (delta > 0 ? -1 : 0) : _members.IndexOf(Current);
        Current = _members[((i + delta) % _members.Count + _members.Count) % _members.Count];
        return true;
    }

    private void ForgetGone()
    {
        foreach (var panel in _remembered.Keys.ToArray())
            if (!panel.IsAttached || !panel.Object.IsAlive)
                _remembered.Remove(panel);
    }

    private void Collect(SceneObject obj)
    {
        if (!obj.ActiveSelf || obj.WidgetsInTree == 0)
            return;
        if (obj.Get<Button>() is { Focusable: true, AcceptsPointer: true } button)
            _members.Add(button);
        else if (obj.Get<TextInput>() is { AcceptsPointer: true } field)
            _members.Add(field);
        for (int i = 0; i < obj.ChildCount; i++)
            Collect(obj.GetChild(i));
    }

    // Distance between the facing edges of two rectangles along a move (0 when they overlap).
    private static float Gap(ScreenRect from, ScreenRect to, Vector2 dir)
    {
        float gap = dir.X > 0.5f ? to.X - from.Max.X
            : dir.X < -0.5f ? from.X - to.Max.X
            : dir.Y > 0 ? to.Y - from.Max.Y
            : from.Y - to.Max.Y;
        return Math.Max(0f, gap);
    }

    // Straight ahead: the member starts beyond the focused one's centre and shares a band of it across the move.
    private static bool InBeam(ScreenRect from, ScreenRect to, Vector2 dir)
    {
        const float minShared = 8f;
        var c = from.Center;
        if (MathF.Abs(dir.X) < MathF.Abs(dir.Y))
            return (dir.Y > 0 ? to.Y > c.Y : to.Max.Y < c.Y)
                && Math.Min(from.Max.X, to.Max.X) - Math.Max(from.X, to.X) >= minShared;
        return (dir.X > 0 ? to.X > c.X : to.Max.X < c.X)
            && Math.Min(from.Max.Y, to.Max.Y) - Math.Max(from.Y, to.Y) >= minShared;
    }
}
