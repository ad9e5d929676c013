/*
 * Checks how anchors, pivot, position, size, scale and rotation turn into a widget's rectangle on
 * the 1280 by 720 canvas, with y growing downwards. The data tables give each case its layout
 * values and the expected rectangle, worked out by hand. Each test builds the widget inside a
 * scene and reads its Rect without stepping a frame itself; AssertRect then compares the four
 * numbers.
 */
using System.Numerics;
using Downshaft.Engine.UI;

namespace Downshaft.Tests.Engine.UI;

public sealed class WidgetLayoutTests
{
    private static readonly Vector2 V00 = new(0, 0), V11 = new(1, 1), Half = new(0.5f, 0.5f);

    /// <summary>
    /// Size is added to the span between the anchors, and the pivot is the point of the widget that
    /// the position places. For the strip along the top the span is 1280 by 0, so the size is 1280
    /// - 32 = 1248 by 60. The pivot lands at (640, 8), and half the width to its left gives x = 16.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, ScreenRect> OnCanvas => new()
    {
        { "centred", Half, Half, Half, V00, new(200, 100), new(540, 310, 200, 100) },
        { "centred, offset down-right", Half, Half, Half, new(30, 20), new(200, 100), new(570, 330, 200, 100) },
        { "stretched with an inset", V00, V11, Half, V00, new(-20, -40), new(10, 20, 1260, 680) },
        { "top-left corner", V00, V00, V00, new(20, 30), new(100, 50), new(20, 30, 100, 50) },
        { "bottom-right corner", V11, V11, V11, new(-10, -10), new(200, 100), new(1070, 610, 200, 100) },
        { "bottom-left, centre pivot", new(0, 1), new(0, 1), Half, new(150, -150), new(200, 200), new(50, 470, 200, 200) },
        { "strip along the top", V00, new(1, 0), new(0.5f, 0), new(0, 8), new(-32, 60), new(16, 8, 1248, 60) },
    };

    [Theory]
    [MemberData(nameof(OnCanvas))]
    public void AnchorsAndPivotPlaceAWidgetOnTheCanvas(string _, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 position, Vector2 size, ScreenRect expected)
    {
        Widget? widget = null;
        using var scene = new UiScene(ctx => widget = ctx.Scenes.Create("W").Add(new Widget
        {
            AnchorMin = anchorMin, AnchorMax = anchorMax, Pivot = pivot, AnchoredPosition = position, Size = size,
        }));

        AssertRect(expected, widget!.Rect);
    }

    /// <summary>
    /// The parent is 400 by 200 at the canvas centre, so it covers (440, 260) to (840, 460). For
    /// the top-right corner the pivot lands at (835, 265), and the full width of 50 to its left
    /// gives x = 785.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, bool, ScreenRect> InParent => new()
    {
        { "stretched with an inset", V00, V11, Half, V00, new(-20, -20), false, new(450, 270, 380, 180) },
        { "top-right corner", new(1, 0), new(1, 0), new(1, 0), new(-5, 5), new(50, 40), false, new(785, 265, 50, 40) },
        { "strip along the bottom", new(0, 1), V11, new(0.5f, 1), new(0, -10), new(-20, 30), false, new(450, 420, 380, 30) },
        { "through a plain object", V00, V00, V00, new(10, 10), new(40, 40), true, new(450, 270, 40, 40) },
    };

    [Theory]
    [MemberData(nameof(InParent))]
    public void AChildIsPlacedInsideItsNearestWidgetParent(string _, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 position, Vector2 size, bool throughPlainObject, ScreenRect expected)
    {
        Widget? child = null;
        using var scene = new UiScene(ctx =>
        {
            var parent = ctx.Scenes.Create("Parent").Add(new Panel { Size = new(400, 200) });
            var holder = throughPlainObject ? ctx.Scenes.Create("Plain", parent.Object) : parent.Object;
            // The plain object is scaled by 3, yet the expected child keeps its 40 by 40 size:
            // only widget parents count for the layout.
            holder.LocalScale = throughPlainObject ? new(3, 3, 1) : holder.LocalScale;
            child = ctx.Scenes.Create("Child", holder).Add(new Widget
            {
                AnchorMin = anchorMin, AnchorMax = anchorMax, Pivot = pivot, AnchoredPosition = position, Size = size,
            });
        });

        AssertRect(expected, child!.Rect);
    }

    [Fact]
    public void ScaleActsAboutThePivotAndCarriesToTheChildren()
    {
        Widget? corner = null, centred = null, child = null;
        using var scene = new UiScene(ctx =>
        {
            corner = ctx.Scenes.Create("Corner").Add(new Widget().Place(Anchor.TopLeft, new(100, 100), new(200, 100)));
            corner.Object.LocalScale = new(2, 2, 1);
            centred = ctx.Scenes.Create("Centred").Add(new Panel { Size = new(400, 200) });
            centred.Object.LocalScale = new(0.5f, 0.5f, 1);
            child = ctx.Scenes.Create("Child", centred.Object).Add(new Widget().Stretch(10));
        });

        // The pivot is the top-left corner, so that corner stays at (100, 100) while the size
        // doubles.
        AssertRect(new(100, 100, 400, 200), corner!.Rect);
        AssertRect(new(540, 310, 200, 100), centred!.Rect);
        // The inset of 10 is halved along with the parent: 540 + 5 = 545, and 200 - 10 = 190.
        AssertRect(new(545, 315, 190, 90), child!.Rect);
        // RectSize is the size before scaling, 400 - 20 by 200 - 20.
        Assert.Equal(new Vector2(380, 180), child.RectSize);
    }

    [Fact]
    public void AQuarterTurnAboutTheViewAxisSwapsTheBoundingBox()
    {
        Widget? widget = null;
        using var scene = new UiScene(ctx =>
        {
            widget = ctx.Scenes.Create("W").Add(new Widget { Size = new(200, 100) });
            widget.Object.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        });

        AssertRect(new(590, 260, 100, 200), widget!.Rect);
        // Turned, the widget covers y from 260 to 460, so this point is inside; unturned it would
        // end at 410. The next point is the reverse case: inside the unturned width, outside the
        // turned one.
        Assert.True(widget.ContainsPoint(new(640, 450)));
        Assert.False(widget.ContainsPoint(new(720, 360)));
    }

    private static void AssertRect(ScreenRect expected, ScreenRect actual)
    {
        // Three decimals absorb the float error that a rotation by a rounded quarter turn brings
        // in.
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
