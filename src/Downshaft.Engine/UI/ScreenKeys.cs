using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;

namespace Downshaft.Engine.UI;

/// <summary>
/// The keys a screen routes each frame, after the pointer and the typed text: the selection keys (arrows, Tab,
/// d-pad), Enter (or gamepad A) on the selected control or the panel's Enter button, Escape (or gamepad B) on
/// the panel's cancel button, and the action buttons' own keys.
/// </summary>
internal sealed class ScreenKeys
{
    private readonly Screen _screen;
    private readonly EngineContext _context;
    private readonly List<RoundButton> _roundButtons = new();
    private readonly List<RoundButton> _keyScratch = new();
    private bool _submitConsumed, _cancelConsumed;

    public ScreenKeys(Screen screen, EngineContext context)
    {
        _screen = screen;
        _context = context;
    }

    private FocusRing Ring => _screen.Ring;

    public bool WasConsumed(string button) => button switch
    {
        InputButtons.Submit => _submitConsumed,
        InputButtons.Cancel => _cancelConsumed,
        _ => false,
    };

    public void Register(RoundButton button) => _roundButtons.Add(button);

    public void Unregister(RoundButton button) => _roundButtons.Remove(button);

    public void Process(InputState input)
    {
        _submitConsumed = _cancelConsumed = false;
        Navigate(input);
        if (input.WasPressed(InputButtons.Submit))
            Submit();
        if (input.WasPressed(InputButtons.Cancel))
            Cancel();
        TriggerKeys(input);
    }

    // Up, down and Tab leave a text field being edited; left and right move its caret instead. The first key
    // after the pointer was used, or in a panel just opened, only shows where the selection is.
    private void Navigate(InputState input)
    {
        bool editing = _screen.Focused != null;
        int step = input.WasPressed(InputButtons.FocusNext) ? 1 : input.WasPressed(InputButtons.FocusPrevious) ? -1 : 0;
        var direction = Vector2.Zero;
        if (input.WasPressed(InputButtons.FocusUp))
            direction = -Vector2.UnitY;
        else if (input.WasPressed(InputButtons.FocusDown))
            direction = Vector2.UnitY;
        else if (!editing && input.WasPressed(InputButtons.FocusLeft))
            direction = -Vector2.UnitX;
        else if (!editing && input.WasPressed(InputButtons.FocusRight))
            direction = Vector2.UnitX;
        if ((step == 0 && direction == Vector2.Zero) || Ring.Scope is not { } scope)
            return;
        // Only a selection already shown moves; otherwise the key first shows where it stands.
        bool moves = (Ring.Shown || editing) && Ring.Selected != null;
        var before = Ring.EnsureSelection(FindDefault(scope.Object), _screen.Order);
        if (moves && step != 0)
            Ring.Step(step, _screen.Order);
        else if (moves)
            Ring.MoveTowards(direction, _screen.Order);
        if (!ReferenceEquals(before, Ring.Selected))
            _screen.ClearFocus();
        _screen.ShowSelection();
    }

    private void Submit()
    {
        if (_screen.Focused is { } field)
        {
            _screen.ClearFocus();
            _submitConsumed = true;
            field.Submit();
            return;
        }
        if (Ring.Shown && Ring.Selected is { } selected)
        {
            _submitConsumed = true;
            if (selected is Button chosen)
                Activate(chosen);
            else
                _screen.ShowSelection();
            return;
        }
        if (Ring.Scope is { } panel && FindDefault(panel.Object) is { } button)
        {
            _submitConsumed = true;
            Activate(button);
        }
    }

    private void Cancel()
    {
        if (_screen.Focused != null)
        {
            _screen.ClearFocus();
            _cancelConsumed = true;
            return;
        }
        if (Ring.Scope?.CancelButton is { AcceptsPointer: true } button)
        {
            _cancelConsumed = true;
            Activate(button);
        }
    }

    // A key press counts as a press released over the button: its pointer-up listeners hear it too.
    private void Activate(Button button)
    {
        if (!button.AcceptsPointer)
            return;
        _screen.Invalidate();
        button.Click();
        _context.DispatchPointerUp(button.Object);
    }

    private void TriggerKeys(InputState input)
    {
        if (_roundButtons.Count == 0)
            return;
        _keyScratch.Clear();
        _keyScratch.AddRange(_roundButtons);
        // A panel over the play covers the action buttons for the keys as its dimmer does for the pointer.
        var scope = Ring.Scope;
        foreach (var button in _keyScratch)
            if (button.InputButton is { } key && input.WasPressed(key) && (scope is null || button.Object.IsWithin(scope.Object)))
                button.Trigger();
    }

    private static Button? FindDefault(SceneObject obj)
    {
        if (!obj.ActiveSelf)
            return null;
        if (obj.Get<Button>() is { DefaultForEnter: true, AcceptsPointer: true } button)
            return button;
        for (int i = 0; i < obj.ChildCount; i++)
            if (FindDefault(obj.GetChild(i)) is { } found)
                return found;
        return null;
    }
}
