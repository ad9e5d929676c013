using System.Numerics;
using System.Text;
using Downshaft.Engine.Hosting;
using Raylib_cs;

namespace Downshaft.Desktop;

/// <summary>
/// Turns one poll of the devices into one frame of <see cref="InputState"/> through the tables of
/// <see cref="KeyMap"/>. A button pressed since the last poll is latched as a press even when it was let go
/// again before the poll (keys come from the key queue for that), so a tap shorter than a frame still counts
/// once; the stick's axes are the state at the poll.
/// </summary>
public sealed class InputFeed
{
    private static readonly GamepadButton[] AllPadButtons = Enum.GetValues<GamepadButton>().Where(b => b != GamepadButton.Unknown).ToArray();
    private static readonly string[] AsciiText = Enumerable.Range(0, 128).Select(c => ((char)c).ToString()).ToArray();
    private static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>().Where(b => b != GamepadButton.Unknown).ToArray();
    private static readonly string[] PadButtonNames = PadButtons.Select(b => b.ToString()).ToArray();
    private static readonly Dictionary<KeyboardKey, string> KeyNames = Enum.GetValues<KeyboardKey>().Distinct().ToDictionary(k => k, k => k.ToString());

    private readonly HashSet<KeyboardKey> _keysPressed = new();
    private readonly List<KeyboardKey> _pressOrder = new();
    private bool _everFocused;

    /// <summary>The bindings polled; the player's, once the host has them.</summary>
    public KeyTable Table { get; set; } = KeyMap.Defaults;

    /// <summary>True when any key or pad button was pressed since the poll before the last feed, one that drives no
    /// button of the game among them.</summary>
    public bool AnyDevicePressed { get; private set; }

    /// <summary>True when the key was pressed since the poll before the last feed, even if it is up again.</summary>
    public bool WasKeyPressed(KeyboardKey key) => _keysPressed.Contains(key);

    /// <summary>Feeds the stick, the logical buttons, the pointer, typed text and the editing keys for the next frame.</summary>
    public void Feed(IInputDevices devices, InputState input)
    {
        _keysPressed.Clear();
        _pressOrder.Clear();
        for (var k = devices.NextKeyPressed(); k != KeyboardKey.Null; k = devices.NextKeyPressed())
        {
            _keysPressed.Add(k);
            _pressOrder.Add(k);
            if (KeyNames.TryGetValue(k, out var name))
                input.PressDeviceKey(name);
        }

        bool pad = devices.PadAvailable;
        AnyDevicePressed = _pressOrder.Count > 0 || devices.MousePressed || (pad && AnyPadPressed(devices, AllPadButtons));
        var keys = Vector2.Zero;
        var dpad = Vector2.Zero;
        bool keysHeld = false, dpadHeld = false;
        if (pad)
            for (int i = 0; i < PadButtons.Length; i++)
                if (devices.PadPressed(PadButtons[i]))
                {
                    input.PressDevicePadButton(PadButtonNames[i]);
                    break;
                }
        foreach (var binding in Table.Stick)
        {
            if (AnyKeyDown(devices, binding.Keys))
            {
                keys += binding.Direction;
                keysHeld = true;
            }
            if (pad && AnyPadDown(devices, binding.Pads))
            {
                dpad += binding.Direction;
                dpadHeld = true;
            }
        }
        var stick = StickMixer.Mix(keys, keysHeld, dpad, dpadHeld, pad ? devices.PadStick : Vector2.Zero);
        input.SetStick(stick.X, stick.Y);

        bool shift = devices.KeyDown(KeyboardKey.LeftShift) || devices.KeyDown(KeyboardKey.RightShift);
        foreach (var b in Table.Buttons)
        {
            bool keysCount = b.Shift is not { } needsShift || needsShift == shift;
            if ((keysCount && AnyKeyPressed(b.Keys)) || (pad && AnyPadPressed(devices, b.Pads)))
                input.Press(b.Button);
            input.Hold(b.Button, (keysCount && AnyKeyDown(devices, b.Keys)) || (pad && AnyPadDown(devices, b.Pads)));
        }

        var size = devices.WindowSize;
        var mouse = Letterbox.ToVirtual(devices.Mouse, size.X, size.Y);
        if (devices.MousePressed)
            input.Click(mouse);
        input.SetPointer(mouse, devices.MouseDown);

        for (int c = devices.NextCharPressed(); c != 0; c = devices.NextCharPressed())
        {
            if (c < AsciiText.Length)
            {
                if (c >= ' ' && c != 127)
                    input.Type(AsciiText[c]);
            }
            else if (Rune.IsValid(c))
                input.Type(char.ConvertFromUtf32(c));
        }
        FeedEditing(devices, input, shift);

        // Only a window that has had the focus can lose it: one that never had it (on a virtual display without a
        // window manager) counts as focused, so that nothing pauses there on its own.
        bool focused = devices.WindowFocused;
        _everFocused |= focused;
        input.SetWindowFocused(focused || !_everFocused);
    }

    // Every press of an editing key since the last poll is one edit, in the order pressed: two quick backspaces
    // between frames erase two characters, and Left then Backspace is not Backspace then Left. A key held down
    // and repeating adds its repeats.
    private void FeedEditing(IInputDevices devices, InputState input, bool shift)
    {
        bool control = devices.KeyDown(KeyboardKey.LeftControl) || devices.KeyDown(KeyboardKey.RightControl);
        foreach (var key in _pressOrder)
        {
            if (EditOf(key) is { } edit)
                input.Edit(edit);
            else if ((control && key == KeyboardKey.V) || (shift && key == KeyboardKey.Insert))
                input.Edit(TextEditKey.Paste);
        }
        foreach (var (key, edit) in KeyMap.TextEditing)
            if (!WasKeyPressed(key) && devices.KeyRepeated(key))
                input.Edit(edit);
    }

    private static TextEditKey? EditOf(KeyboardKey key)
    {
        foreach (var (k, edit) in KeyMap.TextEditing)
            if (k == key)
                return edit;
        return null;
    }

    private bool AnyKeyPressed(KeyboardKey[] keys)
    {
        foreach (var k in keys)
            if (_keysPressed.Contains(k))
                return true;
        return false;
    }

    private static bool AnyKeyDown(IInputDevices devices, KeyboardKey[] keys)
    {
        foreach (var k in keys)
            if (devices.KeyDown(k))
                return true;
        return false;
    }

    private static bool AnyPadDown(IInputDevices devices, GamepadButton[] buttons)
    {
        foreach (var b in buttons)
            if (devices.PadDown(b))
                return true;
        return false;
    }

    private static bool AnyPadPressed(IInputDevices devices, GamepadButton[] buttons)
    {
        foreach (var b in buttons)
            if (devices.PadPressed(b))
                return true;
        return false;
    }
}
