/*
 * Works the menu's letter picker through simulated mouse clicks, through focus buttons, and by
 * direct calls, and checks that it edits the same name field as typing does. Menu() opens a scene
 * with "Player" already registered, Picker() finds the picker object, and Click() turns an
 * object's name into a pointer click at its centre. What the picker writes is read from the menu's
 * txName, and a save is confirmed in the Prefs.
 */
using Downshaft.Engine.Core;
using Downshaft.Engine.UI;
using Downshaft.Game;

namespace Downshaft.Tests.Game.Script.Menu;

/// <summary>The menu's letter picker worked by the mouse alone and by the gamepad alone (the focus ring's
/// logical buttons, which the d-pad, A and B send), under the same rules as typing.</summary>
public sealed class NamePickerTests
{
    private static MenuRun Menu() => new(p =>
    {
        p.SetInt(PrefKeys.Update, 1);
        p.SetInt(PrefKeys.CountName, 1);
        p.SetString(PrefKeys.NameIndex(1), "Player");
        p.SetInt(PrefKeys.NameMarker("Player"), 1);
        p.SetString(PrefKeys.Name, "Player");
    });

    private static SceneObject Picker(MenuRun run) => run.Host.Context.Scenes.FindObject("NamePicker")!;

    /// <summary>
    /// Looks under the given root, or under the picker if none is given, and falls back to the
    /// whole scene. The object found must carry a Widget, since its rectangle gives the click
    /// position; the short run afterwards lets the click take effect.
    /// </summary>
    private static void Click(MenuRun run, string name, SceneObject? within = null)
    {
        var target = Find(within ?? Picker(run), name) ?? run.Host.Context.Scenes.FindObject(name)!;
        run.Host.Input.Click(target.Get<Widget>()!.Rect.Center);
        run.Host.RunSeconds(0.1);
    }

    /// <summary>
    /// Searches depth first, starting with the root itself, and returns the first match or null.
    /// </summary>
    private static SceneObject? Find(SceneObject root, string name)
    {
        if (root.Name == name)
            return root;
        foreach (var child in root.Children)
            if (Find(child, name) is { } found)
                return found;
        return null;
    }

    [Fact]
    public void WithTheMouseAloneANameIsPickedLetterByLetterAndSaved()
    {
        using var run = Menu();
        // The button that opens the picker is on the main panel, so the search is pointed there
        // instead of at the picker.
        Click(run, "Letters", run.Host.Context.Scenes.FindObject("MainPanel"));
        Assert.True(Picker(run).ActiveSelf);

        // R, E and X arrive as capitals, Case switches to small letters without adding text, and A
        // gives "REXa". Erase takes that "a" away and Y completes "REXy".
        foreach (var key in new[] { "KeyR", "KeyE", "KeyX", "Case", "KeyA" })
            Click(run, key);
        Click(run, "Erase");
        Click(run, "KeyY");
        Assert.Equal("REXy", run.Menu.txName.Text);
        Assert.Equal("REXy", Picker(run).Get<NamePicker>()!.txPreview.Text);

        Click(run, "Save");
        Assert.False(Picker(run).ActiveSelf);
        Assert.Equal("REXy", run.Prefs.GetString(PrefKeys.Name));
        Assert.Equal(1, run.Prefs.GetInt(PrefKeys.NameMarker("REXy")));
        Assert.Equal("REXy", run.Menu.txPlayer!.Text);
    }

    [Fact]
    public void WithTheGamepadAloneTheKeysAreWalkedAndATooShortNameIsRefusedInThePickerWithItsReason()
    {
        using var run = Menu();
        run.Press(InputButtons.FocusUp, InputButtons.FocusRight);
        Assert.Equal("Letters", run.Host.Context.Screen.Focus.Current?.Object.Name);
        run.Press(InputButtons.Submit);
        // One more frame after the press, before the picker and its starting focus on KeyA are
        // checked.
        run.Host.Step();
        Assert.True(Picker(run).ActiveSelf);
        Assert.Equal("KeyA", run.Host.Context.Screen.Focus.Current?.Object.Name);

        run.Press(InputButtons.Submit, InputButtons.FocusRight, InputButtons.Submit);
        Assert.Equal("AB", run.Menu.txName.Text);
        // Five steps down from the letter B reach the bottom row at Case, and three to the right
        // reach Save. A change to the key layout changes these counts.
        foreach (var _ in Enumerable.Range(0, 5))
            run.Press(InputButtons.FocusDown);
        Assert.Equal("Case", run.Host.Context.Screen.Focus.Current?.Object.Name);
        run.Press(InputButtons.FocusRight, InputButtons.FocusRight, InputButtons.FocusRight);
        Assert.Equal("Save", run.Host.Context.Screen.Focus.Current?.Object.Name);
        run.Press(InputButtons.Submit);

        Assert.True(Picker(run).ActiveSelf);
        Assert.Equal("Player", run.Prefs.GetString(PrefKeys.Name));
        var picker = Picker(run).Get<NamePicker>()!;
        Assert.Equal(NameRules.Problem("AB"), picker.txMessage.Text);

        // Cancel closes the picker but does not undo the letters: "AB" stays in the field although
        // it was never saved.
        run.Press(InputButtons.Cancel);
        Assert.False(Picker(run).ActiveSelf);
        Assert.Equal("AB", run.Menu.txName.Text);
    }

    /// <summary>
    /// Calls the picker's Type directly, three times more than the field can hold. The field is
    /// emptied first so that the result is exactly MaxLength letters, with the last three presses
    /// dropped.
    /// </summary>
    [Fact]
    public void ThePickerStopsAtTheFieldsLengthAsTypingDoes()
    {
        using var run = Menu();
        run.Menu.txName.Text = "";
        var picker = Picker(run).Get<NamePicker>();
        for (int i = 0; i < NameRules.MaxLength + 3; i++)
            picker!.Type("Q");

        Assert.Equal(new string('Q', NameRules.MaxLength), run.Menu.txName.Text);
    }
}
