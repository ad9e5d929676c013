/*
 * Checks where the keyboard focus starts, how it moves by direction, by Next and by click, and
 * what a dialog does to it. Build makes a panel of buttons and a hidden dialog, and Add logs each
 * press by name. The tests press focus buttons and compare the ring's Current with the expected
 * widget; the last test lays out its own panel to try an awkward geometry.
 */
using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.UI;

namespace Downshaft.Tests.Engine.UI;

public sealed class FocusRingTests
{
    private readonly List<string> _pressed = new();
    private Panel _panel = null!, _dialog = null!;
    private Button _a = null!, _b = null!, _c = null!, _hidden = null!, _ok = null!;

    // A panel with a row of two buttons over a wide one, plus a hidden one; a dialog drawn over it later.
    private void Build(EngineContext ctx)
    {
        _panel = ctx.Scenes.Create("Panel").Add(new Panel { Size = new(600, 400) });
        _a = Add(_panel, "A", new Vector2(-120, -60), defaultForEnter: false);
        _b = Add(_panel, "B", new Vector2(120, -60), defaultForEnter: true);
        // It lies between the upper row and C, so Down would stop here if hidden buttons belonged
        // to the ring.
        _hidden = Add(_panel, "Hidden", new Vector2(0, 0), defaultForEnter: false);
        _hidden.Visible = false;
        _c = Add(_panel, "C", new Vector2(0, 80), defaultForEnter: false);
        // Created after the panel, so it lies on top once shown.
        _dialog = ctx.Scenes.Create("Dialog").Add(new Panel { Size = new(300, 200) });
        _ok = Add(_dialog, "Ok", Vector2.Zero, defaultForEnter: false);
        _dialog.Visible = false;
    }

    /// <summary>
    /// The button is placed from the centre of its parent, with y growing downwards.
    /// </summary>
    private Button Add(Panel parent, string name, Vector2 at, bool defaultForEnter)
    {
        var button = parent.Engine.Scenes.Create(name, parent.Object).Add(new Button { DefaultForEnter = defaultForEnter, Size = new(200, 60) });
        button.AnchoredPosition = at;
        button.Pressed += () => _pressed.Add(name);
        return button;
    }

    [Fact]
    public void The_focus_starts_on_the_default_walks_by_direction_and_wraps_with_next()
    {
        using var scene = new UiScene(Build);
        var focus = scene.Context.Screen.Focus;
        // B is the default for Enter, so it has the focus although A comes first among the
        // members.
        Assert.Same(_b, focus.Current);
        Assert.Equal(new[] { _a, _b, _c }, focus.Members);

        scene.Press(FocusRing.LeftButton);
        Assert.Same(_a, focus.Current);
        // A is at the end of its row, and a direction does not wrap: the focus stays. Next does
        // wrap, from C back to A.
        scene.Press(FocusRing.LeftButton);
        Assert.Same(_a, focus.Current);
        scene.Press(FocusRing.DownButton);
        Assert.Same(_c, focus.Current);
        scene.Press(FocusRing.NextButton);
        Assert.Same(_a, focus.Current);

        scene.Press(Screen.SubmitButton);
        Assert.Equal(new[] { "A" }, _pressed);
    }

    [Fact]
    public void A_panel_coming_up_takes_the_focus_and_gives_it_back_to_the_default_when_it_goes()
    {
        using var scene = new UiScene(Build);
        var focus = scene.Context.Screen.Focus;
        // The focus is moved off the default first, so that the last check can tell a return to B
        // from a return to C.
        scene.Press(FocusRing.DownButton);
        Assert.Same(_c, focus.Current);

        _dialog.Visible = true;
        scene.Step();
        // The dialog has no default button, so nothing has the focus until a direction is pressed;
        // that first press picks Ok.
        Assert.Null(focus.Current);
        scene.Press(FocusRing.RightButton);
        Assert.Same(_ok, focus.Current);

        _dialog.Visible = false;
        scene.Step();
        Assert.Same(_b, focus.Current);
    }

    [Fact]
    public void A_click_moves_the_focus_to_the_button_clicked()
    {
        using var scene = new UiScene(Build);

        // A single click both moves the focus and presses the button.
        scene.Click(_a.Rect.Center);

        Assert.Same(_a, scene.Context.Screen.Focus.Current);
        Assert.Equal(new[] { "A" }, _pressed);
    }

    [Fact]
    public void Up_and_down_take_the_nearest_button_straight_ahead_even_when_it_sits_far_to_the_side()
    {
        // Two small switches stacked at the right end of a wide link, as on a settings panel.
        Button upper = null!, lower = null!, wide = null!;
        using var scene = new UiScene(ctx =>
        {
            var panel = ctx.Scenes.Create("Panel").Add(new Panel { Size = new(600, 470) });
            Button Small(string name, float y)
            {
                var b = ctx.Scenes.Create(name, panel.Object).Add(new Button { Size = new(64, 64) });
                b.AnchoredPosition = new Vector2(200, y);
                return b;
            }
            // The small buttons span x 168 to 232 and the wide one −220 to 220, so they overlap by
            // 52. Seen from the wide button's centre, Lower is 92 up and 200 aside, Upper 188 up
            // and 200 aside. Choosing by angle would favour Upper, but the nearer one straight
            // ahead must win.
            upper = Small("Upper", -97);
            lower = Small("Lower", -1);
            // As the default it holds the focus at the start, so the walk begins at the bottom.
            wide = ctx.Scenes.Create("Wide", panel.Object).Add(new Button { Size = new(440, 60), DefaultForEnter = true });
            wide.AnchoredPosition = new Vector2(0, 91);
        });
        var focus = scene.Context.Screen.Focus;
        Assert.Same(wide, focus.Current);

        scene.Press(FocusRing.UpButton);
        Assert.Same(lower, focus.Current);
        scene.Press(FocusRing.UpButton);
        Assert.Same(upper, focus.Current);
        scene.Press(FocusRing.DownButton);
        scene.Press(FocusRing.DownButton);
        Assert.Same(wide, focus.Current);
    }
}
