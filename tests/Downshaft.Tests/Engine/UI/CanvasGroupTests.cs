/*
 * Checks that a CanvasGroup's alpha fades the widgets below its object and multiplies with that of
 * nested groups. Build makes the widget tree and keeps its two groups; a test sets their alphas,
 * runs a frame and reads the drawn alphas back from the recording canvas.
 */
using Downshaft.Engine.Rendering;
using Downshaft.Engine.UI;

namespace Downshaft.Tests.Engine.UI;

public sealed class CanvasGroupTests
{
    /// <summary>
    /// The colours serve as names: AlphasOf finds a panel's batches by red, green and blue, so no
    /// two panels may share one.
    /// </summary>
    private static readonly Color Red = new(255, 0, 0), Green = new(0, 255, 0), Blue = new(0, 0, 255);

    private CanvasGroup _outer = null!, _inner = null!;

    // A plain object with a group holds a red panel; the panel's green child has its own group and a label;
    // a blue panel in the corner belongs to no group.
    private UiScene Build() => new(ctx =>
    {
        var holder = ctx.Scenes.Create("Holder");
        _outer = holder.Add(new CanvasGroup());
        var red = ctx.Scenes.Create("Red", holder).Add(new Panel { Color = Red });
        var green = ctx.Scenes.Create("Green", red.Object).Add(new Panel { Color = Green });
        _inner = green.Object.Add(new CanvasGroup());
        ctx.Scenes.Create("Text", green.Object).Add(new Label { Text = "Hi", Color = Color.White });
        ctx.Scenes.Create("Blue").Add(new Panel { Color = Blue }).Place(Anchor.TopLeft, new(0, 0), new(50, 50));
    });

    [Theory]
    [InlineData(1f, 1f, 255, 255)]
    [InlineData(0.5f, 1f, 128, 128)]
    [InlineData(0.5f, 0.5f, 128, 64)]
    [InlineData(1f, 0.2f, 255, 51)]
    public void GroupAlphaMultipliesThroughNesting(float outer, float inner, int redAlpha, int innerAlpha)
    {
        // Alphas multiply down the tree: 0.5 × 0.5 × 255 = 63.75, drawn as about 64. The ranges
        // allow one step of rounding.
        using var scene = Build();
        _outer.Alpha = outer;
        _inner.Alpha = inner;

        scene.Step();

        Assert.InRange(scene.Canvas.AlphasOf(Red).Single(), redAlpha - 1, redAlpha + 1);
        Assert.InRange(scene.Canvas.AlphasOf(Green).Single(), innerAlpha - 1, innerAlpha + 1);
        Assert.InRange(scene.Canvas.Texts.Single().Color.A, innerAlpha - 1, innerAlpha + 1);
        Assert.Equal(255, scene.Canvas.AlphasOf(Blue).Single());
    }

    [Fact]
    public void AGroupAtZeroDrawsNothingBelowItButStillTakesThePointer()
    {
        using var scene = Build();
        _outer.Alpha = 0;

        // The point lies over the red panel. At zero alpha the panel yields no batch at all, yet
        // it must still count as being under the pointer.
        scene.Pointer(new(640, 360), false);

        Assert.Empty(scene.Canvas.AlphasOf(Red));
        Assert.Empty(scene.Canvas.Texts);
        Assert.Single(scene.Canvas.AlphasOf(Blue));
        Assert.True(scene.Context.Screen.IsPointerOverWidget);
    }
}
