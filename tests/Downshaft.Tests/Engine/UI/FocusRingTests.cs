using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.UI;

namespace Downshaft.Tests.Engine.UI;

public sealed class FocusRingTests
{
    private readonly List<string> _pressed = new();
    private readonly Dictionary<string, Button> _buttons = new();
    private Panel _menu = null!, _dialog = null!;
    private TextInput _field = null!;
    private RoundButton _fire = null!;
    private int _fired, _pointerUps;

    // A menu panel: a text field on top, then a grid of buttons
    //   Play(default)  Scores
    //   Store          Quit
    // and a dialog panel, hidden, with Yes (default) and No (its cancel button). A fire button lies outside both.
    private void Build(EngineContext ctx)
    {
        _fire = ctx.Scenes.Create("Fire").Add(new RoundButton { InputButton = InputButtons.Fire }).Place(Anchor.BottomRight, new(-80, -80), new(100, 100));
        _fire.Pressed += () => _fired++;
        _menu = ctx.Scenes.Create("Menu").Add(new Panel { Size = new(700, 500) });
        _field = ctx.Scenes.Create("Name", _menu.Object).Add(new TextInput()).Place(Anchor.Top, new(0, 40), new(400, 60));
        Add(_menu, "Play", new(-150, 0), defaultForEnter: true);
        Add(_menu, "Scores", new(150, 0));
        Add(_menu, "Store", new(-150, 120));
        Add(_menu, "Quit", new(150, 120));
        _dialog = ctx.Scenes.Create("Dialog").Add(new Panel { Size = new(500, 300) });
        Add(_dialog, "Yes", new(-120, 0), defaultForEnter: true);
        _dialog.CancelButton = Add(_dialog, "No", new(120, 0));
        _dialog.Visible = false;
        _buttons["Store"].Pressed += () => _dialog.Visible = true;
        _buttons["No"].Pressed += () => _dialog.Visible = false;
        _buttons["Quit"].Object.Add(new PointerUpCounter(() => _pointerUps++));
    }

    private Button Add(Panel panel, string name, Vector2 at, bool defaultForEnter = false)
    {
        var b = panel.Engine.Scenes.Create(name, panel.Object).Add(new Button { DefaultForEnter = defaultForEnter }).Place(Anchor.Center, at, new(220, 80));
        b.Pressed += () => _pressed.Add(name);
        _buttons[name] = b;
        return b;
    }

    private static void Keys(UiScene scene, params string[] keys)
    {
        foreach (var k in keys)
            scene.Press(k);
    }

    private string? SelectedName(UiScene scene) => scene.Context.Screen.Selected?.Object.Name;

    [Fact]
    public void TheFirstKeyShowsTheSelectionOnTheEnterButtonAndArrowsMoveThroughTheGrid()
    {
        using var scene = new UiScene(Build);

        Keys(scene, InputButtons.FocusRight);
        Assert.Equal("Play", SelectedName(scene));
        Assert.True(scene.Context.Screen.SelectionShown);

        Keys(scene, InputButtons.FocusRight);
        Assert.Equal("Scores", SelectedName(scene));
        Keys(scene, InputButtons.FocusDown);
        Assert.Equal("Quit", SelectedName(scene));
        Keys(scene, InputButtons.FocusLeft);
        Assert.Equal("Store", SelectedName(scene));
        Keys(scene, InputButtons.FocusLeft);
        Assert.Equal("Store", SelectedName(scene));

        Keys(scene, InputButtons.FocusRight, InputButtons.Submit);
        Assert.Equal(new[] { "Quit" }, _pressed);
        Assert.Equal(1, _pointerUps);
    }

    [Fact]
    public void TabWalksTheControlsInOrderAndWrapsRound()
    {
        using var scene = new UiScene(Build);

        Keys(scene, InputButtons.FocusNext, InputButtons.FocusNext);
        Assert.Equal("Scores", SelectedName(scene));
        Keys(scene, InputButtons.FocusNext, InputButtons.FocusNext, InputButtons.FocusNext);
        Assert.Equal("Name", SelectedName(scene));
        Assert.True(_field.IsFocused);
        Keys(scene, InputButtons.FocusPrevious);
        Assert.Equal("Quit", SelectedName(scene));
        Assert.False(_field.IsFocused);
    }

    [Fact]
    public void ASelectedFieldTakesTypingAndArrowsLeftAndRightMoveItsCaretWhileUpAndDownLeaveIt()
    {
        using var scene = new UiScene(Build);
        Keys(scene, InputButtons.FocusRight, InputButtons.FocusUp);
        Assert.True(_field.IsFocused);

        scene.Input.Type("Sam");
        scene.Step();
        scene.Input.Edit(TextEditKey.Left);
        Keys(scene, InputButtons.FocusLeft);
        Assert.Equal("Name", SelectedName(scene));
        Assert.Equal(2, _field.Caret);

        Keys(scene, InputButtons.FocusDown);
        Assert.False(_field.IsFocused);
        Assert.Equal("Sam", _field.Text);
        Assert.NotEqual("Name", SelectedName(scene));
    }

    [Fact]
    public void MovingThePointerHidesTheSelectionAndEnterGoesBackToTheEnterButton()
    {
        using var scene = new UiScene(Build);
        Keys(scene, InputButtons.FocusRight, InputButtons.FocusRight);

        scene.Pointer(new Vector2(10, 10), false);
        Assert.False(scene.Context.Screen.SelectionShown);
        Keys(scene, InputButtons.Submit);

        Assert.Equal(new[] { "Play" }, _pressed);
    }

    [Fact]
    public void APanelOnTopTakesTheKeysAndClosingItReturnsToTheControlThatOpenedIt()
    {
        using var scene = new UiScene(Build);
        Keys(scene, InputButtons.FocusDown, InputButtons.FocusDown, InputButtons.Submit);
        Assert.True(_dialog.Visible);

        Keys(scene, InputButtons.FocusRight);
        Assert.Equal("Yes", SelectedName(scene));
        Keys(scene, InputButtons.FocusRight);
        Assert.Equal("No", SelectedName(scene));
        Keys(scene, InputButtons.Fire);
        Assert.Equal(0, _fired);

        Keys(scene, InputButtons.Cancel);
        Assert.False(_dialog.Visible);
        Assert.Equal("Store", SelectedName(scene));
        Assert.Equal(new[] { "Store", "No" }, _pressed);
    }

    [Fact]
    public void WithNoPanelUpTheArrowsSelectNothingAndTheActionKeysStillWork()
    {
        using var scene = new UiScene(Build);
        _menu.Visible = false;

        Keys(scene, InputButtons.FocusDown, InputButtons.Submit, InputButtons.Fire);

        Assert.Null(scene.Context.Screen.Selected);
        Assert.Empty(_pressed);
        Assert.Equal(1, _fired);
    }

    [Fact]
    public void AClickSelectsTheControlSoTheKeysGoOnFromThere()
    {
        using var scene = new UiScene(Build);

        scene.Click(_buttons["Scores"].Rect.Center);
        Keys(scene, InputButtons.FocusDown);
        Keys(scene, InputButtons.FocusDown);

        Assert.Equal("Quit", SelectedName(scene));
    }

    private sealed class PointerUpCounter(Action count) : Component
    {
        protected internal override void OnPointerUp() => count();
    }
}
