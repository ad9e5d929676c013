using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.Rendering;

namespace Downshaft.Engine.UI;

/// <summary>
/// The screen widgets of a host on the 1280×720 virtual canvas. At the start of each frame it routes the
/// pointer, the typed text and the Enter, Escape and action-button keys to the widgets; after the world it draws
/// them, scene roots in order, depth first, children after their parents. The widget drawn last at a point is
/// the top-most one there: a press goes to it (or to the button it belongs to) and nothing below it, and the
/// widget a press went to owns the pointer until it is released.
/// </summary>
public sealed class Screen
{
    /// <summary>The logical button that confirms: it submits the focused text field, or presses the default
    /// button of the top-most panel.</summary>
    public const string SubmitButton = "Submit";

    /// <summary>The logical button that backs out: it leaves the focused text field, or presses the cancel button
    /// of the top-most panel.</summary>
    public const string CancelButton = "Cancel";

    internal static readonly Vector2 CanvasSize = new(Painter.VirtualWidth, Painter.VirtualHeight);

    private readonly EngineContext _context;
    private readonly WidgetOrder _order;
    private readonly List<RoundButton> _roundButtons = new();
    private readonly List<RoundButton> _keyScratch = new();
    private readonly List<ScreenRect> _clearOfWarnings = new();
    private int _seenLoads;
    private bool _submitConsumed, _cancelConsumed;
    private long _overFrame = -1;
    private bool _over;

    internal Screen(EngineContext context)
    {
        _context = context;
        _order = new WidgetOrder(context.Scenes);
        Focus = new FocusRing(this);
    }

    internal long FrameCount => _context.Clock.FrameCount;

