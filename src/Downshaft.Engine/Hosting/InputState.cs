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
    private bool _pointerPulse, _pointerHeld, _activity;
    private Vector2 _lastPointer = new(-1, -1);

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

    /// <summary>The host's own name of the first keyboard key pressed since the last frame, for a control that
    /// waits for a key (a rebinding); null when none was.</summary>
    public string? DeviceKey { get; private set; }

    /// <summary>The host's own name of the first gamepad button pressed since the last frame; null when none was.</summary>
    public string? DevicePadButton { get; private set; }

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

    /// <summary>Reports a key pressed since the last frame by the host's name for it; the first one counts.</summary>
    public void PressDeviceKey(string name) => DeviceKey ??= name;

    /// <summary>Reports a gamepad button pressed since the last frame by the host's name for it; the first one counts.</summary>
    public void PressDevicePadButton(string name) => DevicePadButton ??= name;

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

    /// <summary>
    /// True when this frame holds anything a player did: a button or the pointer's button pressed, text typed, the
    /// stick off centre, the pointer moved, or a press of a key that drives no button (see <see cref="NoteActivity"/>).
    /// </summary>
    public bool Active => _activity || _pressed.Count > 0 || PointerPressed || _edits.Count > 0 || Stick != Vector2.Zero || Pointer != _lastPointer;

    /// <summary>Tells the next frame that the player touched a device, for keys and pad buttons that drive no button.</summary>
    public void NoteActivity() => _activity = true;

    /// <summary>True when this frame's input is <paramref name="frame"/>, compared without copying anything.</summary>
    public bool Matches(InputFrame frame) =>
        Stick == frame.Stick && Pointer == frame.Pointer && PointerDown == frame.PointerDown
        && PointerPressed == frame.PointerPressed && PointerReleased == frame.PointerReleased && LastUsed == frame.LastUsed
        && SameSet(_down, frame.Down) && SameSet(_pressed, frame.Pressed) && SameSet(_released, frame.Released)
        && _edits.Count == frame.Edits.Length && System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_edits).SequenceEqual(frame.Edits);

    /// <summary>This frame's input as a value that can be fed again.</summary>
    public InputFrame Capture() => new()
    {
        Stick = Stick,
        Down = Sorted(_down),
        Pressed = Sorted(_pressed),
        Released = Sorted(_released),
        Pointer = Pointer,
        PointerDown = PointerDown,
        PointerPressed = PointerPressed,
        PointerReleased = PointerReleased,
        Edits = _edits.ToArray(),
        LastUsed = LastUsed,
    };

    /// <summary>Makes the next frame see exactly <paramref name="frame"/>, whatever devices fed before; nothing
    /// latched is left over after it.</summary>
    public void Replace(InputFrame frame)
    {
        _held.Clear();
        _pulse.Clear();
        _pointerPulse = false;
        Refill(_down, frame.Down);
        Refill(_held, frame.Down);
        Refill(_pressed, frame.Pressed);
        Refill(_released, frame.Released);
        _edits.Clear();
        _edits.AddRange(frame.Edits);
        Stick = frame.Stick;
        Pointer = frame.Pointer;
        PointerDown = _pointerHeld = frame.PointerDown;
        PointerPressed = frame.PointerPressed;
        PointerReleased = frame.PointerReleased;
        LastUsed = frame.LastUsed;
    }

    /// <summary>Drops this frame's edges, as if a frame had run: for input that reached a host that did not run.</summary>
    public void Discard() => EndFrame();

    /// <summary>Called by the loop after a frame: clears this frame's edges and ends one-frame presses.</summary>
    internal void EndFrame()
    {
        _activity = false;
        _lastPointer = Pointer;
        _pressed.Clear();
        _released.Clear();
        PointerPressed = false;
        PointerReleased = false;
        _edits.Clear();
        DeviceKey = DevicePadButton = null;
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

    private static bool SameSet(HashSet<string> set, string[] names)
    {
        if (set.Count != names.Length)
            return false;
        foreach (var name in names)
            if (!set.Contains(name))
                return false;
        return true;
    }

    private static string[] Sorted(HashSet<string> set)
    {
        if (set.Count == 0)
            return [];
        var names = set.ToArray();
        Array.Sort(names, StringComparer.Ordinal);
        return names;
    }

    private static void Refill(HashSet<string> set, string[] names)
    {
        set.Clear();
        foreach (var name in names)
            set.Add(name);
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
