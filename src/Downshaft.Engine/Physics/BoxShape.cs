using System.Numerics;

namespace Downshaft.Engine.Physics;

/// <summary>An axis-aligned box shape.</summary>
public sealed class BoxShape : Shape
{
    private Vector2 _size = Vector2.One;

    /// <summary>Width and height in the object's own units; 1 × 1 by default.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            if (!(value.X >= 0 && value.Y >= 0))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A box size cannot be negative.");
            _size = value;
            MarkStale();
        }
    }

    private protected override ShapeGeometry Measure(Vector2 centre, Vector2 absoluteScale) =>
        ShapeGeometry.Box(centre, _size * absoluteScale * 0.5f);
}
