/*
 * Checks where widgets get their colours: from the theme on the host's screen, unless the widget
 * was given its own. The tests build the scene first and swap the theme afterwards, then step a
 * frame and look both at the recorded drawing and at the Color the widgets report.
 */
using System.Numerics;
using Downshaft.Engine.Rendering;
using Downshaft.Engine.UI;

namespace Downshaft.Tests.Engine.UI;

public sealed class WidgetThemeTests
{
    /// <summary>
    /// The entries set here all differ from each other, so a colour found on the canvas tells which
    /// of them was used.
    /// </summary>
    private static readonly WidgetTheme Odd = new()
    {
        Panel = new Color(10, 200, 30),
        Text = new Color(201, 11, 31),
        Accent = new Color(12, 32, 202),
        OnAccent = new Color(203, 204, 13),
        Field = new Color(14, 205, 206),
        Warning = new Color(207, 15, 16),
    };

    /// <summary>
    /// Matches no entry set in Odd, so it can only come from the widget itself.
    /// </summary>
    private static readonly Color Own = new(99, 98, 97);

    [Fact]
    public void WidgetsWithoutTheirOwnColoursDrawInTheHostsTheme()
    {
        Button? button = null;
        Label? label = null;
        using var scene = new UiScene(ctx =>
        {
            ctx.Scenes.Create("Panel").Add(new Panel { AnimateIn = false }).Place(Anchor.Center, Vector2.Zero, new Vector2(600, 400));
            button = ctx.Scenes.Create("Button").Add(new Button());
            button.AddCaption("GO");
            label = ctx.Scenes.Create("Label").Add(new Label { Text = "hello" }).Place(Anchor.Top, new Vector2(0, 40), new Vector2(300, 40));
            ctx.Scenes.Create("Field").Add(new TextInput()).Place(Anchor.Bottom, new Vector2(0, -40), new Vector2(300, 60));
        });

        // The widgets already exist at this point, so they pass only if they look the theme up
        // later instead of keeping the colours they were built with.
        scene.Context.Screen.Theme = Odd;
        scene.Step();

        Assert.NotEmpty(scene.Canvas.AlphasOf(Odd.Panel));
        Assert.NotEmpty(scene.Canvas.AlphasOf(Odd.Accent));
        Assert.NotEmpty(scene.Canvas.AlphasOf(Odd.Field));
        Assert.Contains(scene.Canvas.Texts, t => t.Text == "hello" && t.Color == Odd.Text);
        Assert.Equal(Odd.Accent, button!.Color);
        Assert.Equal(Odd.Text, label!.Color);
    }

    [Fact]
    public void AColourSetOnAWidgetOutlastsAThemeChange()
    {
        Label? label = null;
        Panel? panel = null;
        using var scene = new UiScene(ctx =>
        {
            panel = ctx.Scenes.Create("Panel").Add(new Panel { Color = Own, AnimateIn = false });
            label = ctx.Scenes.Create("Label").Add(new Label { Text = "mine", Color = Own });
        });

        scene.Context.Screen.Theme = Odd;
        scene.Step();

        Assert.Equal(Own, label!.Color);
        Assert.Equal(Own, panel!.Color);
        Assert.Contains(scene.Canvas.Texts, t => t.Text == "mine" && t.Color == Own);
        // The scene's one panel has its own colour, so the theme's panel colour must not turn up
        // at all.
        Assert.Empty(scene.Canvas.AlphasOf(Odd.Panel));
    }

    [Fact]
    public void AHostWhoseCatalogBringsNoThemeUsesThePlainOne()
    {
        using var scene = new UiScene(_ => { });

        Assert.Same(WidgetTheme.Plain, scene.Context.Screen.Theme);
    }
}
