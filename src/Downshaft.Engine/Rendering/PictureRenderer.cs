using System.Numerics;

namespace Downshaft.Engine.Rendering;

/// <summary>Draws a picture at its object's world transform.</summary>
public sealed class PictureRenderer : Drawable
{
    /// <summary>A renderer without a picture yet; it draws nothing until <see cref="Picture"/> is set.</summary>
    public PictureRenderer() { }

    /// <summary>A renderer of a picture, drawn among drawables of the same depth in the given order.</summary>
    public PictureRenderer(Picture picture, int order = 0)
    {
        Picture = picture;
        Order = order;
    }

    /// <summary>The picture drawn; nothing is drawn while null.</summary>
    public Picture? Picture { get; set; }

    /// <summary>Offset of the picture inside the object, in the object's units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The depth it is drawn at whatever its object's z, or null to follow the object (the default).</summary>
    public float? FixedDepth { get; set; }

    /// <inheritdoc/>
    public override float Depth => FixedDepth ?? base.Depth;

    /// <inheritdoc/>
    public override void Draw(Painter painter)
    {
        if (Picture is null)
            return;
        var m = Painter.ObjectMatrix(Object);
        if (Offset != Vector2.Zero)
            m = Matrix3x2.CreateTranslation(Offset) * m;
        painter.DrawWorld(Picture, m, Tint);
    }
}
