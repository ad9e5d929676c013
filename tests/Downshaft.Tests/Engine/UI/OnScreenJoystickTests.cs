/*
 * Checks that the on-screen joystick reports the key stick until its knob is dragged, and the drag
 * while that lasts. Build adds one joystick; the tests set the stick or move the pointer, then
 * read its axes.
 */
using System.Numerics;
using Downshaft.Engine.UI;

namespace Downshaft.Tests.Engine.UI;

public sealed class OnScreenJoystickTests
{
    private OnScreenJoystick _stick = null!;

    private UiScene Build() => new(ctx => _stick = ctx.Scenes.Create("Stick").Add(new OnScreenJoystick()));

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(0f, -1f)]
    [InlineData(1f, -1f)]
    [InlineData(0f, 0f)]
    public void WithoutADragTheAxesAreTheKeyStickExactly(float x, float y)
    {
        using var scene = Build();

        // The diagonal (1, −1) must come through unchanged, not shortened to length one.
        scene.Input.SetStick(x, y);
        scene.Step();

        Assert.Equal(x, _stick.Horizontal);
        Assert.Equal(y, _stick.Vertical);
    }

    /// <summary>
    /// The radius is 70 pixels: 35 / 70 = 0.5, and longer drags are cut to 1. Screen y grows
    /// downwards while the axis grows upwards, so −140 gives +1. An offset of 5 falls in the dead
    /// zone and gives 0.
    /// </summary>
    [Theory]
    [InlineData(35f, 0f, 0.5f, 0f)]
    [InlineData(0f, -140f, 0f, 1f)]
    [InlineData(-300f, 0f, -1f, 0f)]
    [InlineData(-49.4975f, 49.4975f, -0.70711f, -0.70711f)]
    [InlineData(5f, 0f, 0f, 0f)]
    [InlineData(-4f, 4f, 0f, 0f)]
    public void DraggingTheKnobGivesItsOffsetOverTheRadiusWithADeadZone(float dx, float dy, float x, float y)
    {
        using var scene = Build();
        var centre = _stick.Rect.Center;
        // Set beforehand so the drag is seen to override the key stick, which must return on
        // release.
        scene.Input.SetStick(1, 1);

        scene.Pointer(centre, true);
        scene.Pointer(centre + new Vector2(dx, dy), true);

        Assert.True(_stick.IsDragging);
        Assert.Equal(x, _stick.Horizontal, 4);
        Assert.Equal(y, _stick.Vertical, 4);

        scene.Pointer(centre + new Vector2(dx, dy), false);
        Assert.False(_stick.IsDragging);
        Assert.Equal((1f, 1f), (_stick.Horizontal, _stick.Vertical));
    }

    [Fact]
    public void APressOutsideTheRoundBaseDoesNotDrag()
    {
        using var scene = Build();
        var rect = _stick.Rect;

        // The point is inside the rectangle's corner but outside the circle. Sliding to the centre
        // while still held must not start a drag.
        scene.Pointer(rect.Min + new Vector2(6, 6), true);
        scene.Pointer(rect.Center, true);

        Assert.False(_stick.IsDragging);
        Assert.Equal(0f, _stick.Horizontal);
    }

    [Fact]
    public void SitsAtTheBottomLeftCorner()
    {
        using var scene = Build();
        var rect = _stick.Rect;

        Assert.Equal(48f, rect.X);
        Assert.Equal(720f - 48f, rect.Y + rect.Height);
    }
}
