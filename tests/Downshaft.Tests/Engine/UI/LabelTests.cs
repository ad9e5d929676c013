/*
 * Checks how a Label breaks, aligns and scales its text by reading the text draws that the
 * recording canvas kept. Build places one label of known size; a test may change it, runs a frame
 * and compares lines, positions or sizes.
 */
using System.Numerics;
using Downshaft.Engine.UI;
using Downshaft.Tests.Engine.Rendering;

namespace Downshaft.Tests.Engine.UI;

public sealed class LabelTests
{
    /// <summary>
    /// Taken from the canvas's own glyph width, so the expected widths agree with what MeasureText
    /// tells the label.
    /// </summary>
    private const float TextSize = 20f, Glyph = TextSize * RecordingCanvas.GlyphWidth;

    private Label _label = null!;

    // A 200 × 100 label with its top-left corner at (100, 50): ten-pixel glyphs, twenty a line.
    private UiScene Build(string text) => new(ctx => _label = ctx.Scenes.Create("Label")
        .Add(new Label { Text = text, TextSize = TextSize })
        .Place(Anchor.TopLeft, new(100, 50), new(200, 100)));

    [Fact]
    public void LongTextBreaksBetweenWordsAndAtNewLines()
    {
        using var scene = Build("alpha beta gamma delta epsilon\nend");

        scene.Step();

        var lines = scene.Canvas.Texts;
        // "alpha beta gamma" is 16 glyphs, 160 pixels; with " delta" it would be 220, over the 200
        // allowed.
        Assert.Equal(new[] { "alpha beta gamma", "delta epsilon", "end" }, lines.Select(t => t.Text));
        Assert.All(lines, t => Assert.True(t.Text.Length * Glyph <= 200));
        Assert.Equal(TextSize * 1.2f, lines[1].TopLeft.Y - lines[0].TopLeft.Y, 3);
        // Lines are centred by default: 100 + (200 − 160) / 2 = 120.
        Assert.Equal(100 + (200 - 16 * Glyph) / 2, lines[0].TopLeft.X, 3);
    }

    [Fact]
    public void AWordWiderThanTheLabelKeepsALineOfItsOwn()
    {
        using var scene = Build("a abcdefghijklmnopqrstuvwxyz b");

        scene.Step();

        // The long word is 260 pixels wide. It runs over the edge uncut, and neither neighbour
        // joins its line.
        Assert.Equal(new[] { "a", "abcdefghijklmnopqrstuvwxyz", "b" }, scene.Canvas.Texts.Select(t => t.Text));
    }

    [Theory]
    [InlineData(HorizontalAlign.Left, VerticalAlign.Top, 100f, 50f)]
    [InlineData(HorizontalAlign.Center, VerticalAlign.Middle, 170f, 90f)]
    [InlineData(HorizontalAlign.Right, VerticalAlign.Bottom, 240f, 130f)]
    [InlineData(HorizontalAlign.Left, VerticalAlign.Bottom, 100f, 130f)]
    public void AlignmentPlacesTheTextInsideTheRectangle(HorizontalAlign across, VerticalAlign down, float x, float y)
    {
        // The text measures 60 × 20, so centring gives x = 100 + 140 / 2 = 170 and y = 50 + 80 / 2
        // = 90.
        using var scene = Build("sixsix");
        _label.Align = across;
        _label.VerticalAlign = down;

        scene.Step();

        var text = scene.Canvas.Texts.Single();
        Assert.Equal(new Vector2(x, y), text.TopLeft);
    }

    [Fact]
    public void TextFollowsTheWidgetsScale()
    {
        using var scene = Build("six");
        _label.Object.LocalScale = new(2, 2, 1);

        scene.Step();

        Assert.Equal(TextSize * 2, scene.Canvas.Texts.Single().Size, 3);
    }
}
