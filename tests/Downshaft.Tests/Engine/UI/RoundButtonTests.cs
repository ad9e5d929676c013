/*
 * Drives a round on-screen button through a headless scene, one frame at a time. Each test calls
 * Build first, because the scene callback creates the button and hooks up the press counter. The
 * test then feeds in pointer or input-button state and reads back the counter and the held flag.
 */
using System.Numerics;
using Downshaft.Engine.Hosting;
using Downshaft.Engine.UI;
using Downshaft.Game;

namespace Downshaft.Tests.Engine.UI;

public sealed class RoundButtonTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the count starts from 0 each time.
    /// </summary>
    private int _presses;
    private RoundButton _fire = null!;

    private UiScene Build() => new(ctx =>
    {
        _fire = ctx.Scenes.Create("Fire").Add(new RoundButton { InputButton = InputButtons.Fire })
            .Place(Anchor.BottomRight, new(-40, -40), new(120, 120));
        _fire.Pressed += () => _presses++;
    });

    [Fact]
    public void FiresTheMomentThePointerGoesDownAndIsDownWhileHeld()
    {
        using var scene = Build();
        var centre = _fire.Rect.Center;

        scene.Pointer(centre, true);
        Assert.Equal(1, _presses);
        Assert.True(_fire.Down);

        // 300 pixels sideways is well outside the 120-pixel button, yet the hold lasts until the
        // pointer is released.
        scene.Pointer(centre + new Vector2(300, 0), true);
        Assert.True(_fire.Down);
        Assert.Equal(1, _presses);

        scene.Pointer(centre, false);
        Assert.False(_fire.Down);
        Assert.Equal(1, _presses);
    }

    [Fact]
    public void ItsInputButtonPressesAndHoldsIt()
    {
        using var scene = Build();

        scene.Input.Hold(InputButtons.Fire, true);
        scene.Step();
        // A second frame with the input still held must not count as another press.
        scene.Step();
        Assert.Equal(1, _presses);
        Assert.True(_fire.Down);

        scene.Input.Hold(InputButtons.Fire, false);
        scene.Step();
        Assert.False(_fire.Down);
    }

    [Theory]
    [InlineData("hidden")]
    [InlineData("not interactable")]
    public void AButtonThatCannotReactIgnoresKeyAndPointer(string state)
    {
        using var scene = Build();
        var centre = _fire.Rect.Center;
        if (state == "hidden")
            _fire.Visible = false;
        else
            _fire.Interactable = false;

        scene.Press(InputButtons.Fire);
        scene.Pointer(centre, true);

        Assert.Equal(0, _presses);
        Assert.False(_fire.Down);
    }

    [Fact]
    public void OnlyTheRoundFaceTakesThePointer()
    {
        using var scene = Build();

        // This point is 55 pixels from the centre on both axes, so about 78 in a straight line,
        // beyond the radius of 60.
        scene.Pointer(_fire.Rect.Min + new Vector2(5, 5), true);

        Assert.Equal(0, _presses);
    }
}
