using Downshaft.Engine.Core;
using Downshaft.Engine.UI;

namespace Downshaft.Game;

/// <summary>
/// Waits for the key (or gamepad button) that goes into one slot of an action, on its own modal panel so that
/// the key reaches nothing else: the first key pressed after the panel opens is tried through
/// <see cref="ControlBindings.Rebind"/> and the outcome said on the controls panel. Escape, the panel's CANCEL
/// button, or <see cref="WaitSeconds"/> without a press leave the slot as it was.
/// </summary>
public sealed class RebindCapture : Component
{
    /// <summary>Seconds the panel waits before it gives up, so that a gamepad alone is never stuck in it.</summary>
    public const float WaitSeconds = 6f;

    /// <summary>The host's name of the key that cancels the wait.</summary>
    public const string CancelKey = "Escape";

    private BindingDevice _device;
    private int _action, _slot;
    private double _openedAt;
    private long _openedFrame;

    public PlayerOptions Options { get; set; } = new();

    /// <summary>The line of the controls panel that says how a rebinding went.</summary>
    public Label Status { get; set; } = null!;

    /// <summary>The panel's own line: what to press, and the time left.</summary>
    public Label Prompt { get; set; } = null!;

    /// <summary>True while waiting for a key.</summary>
    public bool Waiting => Object.ActiveInHierarchy;

    /// <summary>Opens the wait for one slot of an action.</summary>
    public void Begin(BindingDevice device, int action, int slot)
    {
        (_device, _action, _slot) = (device, action, slot);
        _openedAt = Clock.UnscaledTime;
        _openedFrame = Clock.FrameCount;
        Object.SetActive(true);
        Sc_AudioManager.Find(Engine)?.PlayClick();
    }

    /// <summary>The panel's CANCEL button, also pressed by Escape and gamepad B through the panel: B is an answer
    /// while waiting for a gamepad button, so then only Escape and a click cancel.</summary>
    public void CancelPressed()
    {
        var input = Engine.Input;
        if (_device == BindingDevice.Gamepad && input.WasPressed(InputButtons.Cancel) && input.DeviceKey != CancelKey)
            return;
        Cancel();
    }

    /// <summary>Closes the wait with the slot as it was.</summary>
    public void Cancel() => End($"{ControlAction.All[_action].Label}: kept as it was.");

    protected override void OnFrame()
    {
        var label = ControlAction.All[_action].Label;
        var left = WaitSeconds - (Clock.UnscaledTime - _openedAt);
        var what = _device == BindingDevice.Keyboard ? "key" : "gamepad button";
        Prompt.Text = $"Press the {what} for {label.ToUpperInvariant()}\n(Escape cancels; {Math.Max(0, (int)Math.Ceiling(left))} s)";
        // The press that opened the panel is not the answer.
        if (Clock.FrameCount == _openedFrame)
            return;
        var input = Engine.Input;
        if (input.DeviceKey == CancelKey)
            Cancel();
        else if ((_device == BindingDevice.Keyboard ? input.DeviceKey : input.DevicePadButton) is { } code)
            End(Options.Bindings.Rebind(_device, _action, _slot, code).Message);
        else if (left <= 0)
            End($"Nothing pressed: {label} kept as it was.");
    }

    private void End(string message)
    {
        Status.Text = message;
        Object.SetActive(false);
    }
}
