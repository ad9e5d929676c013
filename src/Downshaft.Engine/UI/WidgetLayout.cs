using System.Numerics;

namespace Downshaft.Engine.UI;

/// <summary>Shorthands for the common ways a scene places a widget; each returns the widget for chaining.</summary>
public static class WidgetLayout
{
    /// <summary>Fills the parent rectangle, leaving an inset in virtual pixels on every side.</summary>
    public static T Stretch<T>(this T widget, float inset = 0) where T : Widget
    {
        widget.AnchorMin = Anchor.TopLeft;
        widget.AnchorMax = Anchor.BottomRight;
        widget.Pivot = Anchor.Center;
        widget.AnchoredPosition = Vector2.Zero;
        widget.Size = new Vector2(-2f * inset);
        return widget;
    }

    /// <summary>Pins the widget at one point of the parent (anchor and pivot the same point), offset and sized
    /// in virtual pixels: <c>Place(Anchor.BottomLeft, new(40, -40), new(180, 180))</c> keeps it 40 pixels from
    /// the bottom-left corner.</summary>
    public static T Place<T>(this T widget, Vector2 anchor, Vector2 position, Vector2 size) where T : Widget
    {
        widget.AnchorMin = anchor;
        widget.AnchorMax = anchor;
        widget.Pivot = anchor;
        widget.AnchoredPosition = position;
        widget.Size = size;
        return widget;
    }
}