    /// <summary>The top-most visible outermost panel as the widgets stand now.</summary>
    internal Panel? CurrentTopPanel()
    {
        _order.Collect();
        return _order.TopPanel();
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
                _order.Collect();
                _over = _order.TopHit(_context.Input.Pointer, out _) != null;
            }
            return _over;
        }
    }

    /// <summary>The keyboard and gamepad focus over the buttons of the top-most panel.</summary>
    public FocusRing Focus { get; }

    /// <summary>The colours the widgets of this host draw with where their own are not set.</summary>
    public WidgetTheme Theme { get; set; } = WidgetTheme.Plain;

    /// <summary>Where the widgets that warnings keep clear of (the panels, see <see cref="Widget.KeepClearOfWarnings"/>)
    /// stood in the last drawn frame.</summary>
    internal IReadOnlyList<ScreenRect> ClearOfWarnings => _clearOfWarnings;

    /// <summary>The text field that takes the typed text, if any.</summary>
    public TextInput? Focused { get; private set; }

    /// <summary>The widget that owns the current pointer press, if any.</summary>
    public Widget? PointerOwner { get; private set; }

    /// <summary>The button, field or stick under the pointer at the last drawn frame, if any.</summary>
    public Widget? Hovered { get; private set; }

    internal WidgetShapes Shapes { get; } = new();

    /// <summary>True from a scene load until the next frame's input: widgets enabled then belong to the
    /// scene's first look.</summary>
    internal bool SceneJustLoaded => _context.Scenes.LoadCount != _seenLoads;

    /// <summary>True when this frame's press of the button (<see cref="SubmitButton"/> or
    /// <see cref="CancelButton"/>) went to a widget, so that game code sharing the key (Escape also pauses) leaves
    /// it alone.</summary>
    public bool WasConsumed(string button) => button switch
    {
        SubmitButton => _submitConsumed,
        CancelButton => _cancelConsumed,
        _ => false,
    };

    /// <summary>Takes the keyboard away from the focused text field.</summary>
    public void ClearFocus() => Focused = null;

    /// <summary>Routes this frame's pointer and keys to the widgets; the loop calls it first in every frame.</summary>
    public void ProcessInput()
    {
        var input = _context.Input;
        _seenLoads = _context.Scenes.LoadCount;
        _submitConsumed = _cancelConsumed = false;
        _order.Stale();
        if (PointerOwner is { AcceptsPointer: false } lost)
        {
            PointerOwner = null;
            lost.PointerRelease(false);
        }
        if (Focused is { AcceptsPointer: false })
            Focused = null;

        var p = input.Pointer;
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

        // Left and right leave a field being edited only from its ends, as its caret stood before this frame's
        // edits: a press of the key that moved the caret there does not also leave.
        var edited = Focused;
        bool leftFree = edited is null || edited.Caret == 0;
        bool rightFree = edited is null || edited.Caret == edited.Text.Length;
        edited?.TakeEdits(input.TextEdits);
        if (FocusRing.Navigates(input, leftFree, rightFree) || input.WasPressed(SubmitButton))
        {
            _order.EnsureFresh();
            Focus.Refresh(_order.TopPanel());
            var before = Focus.Current;
            Focus.Navigate(input, leftFree, rightFree);
            // Leaving a field ends its editing; arriving at one by the keys starts it, as Tab does on a desktop.
            if (!ReferenceEquals(before, Focus.Current))
                Focused = Focus.Current as TextInput;
        }
        if (input.WasPressed(SubmitButton))
            Submit();
        if (input.WasPressed(CancelButton))
            Cancel();
        TriggerKeys(input);
    }

    /// <summary>Draws the widgets after the world; the loop calls it at the end of every drawn frame.</summary>
    public void Draw(Painter painter)
    {
        _order.Collect();
        _order.TopHit(_context.Input.Pointer, out var handler);
        Hovered = handler;
        Focus.Refresh(_order.TopPanel());
        var entries = _order.Entries;
        _clearOfWarnings.Clear();
        for (int i = 0; i < entries.Count; i++)
        {
            var (widget, alpha) = entries[i];
            if (alpha <= 0f)
                continue;
            painter.Alpha = alpha;
            widget.Draw(painter);
            if (widget.KeepClearOfWarnings)
                _clearOfWarnings.Add(widget.Rect);
        }
        painter.Alpha = 1f;
    }

    internal void SetFocus(TextInput field) => Focused = field;

    internal void Register(RoundButton button) => _roundButtons.Add(button);

    internal void Unregister(RoundButton button) => _roundButtons.Remove(button);

    private void Press(Vector2 p)
    {
        _order.EnsureFresh();
        _order.TopHit(p, out var handler);
        if (Focused != null && !ReferenceEquals(Focused, handler))
            Focused = null;
        if (handler is not { AcceptsPointer: true })
            return;
        PointerOwner = handler;
        if (handler is Button button)
            Focus.Set(button);
        _order.Stale();
        handler.PointerPress(handler.ToLocal(p));
    }

    private void Release(Vector2 p)
    {
        var owner = PointerOwner;
        if (owner is null)
            return;
        // Cleared first so that a held look (a button shrinks while held) does not shrink the area released on.
        PointerOwner = null;
        _order.EnsureFresh();
        _order.TopHit(p, out var handler);
        _order.Stale();
        bool over = ReferenceEquals(handler, owner) && owner.AcceptsPointer;
        owner.PointerRelease(over);
        if (over)
        {
            Focus.Pressed(owner);
            _context.Lifecycle.DispatchPointerUp(owner.Object);
        }
    }

    // A key press counts as a press released over the button: its pointer-up listeners hear it too.
    private void Activate(Button button)
    {
        _order.Stale();
        Focus.Pressed(button);
        button.Click();
        _context.Lifecycle.DispatchPointerUp(button.Object);
    }

    private void Submit()
    {
        if (Focused is { } field)
        {
            Focused = null;
            _submitConsumed = true;
            field.Submit();
            return;
        }
        _order.EnsureFresh();
        if (Focus.Current is Button { AcceptsPointer: true } button)
        {
            _submitConsumed = true;
            Activate(button);
        }
        else if (Focus.Current is TextInput { AcceptsPointer: true } chosen)
        {
            _submitConsumed = true;
            Focused = chosen;
        }
    }

    private void Cancel()
    {
        if (Focused != null)
        {
            Focused = null;
            _cancelConsumed = true;
            return;
        }
        _order.EnsureFresh();
        if (_order.TopPanel()?.CancelButton is { AcceptsPointer: true } button)
        {
            _cancelConsumed = true;
            Activate(button);
        }
    }

    // A key presses its action button only while no panel is drawn over the button.
    private void TriggerKeys(InputState input)
    {
        // Most frames no button went down, and then no key can trigger.
        if (_roundButtons.Count == 0 || !input.AnyPressed)
            return;
        _keyScratch.Clear();
        _keyScratch.AddRange(_roundButtons);
        int topPanel = -1;
        bool topFound = false;
        foreach (var button in _keyScratch)
        {
            if (button.InputButton is not { } key || !input.WasPressed(key))
                continue;
            if (!topFound)
            {
                _order.EnsureFresh();
                topPanel = _order.TopPanel() is { } panel ? _order.IndexOf(panel) : -1;
                topFound = true;
            }
            if (_order.IndexOf(button) > topPanel)
                button.Trigger();
        }
    }
}
