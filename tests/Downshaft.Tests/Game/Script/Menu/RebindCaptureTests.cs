/*
 * Checks how the controls panel captures a new key or gamepad button and what it does with the
 * answer. OpenControls walks from the menu through the settings to the controls panel and hands
 * back the run with the live options, so a test can compare the bindings with what the panel says.
 * A wait is opened on a cell, then either answered through device-level presses or left to run
 * out, and the panels' open state shows whether it ended.
 */
using Downshaft.Engine.Core;
using Downshaft.Engine.UI;
using Downshaft.Game;

namespace Downshaft.Tests.Game.Script.Menu;

/// <summary>The controls panel waits for a key through the input layer, as the keyboard or a gamepad gives it.</summary>
public sealed class RebindCaptureTests
{
    /// <summary>
    /// Turns an action's id into its position in ControlAction.All, which is how the bindings
    /// address it. Single throws if the id is missing or appears twice.
    /// </summary>
    private static int Action(string id) => ControlAction.All.Select((a, i) => (a, i)).Single(p => p.a.Id == id).i;

    /// <summary>
    /// The caller owns the returned run and must dispose it. A frame runs after each click so that
    /// the next panel is up before its buttons are looked for.
    /// </summary>
    private static (MenuRun Run, PlayerOptions Options) OpenControls()
    {
        var run = new MenuRun(p => p.SetInt(PrefKeys.Update, 1));
        run.Host.Find<Sc_MenuManager>()!.BtnSetting();
        run.Host.Step();
        Find(run, "KeysAndPad").Click();
        run.Host.Step();
        return (run, run.Host.Context.GetSettings<GameSettings>().Options);
    }

    /// <summary>
    /// Counts only objects that are active in the hierarchy, so a button on a closed panel is not
    /// found. Single throws unless exactly one remains.
    /// </summary>
    private static Button Find(MenuRun run, string name) =>
        run.Host.Context.Scenes.Roots.SelectMany(Descendants).Single(o => o.Name == name && o.ActiveInHierarchy).Get<Button>()!;

    private static IEnumerable<SceneObject> Descendants(SceneObject o) =>
        new[] { o }.Concat(Enumerable.Range(0, o.ChildCount).SelectMany(i => Descendants(o.GetChild(i))));

    private static bool Open(MenuRun run, string root) => run.Host.Context.Scenes.Roots.Single(o => o.Name == root).ActiveSelf;

    // The cell is opened from the keys (focus, then Submit, whose own key press must not be taken as the answer);
    // the next frame brings the answer, with the logical buttons the same press also holds.
    [Theory]
    [InlineData("FireKey0", "key K", "", BindingDevice.Keyboard, "Fire", "K", "Jump takes Space")]
    [InlineData("FirePad0", "pad RightFaceRight", InputButtons.Cancel, BindingDevice.Gamepad, "Fire", "RightFaceRight", "Down / crouch takes Gamepad X")]
    [InlineData("JumpPad0", "pad RightFaceDown", InputButtons.Submit, BindingDevice.Gamepad, "Jump", "RightFaceDown", "already has Gamepad A")]
    [InlineData("FireKey1", "key Tab", InputButtons.FocusNext, BindingDevice.Keyboard, "Fire", "Space", "Tab moves between")]
    [InlineData("FireKey0", "key Escape", InputButtons.Cancel, BindingDevice.Keyboard, "Fire", "Space", "kept as it was")]
    public void The_key_pressed_after_the_wait_opens_is_the_answer(string cell, string answer, string alsoPressed,
        BindingDevice device, string action, string first, string said)
    {
        var (run, options) = OpenControls();
        using var _ = run;
        // Enter and the lower face button go down in the same frame as Submit, as they would on
        // real devices. If the wait took either one, it would already be closed at the check
        // below.
        run.Host.Context.Screen.Focus.Set(Find(run, cell));
        run.Host.Input.Press(InputButtons.Submit);
        run.Host.Input.PressDeviceKey("Enter");
        run.Host.Input.PressDevicePadButton("RightFaceDown");
        run.Host.Step();
        Assert.True(Open(run, "PanelRebind"));

        var (kind, code) = (answer.Split(' ')[0], answer.Split(' ')[1]);
        if (kind == "key")
            run.Host.Input.PressDeviceKey(code);
        else
            run.Host.Input.PressDevicePadButton(code);
        // A real press also raises its logical button. RightFaceRight comes with Cancel, for
        // example, and must be bound to Fire instead of cancelling the wait.
        if (alsoPressed.Length > 0)
            run.Host.Input.Press(alsoPressed);
        run.Host.Step();
        run.Host.Step();

        Assert.False(Open(run, "PanelRebind"));
        Assert.True(Open(run, "PanelControls"));
        // Slot 0 is read even when the cell was FireKey1: Tab is refused there, and Fire's first
        // key must still be Space. With K accepted, Fire holds K and the message says that Jump
        // takes Space, the key Fire gave up.
        Assert.Equal(first, options.Bindings.Get(device, Action(action), 0));
        var texts = Descendants(run.Host.Context.Scenes.Roots.Single(o => o.Name == "PanelControls")).Select(o => o.Get<Label>()?.Text ?? "");
        Assert.Contains(texts, t => t.Contains(said));
    }

    [Fact]
    public void A_wait_with_no_press_gives_up_and_defaults_undo_every_change()
    {
        var (run, options) = OpenControls();
        using var _ = run;
        // Changes a binding behind the panel's back, so that Defaults has something to undo once
        // the unanswered wait has closed.
        options.Bindings.Rebind(BindingDevice.Keyboard, Action("Jump"), 0, "J");
        Find(run, "FirePad0").Click();
        run.Host.Step();

        run.Host.RunSeconds(RebindCapture.WaitSeconds + 0.5);

        Assert.False(Open(run, "PanelRebind"));
        Find(run, "Defaults").Click();
        run.Host.Step();
        Assert.True(options.Bindings.AreDefaults);
    }
}
