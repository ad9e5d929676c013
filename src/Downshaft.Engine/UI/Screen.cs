using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.Rendering;

namespace Downshaft.Engine.UI;

/// <summary>
/// The screen widgets of a host on the 1280×720 virtual canvas. At the start of each frame it routes the
/// pointer, the typed text and the keys (Enter, Escape, the selection keys and the action buttons' keys) to the
/// widgets; after the world it draws them, scene roots in order, depth first, children after their parents. The
/// widget drawn last at a point is the top-most one there: a press goes to it (or to the button it belongs to)
/// and nothing below it, and the widget a press went to owns the pointer until it is released.
/// </summary>
public sealed class Screen
{
    internal static readonly Vector2 CanvasSize = new(Painter.VirtualWidth, Painter.VirtualHeight);

    private readonly EngineContext _context;
    private readonly List<(Widget Widget, float Alpha)> _order = new();
    private readonly ScreenKeys _keys;
    private bool _orderFresh;
    private int _seenLoads;
    private long _overFrame = -1;
    private bool _over;
    private Vector2 _lastPointer = new(-1, -1);

    internal Screen(EngineContext context)
    {
        _context = context;
        _keys = new ScreenKeys(this, context);
    }

    /// <summary>True when the pointer is over a widget that stops presses, or a widget holds the pointer; game
    /// code that reacts to presses on the world checks it first.</summary>
    public bool IsPointerOverWidget
    {
        get
        {
            if (PointerOwner != null)
                return true;
            long frame = _context.Clock.FrameCount;
            if (_overFrame != frame)
            {
                _overFrame = frame;
                Collect();
                _over = TopHit(_context.Input.Pointer, out _) != null;
            }
            return _over;
        }
    }

    /// <summary>The text field that takes the typed text, if any.</summary>
    public TextInput? Focused { get; private set; }

    /// <summary>The control the keyboard and gamepad selection is on, if any (see <see cref="SelectionShown"/>).</summary>
    public Widget? Selected
    {
        get
        {
            Ring.Track(TopPanel());
            return Ring.Selected;
        }
    }

    /// <summary>True while the selection is drawn: after an arrow key, Tab or the d-pad, until the pointer moves.</summary>
    public bool SelectionShown => Ring.Shown;

    /// <summary>The widget that owns the current pointer press, if any.</summary>
    public Widget? PointerOwner { get; private set; }

    /// <summary>The button, field or stick under the pointer at the last drawn frame, if any.</summary>
    public Widget? Hovered { get; private set; }

    internal WidgetShapes Shapes { get; } = new();

    internal FocusRing Ring { get; } = new();

    /// <summary>Visible widgets with their alphas, in drawing order, as of the last collection.</summary>
    internal IReadOnlyList<(Widget Widget, float Alpha)> Order
    {
        get
        {
            EnsureOrder();
            return _order;
        }
    }

    /// <summary>True from a scene load until the next frame's input: widgets enabled then belong to the
    /// scene's first look.</summary>
    internal bool SceneJustLoaded => _context.Scenes.LoadCount != _seenLoads;

    /// <summary>True when this frame's press of the button (InputButtons.Submit or Cancel) went to a widget, so
    /// that game code sharing the key (Escape also pauses) leaves it alone.</summary>
    public bool WasConsumed(string button) => _keys.WasConsumed(button);

    /// <summary>Takes the keyboard away from the focused text field.</summary>
    public void ClearFocus() => Focused = null;

    /// <summary>Selects a control of the top-most panel for the keyboard and gamepad, and shows the selection;
    /// a text field selected this way takes the typed text at once.</summary>
    public void Select(Widget widget)
    {
        Ring.Track(TopPanel());
        Ring.Select(widget);
        ShowSelection();
    }

    /// <summary>Routes this frame's pointer and keys to the widgets; the loop calls it first in every frame.</summary>
    public void ProcessInput()
    {
        var input = _context.Input;
        if (SceneJustLoaded)
            Ring.ForgetDestroyed();
        _seenLoads = _context.Scenes.LoadCount;
        _orderFresh = false;
        if (PointerOwner is { AcceptsPointer: false } lost)
        {
            PointerOwner = null;
            lost.PointerRelease(false);
        }
        if (Focused is { AcceptsPointer: false })
            Focused = null;

        var p = input.Pointer;
        if (p != _lastPointer)
        {
            _lastPointer = p;
            Ring.Shown = false;
        }
        bool pressed = input.PointerPressed, released = input.PointerReleased;
        // Both edges with the button down mean the last press ended and a new one began within this frame.
        if (pressed && released && input.PointerDown)
        {
            Release(p);
            released = false;
        }
        if (pressed)
            Press(p);
        if (PointerOwner is { } owner && input.PointerDown)
        {
            var local = owner.ToLocal(p);
            if (float.IsFinite(local.X))
                owner.PointerDrag(local);
        }
        if (released)
            Release(p);

        Focused?.TakeEdits(input.TextEdits);
        Ring.Track(TopPanel());
        _keys.Process(input);
    }

