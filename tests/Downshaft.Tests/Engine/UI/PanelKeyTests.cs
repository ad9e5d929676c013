/*
 * Checks which button Enter and Escape press when panels overlap. Build stacks a front panel over
 * a back one and logs presses by name; the tests press the submit or cancel button, then compare
 * that log and whether the screen marked the key as consumed.
 */
using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.UI;

namespace Downshaft.Tests.Engine.UI;

public sealed class PanelKeyTests
{
    private readonly List<string> _pressed = new();
    private Panel _back = null!, _front = null!;
    private Button _backOk = null!, _frontOk = null!, _frontClose = null!;

    // A back panel and a front panel drawn after it, each with an Enter button; the front one's sits in an inner
    // panel and its Escape button in another inner panel drawn last.
    private void Build(EngineContext ctx)
    {
        _back = ctx.Scenes.Create("Back").Add(new Panel { Size = new(600, 400) });
        _backOk = AddButton(_back, "BackOk", defaultForEnter: true);
        _front = ctx.Scenes.Create("Front").Add(new Panel { Size = new(500, 300) });
        var row = ctx.Scenes.Create("Row", _front.Object).Add(new Panel { Size = new(400, 100) });
        _frontOk = AddButton(row, "FrontOk", defaultForEnter: true);
        // Drawn last but without an Enter button of its own, so Enter has to look past it to find
        // FrontOk in the row.
        var footer = ctx.Scenes.Create("Footer", _front.Object).Add(new Panel { Size = new(400, 80) });
        _frontClose = AddButton(footer, "FrontClose", defaultForEnter: false);
        // The button is set on the outer panel although it sits in the footer; Escape must find it
        // from there.
        _front.CancelButton = _frontClose;
    }

    private Button AddButton(Widget parent, string name, bool defaultForEnter)
    {
        var button = parent.Engine.Scenes.Create(name, parent.Object).Add(new Button { DefaultForEnter = defaultForEnter });
        button.Pressed += () => _pressed.Add(name);
        return button;
    }

    [Fact]
    public void EnterPressesTheDefaultButtonOfTheTopMostVisiblePanelOnly()
    {
        using var scene = new UiScene(Build);

        scene.Press(Screen.SubmitButton);
        Assert.Equal(new[] { "FrontOk" }, _pressed);
        Assert.True(scene.Context.Screen.WasConsumed(Screen.SubmitButton));

        // Hiding the front panel makes the back one topmost, so the same key now reaches BackOk.
        _front.Visible = false;
        scene.Press(Screen.SubmitButton);
        Assert.Equal(new[] { "FrontOk", "BackOk" }, _pressed);

        _back.Visible = false;
        scene.Press(Screen.SubmitButton);
        Assert.Equal(2, _pressed.Count);
        // With no panel visible nothing takes the key, so it stays unconsumed.
        Assert.False(scene.Context.Screen.WasConsumed(Screen.SubmitButton));
    }

    [Fact]
    public void EnterDoesNotReachACoveredPanelNorAButtonThatCannotReact()
    {
        using var scene = new UiScene(Build);
        // The front panel still covers the back one, so Enter must end here and not fall through
        // to BackOk.
        _frontOk.Interactable = false;

        scene.Press(Screen.SubmitButton);

        Assert.Empty(_pressed);
    }

    [Fact]
    public void EscapePressesTheCancelButtonOfTheTopMostPanel()
    {
        using var scene = new UiScene(Build);
        // Gives the back panel a cancel button too, so an Escape that fell through would show up
        // in the log.
        _back.CancelButton = _backOk;

        scene.Press(Screen.CancelButton);
        Assert.Equal(new[] { "FrontClose" }, _pressed);
        Assert.True(scene.Context.Screen.WasConsumed(Screen.CancelButton));

        // The consumed mark belongs to the frame of the press and is gone after the next step.
        scene.Step();
        Assert.False(scene.Context.Screen.WasConsumed(Screen.CancelButton));

        // With its cancel button hidden the front panel still holds Escape back from BackOk, so
        // the log keeps its one entry.
        _frontClose.Visible = false;
        scene.Press(Screen.CancelButton);
        Assert.Single(_pressed);
    }
}
