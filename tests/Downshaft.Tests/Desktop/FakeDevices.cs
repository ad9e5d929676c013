using System.Numerics;
using Downshaft.Desktop;
using Raylib_cs;

namespace Downshaft.Tests.Desktop;

/// <summary>
/// Devices that report one scripted poll at a time. A poll is written as comma-separated items: a key or pad
/// button name is held at the poll, a trailing "!" says it was also pressed since the poll before (a name
/// with "!" alone and not repeated plain was pressed and let go again); "Mouse" is the left button.
/// Pad buttons carry a "Pad" prefix ("PadRightFaceLeft"); "Unfocused" says the window is without the focus.
/// </summary>
internal sealed class FakeDevices : IInputDevices
{
    private readonly HashSet<string> _down = new();
    private readonly HashSet<string> _pressed = new();
    private readonly Queue<KeyboardKey> _keyQueue = new();

    public void Poll(string items)
    {
        _down.Clear();
        _pressed.Clear();
        _keyQueue.Clear();
        foreach (var raw in items.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            bool tap = raw.EndsWith('!');
            bool held = raw.EndsWith('+') || !tap;
            var name = raw.TrimEnd('!', '+');
            if (raw.EndsWith("!+"))
                tap = true;
            if (held)
                _down.Add(name);
            if (tap)
            {
                _pressed.Add(name);
                if (Enum.TryParse<KeyboardKey>(name, out var key))
                    _keyQueue.Enqueue(key);
            }
        }
    }

    public bool KeyDown(KeyboardKey key) => _down.Contains(key.ToString());

    public KeyboardKey NextKeyPressed() => _keyQueue.Count > 0 ? _keyQueue.Dequeue() : KeyboardKey.Null;

    public int NextCharPressed() => 0;

    public bool KeyRepeated(KeyboardKey key) => false;

    public bool PadAvailable => true;

    public bool PadDown(GamepadButton button) => _down.Contains("Pad" + button);

    public bool PadPressed(GamepadButton button) => _pressed.Contains("Pad" + button);

    public Vector2 PadStick => Vector2.Zero;

    public Vector2 Mouse => new(640, 360);

    public bool MouseDown => _down.Contains("Mouse");

    public bool MousePressed => _pressed.Contains("Mouse");

    public bool WindowFocused => !_down.Contains("Unfocused");

    public Vector2 WindowSize => new(1280, 720);
}
