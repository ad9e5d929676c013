/*
 * Walks the keyboard focus through a menu that holds a text field and three buttons, and through a
 * dialog opened from it. Build lays out the widgets and Add makes each button log its name in
 * _pressed. The tests press keys in turn with Keys, then compare Current, the field's state and
 * that log. The focus starts on Play, the menu's Enter button, and the key sequences count from
 * there.
 */
using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.UI;

namespace Downshaft.Tests.Engine.UI;

/// <summary>The focus ring with text fields among its members, the way back, and key presses heard as releases.</summary>
public sealed class FocusRingFieldTests
{
    private readonly List<string> _pressed = new();
    /// <summary>
    /// Filled by Add under the button's name, so names must differ within the layout; Build and the
    /// tests look buttons up here.
    /// </summary>
    private readonly Dictionary<string, Button> _buttons = new();
    private Panel _dialog = null!;
    private TextInput _field = null!;
    private int _pointerUps;

    // A menu panel: a text field on top, then Play (its Enter button) and Store side by side; Store opens a dialog
    // panel with Yes (its Enter button) and No (its cancel button). Quit, below, counts its pointer-up hooks.
    private void Build(EngineContext ctx)
    {
        var menu = ctx.Scenes.Create("Menu").Add(new Panel { Size = new(700, 500) });
        _field = ctx.Scenes.Create("Name", menu.Object).Add(new TextInput()).Place(Anchor.Top, new(0, 40), new(400, 60));
        Add(menu, "Play", new(-150, 0), defaultForEnter: true);
        Add(menu, "Store", new(150, 0));
        Add(menu, "Quit", new(0, 150)).Object.Add(new PointerUpCounter(() => _pointerUps++));
        _dialog = ctx.Scenes.Create("Dialog").Add(new Panel { Size = new(500, 300) });
        Add(_dialog, "Yes", new(-120, 0), defaultForEnter: true);
        _dialog.CancelButton = Add(_dialog, "No", new(120, 0));
        // Hidden from the start, so that the menu has the focus until Store is pressed.
        _dialog.Visible = false;
        _buttons["Store"].Pressed += () => _dialog.Visible = true;
        _buttons["No"].Pressed += () => _dialog.Visible = false;
    }

    private Button Add(Panel panel, string name, Vector2 at, bool defaultForEnter = false)
    {
        var b = panel.Engine.Scenes.Create(name, panel.Object).Add(new Button { DefaultForEnter = defaultForEnter }).Place(Anchor.Center, at, new(220, 80));
        b.Pressed += () => _pressed.Add(name);
        _buttons[name] = b;
        return b;
    }

    /// <summary>
    /// The keys go in one after another, so each acts on the focus that the one before left behind.
    /// </summary>
    private static void Keys(UiScene scene, params string[] keys)
    {
        foreach (var k in keys)
            scene.Press(k);
    }

    private static string? Current(UiScene scene) => scene.Context.Screen.Focus.Current?.Object.Name;

    [Fact]
    public void ArrowsReachTheFieldWhichThenTakesTypingAndLeftAndRightMoveItsCaretTillUpOrDownLeaveIt()
    {
        using var scene = new UiScene(Build);

        Keys(scene, FocusRing.UpButton);
        Assert.Equal("Name", Current(scene));
        Assert.True(_field.IsFocused);
        scene.Input.Type("Sam");
        scene.Step();
        // The edit takes the caret from 3 to 2 and the focus button arrives with it, as from a
        // keyboard's Left key. The caret is inside the text, so the focus stays.
        scene.Input.Edit(TextEditKey.Left);
        Keys(scene, FocusRing.LeftButton);
        Assert.Equal("Name", Current(scene));
        Assert.Equal(2, _field.Caret);

        Keys(scene, FocusRing.DownButton);
        Assert.False(_field.IsFocused);
        Assert.Equal("Sam", _field.Text);
        // Cancel ends the typing but leaves the ring on the field, which is why Submit starts
        // typing again instead of pressing a button.
        Keys(scene, FocusRing.UpButton, Screen.CancelButton);
        Assert.False(_field.IsFocused);
        Keys(scene, Screen.SubmitButton);
        Assert.True(_field.IsFocused);
        Assert.Empty(_pressed);
    }

    // The keyboard's Right moves the caret and presses the focus button at once; a d-pad presses only the latter.
    [Fact]
    public void LeftAndRightLeaveAFieldOnlyFromTheEndTheCaretStoodAtBeforeTheFrame()
    {
        using var scene = new UiScene(Build);
        Keys(scene, FocusRing.UpButton);
        scene.Input.Type("Sam");
        scene.Step();
        scene.Input.Edit(TextEditKey.Left);
        scene.Step();

        // The caret goes from 2 to 3 in the same frame as the focus button. Judged by its new
        // place it would be at the end and the focus would leave; judged by where it stood before,
        // the focus stays.
        scene.Input.Edit(TextEditKey.Right);
        Keys(scene, FocusRing.RightButton);
        Assert.True(_field.IsFocused);
        Assert.Equal(3, _field.Caret);
        // No edit comes with this press, so the caret stays at 3. That is not the start of the
        // text, so Left does not leave the field.
        Keys(scene, FocusRing.LeftButton);
        Assert.True(_field.IsFocused);

        Keys(scene, FocusRing.RightButton);
        Assert.False(_field.IsFocused);
        Assert.Equal("Store", Current(scene));
        Assert.Equal("Sam", _field.Text);
    }

    [Fact]
    public void ShiftTabStepsBackThroughTheRingAndWraps()
    {
        using var scene = new UiScene(Build);

        // The order is Name, Play, Store, Quit. Going back from Play gives Name, then wraps to
        // Quit; going on from Quit wraps to Name.
        Keys(scene, FocusRing.PreviousButton);
        Assert.Equal("Name", Current(scene));
        Keys(scene, FocusRing.PreviousButton);
        Assert.Equal("Quit", Current(scene));
        Assert.False(_field.IsFocused);
        Keys(scene, FocusRing.NextButton);
        Assert.Equal("Name", Current(scene));
    }

    [Fact]
    public void ClosingAPanelGivesTheFocusBackToTheButtonThatOpenedIt()
    {
        using var scene = new UiScene(Build);
        Keys(scene, FocusRing.RightButton, Screen.SubmitButton);
        Assert.True(_dialog.Visible);
        Assert.Equal("Yes", Current(scene));

        // Cancel presses No, which hides the dialog. The focus must return to Store, which opened
        // it, and not to Play, the menu's default.
        Keys(scene, Screen.CancelButton);

        Assert.False(_dialog.Visible);
        Assert.Equal("Store", Current(scene));
        Assert.Equal(new[] { "Store", "No" }, _pressed);
    }

    [Fact]
    public void AButtonPressedFromTheKeysIsHeardAsAPressReleasedOverIt()
    {
        using var scene = new UiScene(Build);

        Keys(scene, FocusRing.DownButton, Screen.SubmitButton);
        // One press comes from the keys and one from the pointer; both must reach the pointer-up
        // hook, hence two counts.
        scene.Click(_buttons["Quit"].Rect.Center);

        Assert.Equal(new[] { "Quit", "Quit" }, _pressed);
        Assert.Equal(2, _pointerUps);
    }

    /// <summary>
    /// Sits on the same object as the Quit button and passes on each pointer-up hook that object
    /// receives.
    /// </summary>
    private sealed class PointerUpCounter(Action count) : Component
    {
        protected internal override void OnPointerUp() => count();
    }
}