    /// <summary>Draws the widgets after the world; the loop calls it at the end of every drawn frame.</summary>
    public void Draw(Painter painter)
    {
        Collect();
        TopHit(_context.Input.Pointer, out var handler);
        Hovered = handler;
        foreach (var (widget, alpha) in _order)
        {
            if (alpha <= 0f)
                continue;
            painter.Alpha = alpha;
            Ring.DrawBehind(painter, widget, UiColors.Accent);
            widget.Draw(painter);
        }
        painter.Alpha = 1f;
    }

    internal void SetFocus(TextInput field) => Focused = field;

    internal void Register(RoundButton button) => _keys.Register(button);

    internal void Unregister(RoundButton button) => _keys.Unregister(button);

    /// <summary>Shows the selection; a text field selected from the keys takes the typed text at once.</summary>
    internal void ShowSelection()
    {
        Ring.Shown = true;
        _orderFresh = false;
        if (Focused is null && Ring.Selected is TextInput { AcceptsPointer: true } field)
            Focused = field;
    }

    /// <summary>Marks the drawing order stale after a key or press that may have shown or hidden widgets.</summary>
    internal void Invalidate() => _orderFresh = false;

    /// <summary>The top-most visible panel with no panel above it: the one the keys talk to.</summary>
    internal Panel? TopPanel()
    {
        EnsureOrder();
        for (int i = _order.Count - 1; i >= 0; i--)
            if (_order[i].Widget is Panel { IsOutermost: true } panel)
                return panel;
        return null;
    }

    private void Press(Vector2 p)
    {
        EnsureOrder();
        TopHit(p, out var handler);
        if (Focused != null && !ReferenceEquals(Focused, handler))
            Focused = null;
        if (handler is not { AcceptsPointer: true })
            return;
        Ring.Track(TopPanel());
        Ring.Select(handler);
        PointerOwner = handler;
        _orderFresh = false;
        handler.PointerPress(handler.ToLocal(p));
    }

    private void Release(Vector2 p)
    {
        var owner = PointerOwner;
        if (owner is null)
            return;
        // Cleared first so that a held look (a button shrinks while held) does not shrink the area released on.
        PointerOwner = null;
        EnsureOrder();
        TopHit(p, out var handler);
        _orderFresh = false;
        bool over = ReferenceEquals(handler, owner) && owner.AcceptsPointer;
        owner.PointerRelease(over);
        if (over)
            _context.DispatchPointerUp(owner.Object);
    }

    // The top-most widget that stops presses at the point, and the button, field or stick it belongs to.
    private Widget? TopHit(Vector2 p, out Widget? handler)
    {
        handler = null;
        for (int i = _order.Count - 1; i >= 0; i--)
        {
            var w = _order[i].Widget;
            if (!w.BlocksPointer || !w.HitDrawn(p))
                continue;
            for (var x = w; x != null; x = x.ParentWidget)
            {
                if (x.HandlesPointer)
                {
                    handler = x;
                    break;
                }
            }
            return w;
        }
        return null;
    }

    private void EnsureOrder()
    {
        if (!_orderFresh)
            Collect();
    }

    private void Collect()
    {
        _order.Clear();
        var roots = _context.Scenes.Roots;
        for (int i = 0; i < roots.Count; i++)
            Walk(roots[i], CanvasSize, Matrix3x2.Identity, 1f);
        _orderFresh = true;
    }

    private void Walk(SceneObject obj, Vector2 parentSize, Matrix3x2 parentToVirtual, float alpha)
    {
        if (!obj.ActiveSelf)
            return;
        if (obj.Get<CanvasGroup>() is { Enabled: true } group)
            alpha *= group.Alpha;
        if (obj.Get<Widget>() is { } widget)
        {
            var (size, matrix) = widget.LayoutIn(parentSize, parentToVirtual);
            widget.SetDrawLayout(size, matrix);
            if (widget.Enabled)
            {
                alpha *= widget.VisualAlpha;
                _order.Add((widget, alpha));
            }
            parentSize = size;
            parentToVirtual = matrix;
        }
        for (int i = 0; i < obj.ChildCount; i++)
            Walk(obj.GetChild(i), parentSize, parentToVirtual, alpha);
    }
}
