using System.Numerics;

namespace Downshaft.Engine.Hosting;

/// <summary>
/// One frame of input, fed by the host before the frame runs: stick axes from keys or a gamepad, logical
/// buttons, the pointer on the 1280×720 virtual canvas, and typed text with the editing keys of text fields. A press that began and ended between
/// two frames (a tap shorter than a frame) is latched: the next frame sees it pressed and down, and it is
/// released after that frame unless a device still holds the button. The stick's axes are levels, not latched.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<string> _held = new(StringComparer.Ordinal);
    private readonly HashSet<string> _down = new(StringComparer.Ordinal);
    private readonly HashSet<string> _pressed = new(StringComparer.Ordinal);
    private readonly HashSet<string> _released = new(StringComparer.Ordinal);
    private readonly HashSet<string> _pulse = new(StringComparer.Ordinal);
    private readonly List<TextEdit> _edits = new();
    private bool _pointerPulse, _pointerHeld;

    /// <summary>Stick axes from keys or gamepad, each in [-1, 1]; a held key gives exactly ±1.</summary>
    public Vector2 Stick { get; private set; }

    /// <summary>Pointer position on the virtual canvas (pixels, y down).</summary>
    public Vector2 Pointer { get; private set; } = new(-1, -1);

    /// <summary>True while the pointer button is held.</summary>
    public bool PointerDown { get; private set; }

    /// <summary>True on the frame the pointer button went down.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>True on the frame the pointer button went up.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>The kind of device whose input changed last: a button going down or the stick moving count as
    /// keys, the pointer moving or its button changing as the pointer. The pointer until anything happens.</summary>
    public InputSource LastUsed { get; private set; } = InputSource.Pointer;

    /// <summary>True while the game's window has the keyboard focus; a host without a window is always focused.
    /// The desktop host reports its window's focus before each frame.</summary>
    public bool WindowFocused { get; private set; } = true;

    /// <summary>This frame's typed text and editing keys, in the order they came.</summary>
    public IReadOnlyList<TextEdit> TextEdits => _edits;

    /// <summary>Sets the stick axes, clamped to [-1, 1].</summary>
    public void SetStick(float x, float y)
    {
        var stick = new Vector2(Math.Clamp(x, -1, 1), Math.Clamp(y, -1, 1));
        if (stick != Stick && stick != Vector2.Zero)
            LastUsed = InputSource.Keys;
        Stick = stick;
    }

    /// <summary>Reports whether the game's window has the focus, from the next frame on.</summary>
    public void SetWindowFocused(bool focused) => WindowFocused = focused;

    /// <summary>Holds or releases a logical button from the next frame on. A release does not undo a press
    /// latched for the next frame: that frame still sees the press.</summary>
    public void Hold(string button, bool down)
    {
        if (down)
        {
            _held.Add(button);
            if (_down.Add(button))
            {
                _pressed.Add(button);
                LastUsed = InputSource.Keys;
            }
        }
        else
        {
            _held.Remove(button);
            if (!_pulse.Contains(button) && _down.Remove(button))
                _released.Add(button);
        }
    }

    /// <summary>A press that began since the last frame (and may have ended already): the next frame sees the
    /// button pressed and down; after it, the button is released unless it is held.</summary>
    public void Press(string button)
    {
        _down.Add(button);
        _released.Remove(button);
        _pressed.Add(button);
        _pulse.Add(button);
        LastUsed = InputSource.Keys;
    }

    // Most frames no button is down, pressed or released: these look-ups skip hashing the name then.

    /// <summary>True while the button is held.</summary>
    public bool IsDown(string button) => _down.Count > 0 && _down.Contains(button);

    /// <summary>True on the frame the button went down.</summary>
    public bool WasPressed(string button) => _pressed.Count > 0 && _pressed.Contains(button);

    /// <summary>True on a frame when some button went down.</summary>
    internal bool AnyPressed => _pressed.Count > 0;

    /// <summary>True on the frame the button went up.</summary>
    public bool WasReleased(string button) => _released.Count > 0 && _released.Contains(button);

    /// <summary>Moves the pointer and sets its button state. A release does not undo a click latched for the
    /// next frame.</summary>
    public void SetPointer(Vector2 position, bool down)
    {
        if (position != Pointer || down != PointerDown)
            LastUsed = InputSource.Pointer;
        Pointer = position;
        _pointerHeld = down;
        if (!down && _pointerPulse)
            return;
        SetPointerDown(down);
    }

    /// <summary>A full click at a point of the virtual canvas, one that began since the last frame and may have
    /// ended already: down on the next frame, up on the one after unless the pointer is still held.</summary>
    public void Click(Vector2 position)
    {
        LastUsed = InputSource.Pointer;
        Pointer = position;
        SetPointerDown(true);
        _pointerPulse = true;
    }

    /// <summary>Adds typed text for the next frame.</summary>
    public void Type(string text)
    {
        if (text.Length > 0)
            _edits.Add(new TextEdit(TextEditKey.Insert, text));
    }

    /// <summary>Adds a backspace for the next frame.</summary>
    public void Backspace() => Edit(TextEditKey.Backspace);

    /// <summary>Adds an editing key for the next frame (for typed text use <see cref="Type"/>).</summary>
    public void Edit(TextEditKey key) => _edits.Add(new TextEdit(key));

    /// <summary>Called by the loop after a frame: clears this frame's edges and ends one-frame presses.</summary>
    internal void EndFrame()
    {
        _pressed.Clear();
        _released.Clear();
        PointerPressed = false;
        PointerReleased = false;
        _edits.Clear();
        foreach (var b in _pulse)
            if (!_held.Contains(b) && _down.Remove(b))
                _released.Add(b);
        _pulse.Clear();
        if (_pointerPulse)
        {
            _pointerPulse = false;
            SetPointerDown(_pointerHeld);
        }
    }

    private void SetPointerDown(bool down)
    {
        if (down && !PointerDown)
            PointerPressed = true;
        if (!down && PointerDown)
            PointerReleased = true;
        PointerDown = down;
    }
}
