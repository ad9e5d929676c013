using System.Numerics;
using Downshaft.Engine.Rendering;

namespace Downshaft.Engine.UI;

/// <summary>
/// An image: its <see cref="Picture"/> fitted into the rectangle and tinted with <see cref="Color"/>, or, without
/// a picture, a rounded rectangle of that colour. It stops pointer presses from reaching what lies below.
/// </summary>
public class ImageWidget : Widget
{
    private ShapeCache _shape;
    private Color? _color;
    private Picture? _boundsOf;
    private Vector2 _boundsMin, _boundsMax;

    /// <summary>An image that stops pointer presses; white and without a picture until set.</summary>
    public ImageWidget() => BlocksPointer = true;

    /// <summary>The picture's tint, or the fill of the plain rectangle, <see cref="DefaultColor"/> until set; its
    /// alpha fades the image.</summary>
    public Color Color
    {
        get => _color ?? DefaultColor;
        set => _color = value;
    }

    /// <summary>The picture drawn (vector art, y up in its own units); null draws the plain rectangle.</summary>
    public Picture? Picture { get; set; }

    /// <summary>Whether the picture keeps its proportions (fitted and centred) or stretches to the rectangle.</summary>
    public bool PreserveAspect { get; set; } = true;

    /// <summary>Corner radius of the plain rectangle, in virtual pixels.</summary>
    public float CornerRadius { get; set; } = 10f;

    /// <summary>The colour of a widget whose <see cref="Color"/> is not set: white (the picture's own colours)
    /// unless a kind of widget takes one from the theme.</summary>
    protected virtual Color DefaultColor => Color.White;

    /// <summary>
    /// The colour drawn this frame: <see cref="Color"/> times the tint, changed by subclasses' looks.
    /// </summary>
    protected virtual Color DrawColor => Color.Multiply(Tint);

    /// <inheritdoc/>
    public override void Draw(Painter painter)
    {
        var color = DrawColor;
        if (color.A == 0)
            return;
        if (Picture is null)
            painter.DrawVirtual(_shape.Get(DrawSize, CornerRadius, WidgetShapes.RoundRect), DrawMatrix, color);
        else
            DrawPicture(painter, Picture, Vector2.Zero, DrawSize, color);
    }

    /// <summary>Draws a picture fitted into a box of the widget's own space (y down), flipping its y-up art.</summary>
    protected void DrawPicture(Painter painter, Picture picture, Vector2 boxMin, Vector2 boxSize, Color color)
    {
        if (!ReferenceEquals(picture, _boundsOf))
        {
            (_boundsMin, _boundsMax) = picture.Bounds;
            _boundsOf = picture;
        }
        var extent = _boundsMax - _boundsMin;
        if (extent.X <= 0 || extent.Y <= 0 || boxSize.X <= 0 || boxSize.Y <= 0)
            return;
        float sx = boxSize.X / extent.X, sy = boxSize.Y / extent.Y;
        if (PreserveAspect)
            sx = sy = Math.Min(sx, sy);
        var fit = Matrix3x2.CreateTranslation(-(_boundsMin + _boundsMax) / 2f) * Matrix3x2.CreateScale(sx, -sy)
            * Matrix3x2.CreateTranslation(boxMin + boxSize / 2f);
        painter.DrawVirtual(picture, fit * DrawMatrix, color);
    }
}
