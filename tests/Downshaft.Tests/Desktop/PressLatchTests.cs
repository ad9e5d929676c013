/*
 * Drives scripted device polls through `InputFeed` into a running game host and checks what one
 * frame of game code then sees. A poll is a short text given to `FakeDevices`, `Feed` carries its
 * state into `host.Input`, and `Step` runs the frame that reads it, so the three calls go in that
 * order. The first test records edges from inside the frame, while the other two read `host.Input`
 * straight after the feed without stepping.
 */
using Downshaft.Desktop;
using Downshaft.Game;
using Downshaft.Tests.Engine.Core;

namespace Downshaft.Tests.Desktop;

/// <summary>Presses through the desktop's input feed into the frames that read them.</summary>
public sealed class PressLatchTests
{
    // Each poll (frames split by "|") gives one frame; the frame reads Fire (Space, gamepad X) and the pointer.
    // Per frame the expectation is "P" pressed this frame, "D" down, "R" released, "-" none of these.
    [Theory]
    [InlineData("key tapped inside one frame", "Space! | ", "PD | R")]
    [InlineData("key held over frames", "Space!+ | Space | Space | ", "PD | D | D | R")]
    [InlineData("two taps in two frames", "Space! | Space! | ", "PD | PD | R")]
    [InlineData("pad button tapped inside one frame", "PadRightFaceLeft! | ", "PD | R")]
    [InlineData("key tapped while the pad holds", "PadRightFaceLeft!+ | PadRightFaceLeft, Space! | PadRightFaceLeft | ", "PD | PD | D | R")]
    [InlineData("pad tapped while the key holds", "Space!+ | Space, PadRightFaceLeft! | Space | ", "PD | PD | D | R")]
    [InlineData("key let go and tapped by the pad in one poll", "Space!+ | PadRightFaceLeft! | ", "PD | PD | R")]
    [InlineData("mouse clicked inside one frame", "Mouse! | ", "PD | R")]
    [InlineData("mouse held over frames", "Mouse!+ | Mouse | ", "PD | D | R")]
    public void A_press_counts_once_however_short(string name, string polls, string expected)
    {
        // One list for the buttons and one for the pointer, each growing by one entry per frame,
        // so a missed or doubled frame shows up as a different length.
        var fire = new List<string>();
        var pointer = new List<string>();
        using var host = TestCatalog.Run(ctx => ctx.Scenes.Create("Probe").Add(new FrameProbe(() =>
        {
            fire.Add(Edges(ctx.Input.WasPressed(InputButtons.Fire), ctx.Input.IsDown(InputButtons.Fire), ctx.Input.WasReleased(InputButtons.Fire)));
            pointer.Add(Edges(ctx.Input.PointerPressed, ctx.Input.PointerDown, ctx.Input.PointerReleased));
        })));
        var devices = new FakeDevices();
        var feed = new InputFeed();
        // This frame runs before any poll, and its entries are thrown away so that entry 0 belongs
        // to the first poll.
        host.Step();
        fire.Clear();
        pointer.Clear();

        // The blank text after a final "|" is a poll too, with nothing held. "Space! | " gives two
        // polls: the tap reads "PD" in the first frame and "R" in the second.
        foreach (var poll in polls.Split('|'))
        {
            devices.Poll(poll);
            feed.Feed(devices, host.Input);
            host.Step();
        }

        // The case name picks the list that is checked, so a pointer case must have a name that
        // starts with "mouse".
        var frames = name.StartsWith("mouse") ? pointer : fire;
        Assert.Equal(expected.Split('|').Select(s => s.Trim()), frames);
    }

    [Fact]
    public void A_stick_key_tapped_inside_a_frame_does_not_latch_the_stick_but_moves_the_focus()
    {
        using var host = TestCatalog.Run(_ => { });
        var devices = new FakeDevices();
        var feed = new InputFeed();
        // The key is already up again when the poll ends, so the stick, which follows held keys,
        // stays at zero while the presses still count.
        devices.Poll("Down!");

        feed.Feed(devices, host.Input);

        Assert.Equal(System.Numerics.Vector2.Zero, host.Input.Stick);
        Assert.True(host.Input.WasPressed(InputButtons.FocusDown));
        Assert.True(host.Input.WasPressed(InputButtons.Down));
    }

    /// <summary>
    /// Edits are kept as an ordered list and not as one flag per key, so two Backspaces in one poll
    /// give two entries. Control is held through its poll and turns each V into Paste.
    /// </summary>
    [Theory]
    [InlineData("Backspace!, Backspace!", "Backspace Backspace")]
    [InlineData("Left!, Backspace!", "Left Backspace")]
    [InlineData("Backspace!, Left!", "Backspace Left")]
    [InlineData("LeftControl, V!, Backspace!, V!", "Paste Backspace Paste")]
    public void Every_editing_key_pressed_between_two_polls_counts_in_the_order_pressed(string poll, string edits)
    {
        using var host = TestCatalog.Run(_ => { });
        var devices = new FakeDevices();
        devices.Poll(poll);

        new InputFeed().Feed(devices, host.Input);

        Assert.Equal(edits.Split(' '), host.Input.TextEdits.Select(e => e.Key.ToString()));
    }

    /// <summary>
    /// Joins the edges in a fixed order, so a tap gives "PD" and an idle frame "-".
    /// </summary>
    private static string Edges(bool pressed, bool down, bool released)
    {
        var s = (pressed ? "P" : "") + (down ? "D" : "") + (released ? "R" : "");
        return s.Length == 0 ? "-" : s;
    }
}
