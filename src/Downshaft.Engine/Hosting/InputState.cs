using System.Numerics;

namespace Downshaft.Engine.Hosting;

/// <summary>
/// One frame of input, fed by the host before the frame runs: stick axes from keys or a gamepad, logical
/// buttons, the pointer on the 1280×720 virtual canvas, and typed text with editing keys.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<string> _down = new(StringComparer.Ordinal);
    private readonly HashSet<string> _pressed = new(StringComparer.Ordinal);
    private readonly HashSet<string> _released = new(StringComparer.Ordinal);
    private readonly HashSet<string> _pulse = new(StringComparer.Ordinal);
    private readonly List<TextEdit> _edits = new();
    private bool _pointerPulse;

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

    /// <summary>This frame's typed text and editing keys, in the order they came.</summary>
    public IReadOnlyList<TextEdit> TextEdits => _edits;

    /// <summary>Sets the stick axes, clamped to [-1, 1].</summary>
    public void SetStick(float x, float y) => Stick = new Vector2(Math.Clamp(x, -1, 1), Math.Clamp(y, -1, 1));

    /// <summary>Holds or releases a logical button from the next frame on.</summary>
    public void Hold(string button, bool down)
    {
        if (down)
        {
            if (_down.Add(button))
                _pressed.Add(button);
        }
        else if (_down.Remove(button))
            _released.Add(button);
    }

    /// <summary>Presses a button for one frame: down and pressed on the next frame, released after it.</summary>
    public void Press(string button)
    {
        Hold(button, true);
        _pulse.Add(button);
    }

    /// <summary>True while the button is held.</summary>
    public bool IsDown(string button) => _down.Contains(button);

    /// <summary>True on the frame the button went down.</summary>
    public bool WasPressed(string button) => _pressed.Contains(button);

    /// <summary>True on the frame the button went up.</summary>
    public bool WasReleased(string button) => _released.Contains(button);

    /// <summary>Moves the pointer and sets its button state.</summary>
    public void SetPointer(Vector2 position, bool down)
    {
        Pointer = position;
        if (down && !PointerDown)
            PointerPressed = true;
        if (!down && PointerDown)
            PointerReleased = true;
        PointerDown = down;
    }

    /// <summary>A full click at a point of the virtual canvas: down on the next frame, up on the one after.</summary>
    public void Click(Vector2 position)
    {
        SetPointer(position, true);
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
            Hold(b, false);
        _pulse.Clear();
        if (_pointerPulse)
        {
            _pointerPulse = false;
            SetPointer(Pointer, false);
        }
    }
}
