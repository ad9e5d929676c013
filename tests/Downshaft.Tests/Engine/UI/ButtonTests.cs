/*
 * Sends simulated pointer input to buttons in a UiScene and checks when Pressed fires. AddButton
 * wires a button to the _presses counter; a test then moves, presses or clicks at one of the fixed
 * points and compares the count. Further tests put panels, pictures or a second button in the way,
 * and the last compares the recorded drawing before and during a hold.
 */
using System.Numerics;
using Downshaft.Engine.Rendering;
using Downshaft.Engine.UI;

namespace Downshaft.Tests.Engine.UI;

public sealed class ButtonTests
{
    // The button sits centred: (520, 324) to (760, 396).
    private static readonly Vector2 Over = new(640, 360), OverEdge = new(755, 390), Outside = new(900, 360);

    /// <summary>
    /// xUnit builds a new instance for each case, so this starts at zero; within one test it is a
    /// running total.
    /// </summary>
    private int _presses;

    /// <summary>
    /// Size and place are left at their defaults, which the fixed pointer positions rely on.
    /// </summary>
    private Button AddButton(Downshaft.Engine.Core.EngineContext ctx, string name = "Button")
    {
        var button = ctx.Scenes.Create(name).Add(new Button());
        button.Pressed += () => _presses++;
        return button;
    }

    /// <summary>
    /// OverEdge lies 5 pixels inside the right edge and 6 inside the bottom one, so a pointer that
    /// wanders within the button still counts. The text only labels the case.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, int> Clicks => new()
    {
        { "down and up over it", Over, Over, 1 },
        { "down over it, up at its edge", Over, OverEdge, 1 },
        { "down over it, up elsewhere", Over, Outside, 0 },
        { "down elsewhere, up over it", Outside, Over, 0 },
    };

    [Theory]
    [MemberData(nameof(Clicks))]
    public void FiresOnlyWhenAPressThatBeganOverItIsReleasedOverIt(string _, Vector2 downAt, Vector2 upAt, int expected)
    {
        using var scene = new UiScene(ctx => AddButton(ctx));

        scene.Pointer(downAt, true);
        // Checked between down and up, because the button must fire on release and not on the
        // press.
        Assert.Equal(0, _presses);
        scene.Pointer(upAt, false);
        scene.Step();
        scene.Step();

        Assert.Equal(expected, _presses);
    }

    [Fact]
    public void AClickPulseFromTheInputFiresOnce()
    {
        using var scene = new UiScene(ctx => AddButton(ctx));

        scene.Input.Click(Over);
        for (int i = 0; i < 5; i++)
            scene.Step();

        Assert.Equal(1, _presses);
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("not interactable")]
    [InlineData("component disabled")]
    [InlineData("hidden while held")]
    public void DoesNotFireUnlessVisibleAndInteractable(string state)
    {
        Button? button = null;
        using var scene = new UiScene(ctx => button = AddButton(ctx));
        // "hidden while held" has no branch here, since that change has to come after the press
        // below.
        switch (state)
        {
            case "hidden": button!.Visible = false; break;
            case "not interactable": button!.Interactable = false; break;
            case "component disabled": button!.Enabled = false; break;
        }

        scene.Pointer(Over, true);
        // The button is hidden for a frame while the pointer is down and shown again before the
        // release. That frame must end the hold, or the release would fire it.
        if (state == "hidden while held")
            button!.Visible = false;
        scene.Step();
        if (state == "hidden while held")
            button!.Visible = true;
        scene.Pointer(Over, false);

        Assert.Equal(0, _presses);
        Assert.Null(scene.Context.Screen.PointerOwner);
    }

    [Fact]
    public void ACoveringPanelStopsThePressUntilItIsHidden()
    {
        Panel? cover = null;
        using var scene = new UiScene(ctx =>
        {
            AddButton(ctx);
            // The cover is created after the button and fills the screen, so it lies above it and
            // takes the pointer.
            cover = ctx.Scenes.Create("Cover").Add(new Panel()).Stretch();
        });

        scene.Click(Over);
        Assert.Equal(0, _presses);
        Assert.True(scene.Context.Screen.IsPointerOverWidget);

        cover!.Visible = false;
        scene.Click(Over);
        Assert.Equal(1, _presses);
    }

    [Fact]
    public void OnlyTheTopMostOfOverlappingButtonsTakesThePress()
    {
        int lower = 0;
        Button? upper = null;
        using var scene = new UiScene(ctx =>
        {
            // Both buttons sit at the same default place, and the one created later is on top.
            // Only the upper one counts into _presses.
            ctx.Scenes.Create("Lower").Add(new Button()).Pressed += () => lower++;
            upper = AddButton(ctx, "Upper");
        });

        scene.Click(Over);
        Assert.Equal((0, 1), (lower, _presses));

        // A button that does not react still covers the one below.
        upper!.Interactable = false;
        scene.Click(Over);
        Assert.Equal((0, 1), (lower, _presses));
    }

    [Fact]
    public void APressOnAPictureInsideTheButtonGoesToTheButton()
    {
        using var scene = new UiScene(ctx =>
        {
            var button = AddButton(ctx);
            button.AddCaption("Play");
            // The icon is a child drawn over the middle of the button, exactly where the click
            // lands, so the press has to pass from it to the button.
            ctx.Scenes.Create("Icon", button.Object).Add(new ImageWidget { Size = new(40, 40), Color = Color.White });
        });

        scene.Click(Over);

        Assert.Equal(1, _presses);
    }

    [Fact]
    public void HeldButtonIsDrawnDarkerAndSmaller()
    {
        Button? button = null;
        using var scene = new UiScene(ctx => button = AddButton(ctx));
        scene.Step();
        // The normal colour is read before the press, because the canvas keeps only the last
        // frame.
        var normal = scene.Canvas.Batches[0].Colors[0];

        scene.Pointer(Over, true);

        var held = scene.Canvas.Batches[0].Colors[0];
        Assert.True(held.R < normal.R && held.G < normal.G);
        Assert.True(button!.IsHeld);
        // A held button shrinks to 96 %: 240 × 0.96 = 230.4.
        Assert.Equal(240 * 0.96f, button.Rect.Width, 3);
    }
}
