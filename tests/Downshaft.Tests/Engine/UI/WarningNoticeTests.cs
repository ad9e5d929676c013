/*
 * Checks the on-screen notices that appear when a warning is logged: how long they last, how they
 * wrap and stack, and how they keep off panels. Each test logs through the scene's context, runs
 * frames, and reads the texts the recording canvas holds for the latest frame. The order of those
 * texts is the drawing order, so a later entry lies on top.
 */
using System.Numerics;
using Downshaft.Engine.Core;
using Downshaft.Engine.UI;
using Downshaft.Tests.Engine.Rendering;

namespace Downshaft.Tests.Engine.UI;

public sealed class WarningNoticeTests
{
    [Fact]
    public void A_warning_shows_over_the_widgets_for_its_time_then_goes()
    {
        using var scene = new UiScene(ctx => ctx.Scenes.Create("Label").Add(new Label { Text = "game" })
            .Place(Anchor.Center, new(0, 0), new(400, 40)));

        scene.Context.Log.Warn("prefs: nothing is saved");
        scene.Step();
        Assert.Equal(new[] { "game", "prefs: nothing is saved" }, scene.Canvas.Texts.Select(t => t.Text));

        // With game time stopped the notice must still run out, so its timer cannot depend on the
        // scaled clock.
        scene.Context.Clock.TimeScale = 0;
        scene.Host.RunSeconds(WarningNotices.ShowSeconds - 0.5);
        Assert.Contains(scene.Canvas.Texts, t => t.Text == "prefs: nothing is saved");
        // This passes the show time by about half a second, after the check half a second before
        // it.
        scene.Host.RunSeconds(1);
        Assert.Equal(new[] { "game" }, scene.Canvas.Texts.Select(t => t.Text));
    }

    [Fact]
    public void A_long_warning_wraps_inside_its_panel_and_the_newest_sits_lowest()
    {
        using var scene = new UiScene(_ => { });
        var words = string.Join(' ', Enumerable.Repeat("word", 40));

        scene.Context.Log.Warn("first");
        scene.Context.Log.Warn(words);
        scene.Step();

        var texts = scene.Canvas.Texts;
        // The newest notice is drawn first and the older ones after it, so "first" comes last in
        // the list.
        Assert.Equal("first", texts[^1].Text);
        Assert.True(texts.Count > 3, "the long warning was not broken into lines");
        // The right end of each line is estimated as its left edge plus characters times text size
        // times glyph width.
        Assert.All(texts, t => Assert.InRange(t.TopLeft.X + t.Text.Length * t.Size * RecordingCanvas.GlyphWidth, 330, 950));
        Assert.True(texts[^1].TopLeft.Y < texts[0].TopLeft.Y, "the older warning is not above the newer one");
    }

    // A panel like the menu's main one, down to 23 pixels above the bottom edge, and one that fills the screen.
    [Fact]
    public void A_warning_stands_clear_of_the_panels_and_waits_while_a_panel_fills_the_screen()
    {
        SceneObject full = null!;
        using var scene = new UiScene(ctx =>
        {
            var main = ctx.Scenes.Create("Main").Add(new Panel { AnimateIn = false }).Place(Anchor.Center, new(0, 92), new(580, 430));
            ctx.Scenes.Create("Coins", main.Object).Add(new Label { Text = "COINS 1250" }).Place(Anchor.Bottom, new(0, -24), new(300, 30));
            full = ctx.Scenes.Create("Full").Add(new Panel { AnimateIn = false }).Place(Anchor.Center, new(0, 0), new(1260, 700)).Object;
            full.SetActive(false);
        });
        // The rectangle of the main panel: 640 - 290 = 350 across, and 360 + 92 - 215 = 237 down.
        var panel = new ScreenRect(350, 237, 580, 430);

        scene.Context.Log.Warn("prefs: nothing is saved this run because the disk is full");
        scene.Step();
        var warning = scene.Canvas.Texts.Where(t => t.Text != "COINS 1250").ToList();
        Assert.NotEmpty(warning);
        Assert.All(warning, t => Assert.False(panel.Contains(t.TopLeft) || panel.Contains(t.TopLeft + new Vector2(0, t.Size)),
            $"'{t.Text}' is drawn over the panel at {t.TopLeft}"));

        full.SetActive(true);
        scene.Context.Log.Warn("log is full");
        // The full panel leaves only 10 pixels on each side, so no notice is drawn. The wait
        // outlasts the show time, which proves that a waiting notice does not use its time up.
        scene.Host.RunSeconds(WarningNotices.ShowSeconds + 1);
        Assert.Equal(new[] { "COINS 1250" }, scene.Canvas.Texts.Select(t => t.Text).Distinct());

        full.SetActive(false);
        scene.Step();
        Assert.Contains(scene.Canvas.Texts, t => t.Text == "log is full");
    }
}
