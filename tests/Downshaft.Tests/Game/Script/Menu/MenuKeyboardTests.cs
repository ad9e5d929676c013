/*
 * Walks the main menu, its panels and the store with logical buttons and checks where the focus
 * lands and what the pressed control does. Menu prepares a player who already has a name, and
 * Selected reads the focused object's name, which the tests compare after a walk. The walks depend
 * on the layout of the controls, so moving a button can change the expected path.
 */
using Downshaft.Engine.Hosting;
using Downshaft.Engine.UI;
using Downshaft.Game;

namespace Downshaft.Tests.Game.Script.Menu;

/// <summary>
/// The menu worked without the mouse. The keyboard's arrows, Tab, Enter and Escape and the gamepad's d-pad, A
/// and B send the same logical buttons (the desktop's key map binds both), so each walk stands for both.
/// </summary>
public sealed class MenuKeyboardTests
{
    private const string Up = InputButtons.FocusUp, Down = InputButtons.FocusDown, Left = InputButtons.FocusLeft,
        Right = InputButtons.FocusRight, Ok = InputButtons.Submit, Back = InputButtons.Cancel;

    /// <summary>
    /// Stores one known player, with the name list, its marker and the current name in agreement;
    /// the purse is the all-time money that the store spends.
    /// </summary>
    private static MenuRun Menu(int purse = 0) => new(p =>
    {
        p.SetInt(PrefKeys.Update, 1);
        p.SetInt(PrefKeys.CountName, 1);
        p.SetString(PrefKeys.NameIndex(1), "Player");
        p.SetInt(PrefKeys.NameMarker("Player"), 1);
        p.SetString(PrefKeys.Name, "Player");
        p.SetInt(PrefKeys.TotalMoney, purse);
    });

    /// <summary>
    /// Null when nothing holds the focus.
    /// </summary>
    private static string? Selected(MenuRun run) => run.Host.Context.Screen.Focus.Current?.Object.Name;

    /// <summary>
    /// The walks start from the Play button, which has the focus when the menu opens.
    /// </summary>
    [Theory]
    [InlineData("SCORES", "PanelScore", new[] { Down, Down, Left })]
    [InlineData("STORE", "PanelStore", new[] { Down, Down })]
    [InlineData("SETTINGS", "PanelSetting", new[] { Down, Down, Right })]
    [InlineData("STORY", "PanelStory", new[] { Down, Down, Right, Right })]
    public void EachPanelOpensFromItsButtonAndBackClosesItReturningToThatButton(string button, string panel, string[] walk)
    {
        using var run = Menu();

        run.Press(walk);
        Assert.Equal(button, Selected(run));
        run.Press(Ok);
        var root = run.Host.Context.Scenes.Roots.Single(o => o.Name == panel);
        Assert.True(root.ActiveSelf);

        run.Press(Back);
        Assert.False(root.ActiveSelf);
        // Closing must hand the focus back to the opener, or the next arrow would start from
        // somewhere else.
        Assert.Equal(button, Selected(run));
    }

    [Theory]
    [InlineData("SETTINGS", "Close")]
    [InlineData("STORE", "Price")]
    public void ThePanelsWithoutAnOwnMainButtonOpenWithTheFocusRingOnTheirFirstControl(string button, string focused)
    {
        using var run = Menu(purse: 700);
        var opener = run.Host.Context.Scenes.FindObject(button)!.Get<Button>()!;
        // Opened with the pointer this time, so no arrow has placed the focus beforehand.
        run.Host.Input.Click(opener.Rect.Center);
        run.Host.RunSeconds(0.3);

        Assert.Equal(focused, Selected(run));
    }

    [Fact]
    public void EnterStartsARunFromThePlayButtonWithoutAnyArrow()
    {
        using var run = Menu();

        run.Press(Ok);
        // The scene change is carried out in a frame after the press, hence the extra step.
        run.Host.Step();

        Assert.Equal(SceneNames.Level1, run.Host.Context.Scenes.ActiveName);
    }

    [Fact]
    public void TheNameFieldIsReachedByArrowsTypedIntoAndSavedWithEnter()
    {
        using var run = Menu();

        run.Press(Up);
        Assert.True(run.Menu.txName.IsFocused);
        run.Type("Vic");
        run.Press(Ok);

        Assert.Equal("Vic", run.Prefs.GetString(PrefKeys.Name));
        // Enter saved the name but the run has not started; one press down leads from the field
        // back to Play.
        run.Press(Down);
        Assert.Equal("Play", Selected(run));
        run.Press(Ok);
        run.Host.Step();
        Assert.Equal(SceneNames.Level1, run.Host.Context.Scenes.ActiveName);
    }

    [Fact]
    public void TheStoreIsWorkedByKeysFromAPriceToItsDetailPanelAndBack()
    {
        using var run = Menu(purse: 700);
        run.Press(Down, Down, Ok);
        Assert.True(run.Menu.panelStore.ActiveSelf);
        run.Host.RunSeconds(0.3);

        run.Press(Down, Up, Left);
        Assert.Equal("Price", Selected(run));
        run.Press(Ok);
        Assert.True(run.Store.panelDataShield1.ActiveSelf);
        // The first Enter opened the detail panel and this one buys: 700 - 300 leaves 400.
        run.Press(Ok);
        Assert.Equal(400, run.Prefs.GetInt(PrefKeys.TotalMoney));
        Assert.Equal(4, run.Prefs.GetInt(PrefKeys.Shield1));

        // Back closes one layer at a time, first the detail panel and later the store, with the
        // focus returning to the price it came from.
        run.Press(Back);
        Assert.False(run.Store.panelDataShield1.ActiveSelf);
        Assert.True(run.Menu.panelStore.ActiveSelf);
        Assert.Equal("Price", Selected(run));
        // One below the price is the video offer, which answers with a notice when no video is
        // available.
        run.Press(Down, Ok);
        Assert.Equal(Sc_StoreManager.NoVideoNotice, run.Store.txNotice!.Text);
        run.Press(Back);
        Assert.False(run.Menu.panelStore.ActiveSelf);
    }

    [Fact]
    public void TheSettingsSwitchesArePressedFromTheKeys()
    {
        using var run = Menu();
        run.Press(Down, Down, Right, Ok);
        Assert.True(run.Menu.panelSetting.ActiveSelf);

        // The panel opens on CLOSE; up through the link, the right column's rows and the music switch.
        run.Press(Up, Up, Up, Up, Up, Up);
        Assert.Equal("Sound", Selected(run));
        // Switches the sound off, moves down to the music and switches that off too.
        run.Press(Ok, Down, Ok);

        // A stored 1 means off, which the picture and the OFF text must reflect.
        Assert.Equal(1, run.Prefs.GetInt(PrefKeys.Sfx));
        Assert.Equal(1, run.Prefs.GetInt(PrefKeys.Music));
        Assert.Same(run.Menu.sprSound[1], run.Menu.music[0].Picture);
        Assert.Equal("OFF", run.Menu.txMusicState!.Text);
    }
}
