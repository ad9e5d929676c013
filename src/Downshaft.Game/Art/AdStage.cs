using System.Numerics;
using Downshaft.Engine.Rendering;
using Downshaft.Engine.UI;

namespace Downshaft.Game.Art;

/// <summary>
/// A house ad's drawing space: a design box (in its own units, y up, origin at the bottom-left corner) scaled
/// uniformly into the area the ad layer gives, centred. Pictures and text are placed in design units.
/// </summary>
internal readonly struct AdStage
{
    private readonly Painter _painter;
    private readonly Vector2 _design;
    private readonly float _scale;
    private readonly Vector2 _bottomLeft;

    public AdStage(Painter painter, ScreenRect area, Vector2 design)
    {
        _painter = painter;
        _design = design;
        _scale = Math.Min(area.Width / design.X, area.Height / design.Y);
        _bottomLeft = new Vector2(area.Center.X - design.X * _scale / 2f, area.Center.Y + design.Y * _scale / 2f);
    }

    public Painter Painter => _painter;

    /// <summary>Draws a picture (its own units, y up) with its origin at a design point, scaled and tinted.</summary>
    public void Draw(Picture picture, Vector2 at, float scale, Color tint) => Draw(picture, at, new Vector2(scale), tint);

    /// <summary>Draws a picture with separate horizontal and vertical scales (a negative x scale mirrors it).</summary>
    public void Draw(Picture picture, Vector2 at, Vector2 scale, Color tint)
    {
        var toDesign = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(at);
        _painter.DrawVirtual(picture, toDesign * ToVirtual, tint);
    }

    /// <summary>A line of text whose top edge sits at a design height; aligned on x left, centre or right.</summary>
    public void Text(string text, Vector2 at, float size, Color color, HorizontalAlign align = HorizontalAlign.Left)
    {
        float px = size * _scale;
        var extent = _painter.MeasureVirtual(text, px);
        var topLeft = Vector2.Transform(at, ToVirtual);
        topLeft.X -= align switch
        {
            HorizontalAlign.Center => extent.X / 2f,
            HorizontalAlign.Right => extent.X,
            _ => 0f,
        };
        _painter.TextVirtual(text, topLeft, px, color);
    }

    private Matrix3x2 ToVirtual => Matrix3x2.CreateScale(_scale, -_scale) * Matrix3x2.CreateTranslation(_bottomLeft);
}
