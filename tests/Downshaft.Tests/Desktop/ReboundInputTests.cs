/*
 * Checks the feed's two parts in changing controls: a table built from rebound `ControlBindings`
 * decides which button a key drives, and the raw name of a pressed key or pad button is reported
 * for a rebinding screen to use.
 */
using Downshaft.Desktop;
using Downshaft.Engine.Hosting;
using Downshaft.Game;

namespace Downshaft.Tests.Desktop;

public sealed class ReboundInputTests
{
    [Theory]
    [InlineData("K!", InputButtons.Fire, InputButtons.Jump)]
    [InlineData("Space!", InputButtons.Jump, InputButtons.Fire)]
    [InlineData("PadRightFaceDown!", InputButtons.Fire, InputButtons.Jump)]
    public void Swapped_bindings_drive_the_buttons_they_were_given(string poll, string pressed, string notPressed)
    {
        var bindings = new ControlBindings();
        // Action 4 is Fire. Giving it K, which Jump held, leaves Jump with Fire's old Space, so
        // the cases check both directions of the swap.
        bindings.Rebind(BindingDevice.Keyboard, 4, 0, "K");
        bindings.Rebind(BindingDevice.Gamepad, 4, 0, "RightFaceDown");
        var feed = new InputFeed { Table = KeyMap.For(bindings) };
        var devices = new FakeDevices();
        var input = new InputState();

        devices.Poll(poll);
        feed.Feed(devices, input);

        Assert.True(input.WasPressed(pressed));
        Assert.False(input.WasPressed(notPressed));
    }

    [Fact]
    public void The_first_key_and_pad_button_pressed_are_reported_by_name_for_a_rebinding()
    {
        var feed = new InputFeed();
        var devices = new FakeDevices();
        var input = new InputState();

        // Two keys go down in one poll and only the first, J, is reported. The pad button has its
        // own slot, and its name comes without the script's "Pad" prefix.
        devices.Poll("J!, Space!, PadLeftTrigger1!");
        feed.Feed(devices, input);

        Assert.Equal(("J", "LeftTrigger1"), (input.DeviceKey, input.DevicePadButton));
    }
}
