using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;

namespace Downshaft.Engine.UI;

/// <summary>
/// The keyboard and gamepad focus of a screen: one button at a time among the members of the ring, the visible,
/// interactable <see cref="Button.Focusable"/> buttons of the top-most visible outermost panel, in scene order.
/// When that panel comes up (or the focused button goes away) the focus lands on its
/// <see cref="Button.DefaultForEnter"/> button, or on nothing when it has none; then the first move focuses the
/// first member. <see cref="NextButton"/> steps through the ring and wraps; the four direction buttons move to
/// the nearest member that way; a pointer press on a member focuses it. Submit presses the focused button
/// (see <see cref="Screen"/>), and a focused button draws a ring round itself.
/// </summary>
public sealed class FocusRing
{
    /// <summary>Logical button that moves the focus to the next member (Tab).</summary>
    public const string NextButton = "FocusNext";

    /// <summary>Logical button that moves the focus to the nearest member above.</summary>
    public const string UpButton = "FocusUp";

    /// <summary>Logical button that moves the focus to the nearest member below.</summary>
    public const string DownButton = "FocusDown";

    /// <summary>Logical button that moves the focus to the nearest member on the left.</summary>
    public const string LeftButton = "FocusLeft";

    /// <summary>Logical button that moves the focus to the nearest member on the right.</summary>
    public const string RightButton = "FocusRight";

    private readonly Screen _screen;
    private readonly List<Button> _members = new();
    private Panel? _scope;
    private Button? _current;
    private long _refreshedFrame = -1;

    internal FocusRing(Screen screen) => _screen = screen;

    /// <summary>The focused button, or null when none is.</summary>
    public Button? Current
    {
        get
        {
            RefreshIfStale();
            return _current;
        }
        private set => _current = value;
    }

    /// <summary>The ring's members, in scene order.</summary>
    public IReadOnlyList<Button> Members
    {
        get
        {
            RefreshIfStale();
            return _members;
        }
    }

    /// <summary>Focuses a member of the ring; false (and no change) for a button that is not one.</summary>
    public bool Set(Button button)
    {
        RefreshIfStale();
        if (!_members.Contains(button))
            return false;
        Current = button;
        return true;
    }

    /// <summary>Moves the focus to the next member, wrapping after the last; false when the ring is empty.</summary>
    public bool Next()
    {
        RefreshIfStale();
        if (_members.Count == 0)
            return false;
        int i = Current is null ? -1 : _members.IndexOf(Current);
        Current = _members[(i + 1) % _members.Count];
        return true;
    }

    /// <summary>
    /// Moves the focus to the nearest member in a direction of the canvas (y down): among the members whose
    /// centre lies within 60° of it, the one with the least distance along it plus twice the distance across.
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
        var from = Centre(Current);
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach (var b in _members)
        {
            if (ReferenceEquals(b, Current))
                continue;
            var d = Centre(b) - from;
            float along = Vector2.Dot(d, dir);
            float across = MathF.Abs(d.X * dir.Y - d.Y * dir.X);
            if (along <= 0 || across > along * 1.74f)
                continue;
            float score = along + 2f * across;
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
        _members.Clear();
        if (top != null)
            Collect(top.Object);
        if (ReferenceEquals(top, _scope) && (_current is null || _members.Contains(_current)))
            return;
        _scope = top;
        _current = null;
        foreach (var b in _members)
            if (b.DefaultForEnter)
            {
                _current = b;
                break;
            }
    }

    private void RefreshIfStale()
    {
        if (_refreshedFrame != _screen.FrameCount)
            Refresh(_screen.CurrentTopPanel());
    }

    /// <summary>Moves the focus by this frame's buttons; call after <see cref="Refresh"/>.</summary>
    internal void Navigate(InputState input)
    {
        if (input.WasPressed(NextButton))
            Next();
        if (input.WasPressed(UpButton))
            Move(new Vector2(0, -1));
        if (input.WasPressed(DownButton))
            Move(new Vector2(0, 1));
        if (input.WasPressed(LeftButton))
            Move(new Vector2(-1, 0));
        if (input.WasPressed(RightButton))
            Move(new Vector2(1, 0));
    }

    /// <summary>True when this frame's input moves the focus.</summary>
    internal static bool Navigates(InputState input) =>
        input.WasPressed(NextButton) || input.WasPressed(UpButton) || input.WasPressed(DownButton)
        || input.WasPressed(LeftButton) || input.WasPressed(RightButton);

    private void Collect(SceneObject obj)
    {
        if (!obj.ActiveSelf)
            return;
        if (obj.Get<Button>() is { Focusable: true, AcceptsPointer: true } button)
            _members.Add(button);
        for (int i = 0; i < obj.ChildCount; i++)
            Collect(obj.GetChild(i));
    }

    private static Vector2 Centre(Widget w)
    {
        return w.Rect.Center;
    }
}
