/*
 * Builds the titled scene alone, draws one frame and checks the two lines of text by colour,
 * order, size and position.
 */
using Downshaft.Engine.UI;
using Downshaft.Game;
using Downshaft.Tests.Engine.Rendering;
using Downshaft.Tests.Engine.UI;

namespace Downshaft.Tests.Game.Scenes;

public sealed class TitledSceneTests
{
    [Fact]
    public void ShowsTheTitleInTheAccentColourUnderTheGameName()
    {
        using var scene = new UiScene(ctx => TitledScene.Build(ctx, "Level2"));

        scene.Step();

        // Only fully opaque text is kept, so that Single finds one draw of each line.
        var texts = scene.Canvas.Texts.Where(t => t.Color.A == 255).ToList();
        var subtitle = texts.Single(t => t.Text == "Downshaft");
        var title = texts.Single(t => t.Text == "Level2");
        Assert.Equal(UiColors.Accent, title.Color);
        Assert.True(subtitle.TopLeft.Y + subtitle.Size <= title.TopLeft.Y);
        Assert.True(title.Size > subtitle.Size);
        // Half of the six letters in Level2 is three glyphs, so this is the title's middle, which
        // must lie within 40 of 640.
        Assert.InRange(title.TopLeft.X + title.Size * RecordingCanvas.GlyphWidth * 3, 600, 680);
    }
}
