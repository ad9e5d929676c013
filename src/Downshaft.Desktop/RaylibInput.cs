/*
 * Polls Raylib's device state and pushes it into an InputState, using the binding tables of
 * KeyMap. Feed does one pass: it mixes the stick, holds or releases the logical buttons, places
 * the pointer and drains the typed characters, then hands over to FeedEditing with the shift state
 * it has read. Nothing is kept between calls, so held states are worked out afresh from Raylib
 * each time.
 */
using System.Numerics;
using System.Text;
using Downshaft.Engine.Hosting;
using Raylib_cs;

namespace Downshaft.Desktop;

/// <summary>Reads keyboard, mouse and gamepad through Raylib and feeds one frame of <see cref="InputState"/>:
/// the stick, the logical buttons, the pointer, typed text and the editing keys of text fields.</summary>
public sealed class RaylibInput
{
    private static readonly string[] AsciiText = Enumerable.Range(0, 128).Select(c => ((char)c).ToString()).ToArray();

    /// <summary>Feeds the stick, the logical buttons, the pointer and typed text for the next frame.</summary>
    public void Feed(InputState input)
    {
        bool pad = Raylib.IsGamepadAvailable(KeyMap.Gamepad);
        var keys = Vector2.Zero;
        var dpad = Vector2.Zero;
        bool keysHeld = false, dpadHeld = false;
        var stickBindings = KeyMap.Stick;
        for (int i = 0; i < stickBindings.Count; i++)
        {
            var binding = stickBindings[i];
            if (AnyKeyDown(binding.Keys))
            {
                // Directions add up, so opposite ones held together sum to zero while keysHeld
                // stays true; the mixer can thus tell that from no key held.
                keys += binding.Direction;
                keysHeld = true;
            }
            if (pad && AnyPadDown(binding.Pads))
            {
                dpad += binding.Direction;
                dpadHeld = true;
            }
        }
        // Raylib's vertical axis grows downwards, so it is negated to make up positive.
        var analog = pad
            ? new Vector2(Raylib.GetGamepadAxisMovement(KeyMap.Gamepad, GamepadAxis.LeftX),
                -Raylib.GetGamepadAxisMovement(KeyMap.Gamepad, GamepadAxis.LeftY))
            : Vector2.Zero;
        var stick = StickMixer.Mix(keys, keysHeld, dpad, dpadHeld, analog);
        input.SetStick(stick.X, stick.Y);

        bool shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        var buttons = KeyMap.Buttons;
        for (int i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            // A null Shift accepts either state, true needs shift held and false needs it up; pad
            // buttons ignore shift.
            bool keyDown = (b.Shift is not { } needsShift || needsShift == shift) && AnyKeyDown(b.Keys);
            input.Hold(b.Button, keyDown || (pad && AnyPadDown(b.Pads)));
        }

        var mouse = Letterbox.ToVirtual(Raylib.GetMousePosition(), Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        input.SetPointer(mouse, Raylib.IsMouseButtonDown(MouseButton.Left));

        // Each call takes one character off Raylib's queue, and 0 means it is empty.
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            // ASCII takes its ready-made string, with control codes (below 32, and 127) dropped;
            // above that, Rune.IsValid keeps out surrogates such as 0xD800, on which
            // ConvertFromUtf32 would throw.
            if (c < AsciiText.Length)
            {
                if (c >= ' ' && c != 127)
                    input.Type(AsciiText[c]);
            }
            else if (Rune.IsValid(c))
                input.Type(char.ConvertFromUtf32(c));
        }
        FeedEditing(input, shift);
    }

    private static void FeedEditing(InputState input, bool shift)
    {
        var editing = KeyMap.TextEditing;
        // IsKeyPressed is true only in the frame the key goes down, so the repeat check keeps a
        // held key editing.
        for (int i = 0; i < editing.Count; i++)
            if (Raylib.IsKeyPressed(editing[i].Key) || Raylib.IsKeyPressedRepeat(editing[i].Key))
                input.Edit(editing[i].Edit);
        bool control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        if ((control && Raylib.IsKeyPressed(KeyboardKey.V)) || (shift && Raylib.IsKeyPressed(KeyboardKey.Insert)))
            input.Edit(TextEditKey.Paste);
    }

    private static bool AnyKeyDown(KeyboardKey[] keys)
    {
        foreach (var k in keys)
            if (Raylib.IsKeyDown(k))
                return true;
        return false;
    }

    private static bool AnyPadDown(GamepadButton[] buttons)
    {
        foreach (var b in buttons)
            if (Raylib.IsGamepadButtonDown(KeyMap.Gamepad, b))
                return true;
        return false;
    }
}
