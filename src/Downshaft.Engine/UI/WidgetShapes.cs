using System.Numerics;
using Downshaft.Engine.Rendering;

namespace Downshaft.Engine.UI;

/// <summary>Shapes the widgets draw, in white so that a tint gives their colour. Each host has its own set.</summary>
internal sealed class WidgetShapes
{
    /// <summary>Builds a white rounded rectangle covering (0, 0) to size.</summary>
    public static readonly Func<Vector2, float, Picture> RoundRect =
        static (size, radius) => new Picture().RoundRect(0, 0, size.X, size.Y, radius, Color.White);

    /// <summary>Builds a soft shadow for a rounded rectangle of the size, a little below it and spread out.</summary>
    public static readonly Func<Vector2, float, Picture> SoftShadow = static (size, radius) =>
    {
        var p = new Picture();
        const int layers = 5;
        for (int i = layers; i >= 1; i--)
        {
            float spread = i * 3f;
            p.RoundRect(-spread, 8f - spread, size.X + 2 * spread, size.Y + 2 * spread, radius + spread,
                Color.Black.WithAlpha(0.07f));
        }
        return p;
    };

    /// <summary>Builds a white ring about the origin: outer radius size.X, a line of the given width inside it.</summary>
    public static readonly Func<Vector2, float, Picture> Ring =
        static (size, width) => new Picture().Ring(Vector2.Zero, Math.Max(0, size.X - width), size.X, Color.White);

    /// <summary>Width of the outline round the on-screen stick and action buttons, in virtual pixels.</summary>
    public const float OutlineWidth = 2f;

    /// <summary>The square from (0, 0) to (1, 1).</summary>
    public Picture UnitSquare { get; } = new Picture().Rect(0, 0, 1, 1, Color.White);

    /// <summary>A disc of radius 1 about the origin.</summary>
    public Picture UnitCircle { get; } = new Picture().Circle(Vector2.Zero, 1f, Color.White);

    /// <summary>Fills a rectangle of a widget's own space.</summary>
    public void FillRect(Painter painter, Matrix3x2 toVirtual, float x, float y, float w, float h, Color color) =>
        painter.DrawVirtual(UnitSquare, Matrix3x2.CreateScale(w, h) * Matrix3x2.CreateTranslation(x, y) * toVirtual, color);

    /// <summary>Draws a disc in a widget's own space.</summary>
    public void Disc(Painter painter, Matrix3x2 toVirtual, Vector2 centre, float radius, Color color) =>
        painter.DrawVirtual(UnitCircle, Matrix3x2.CreateScale(radius) * Matrix3x2.CreateTranslation(centre) * toVirtual, color);

    /// <summary>Draws a thin outline circle in a widget's own space, from a ring picture the widget keeps.</summary>
    public static void Outline(Painter painter, ref ShapeCache ring, Matrix3x2 toVirtual, Vector2 centre, float radius, Color color) =>
        painter.DrawVirtual(ring.Get(new Vector2(radius), OutlineWidth, Ring), Matrix3x2.CreateTranslation(centre) * toVirtual, color);
}
