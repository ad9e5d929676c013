using System.Numerics;

namespace Downshaft.Engine.Physics;

/// <summary>A circle shape.</summary>
public sealed class CircleShape : Shape
{
    private float _radius = 0.5f;

    /// <summary>Radius in the object's own units (scaled by the larger of the object's x and y scale); 0.5 by
    /// default.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            if (!(value >= 0))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A radius cannot be negative.");
            _radius = value;
            MarkStale();
        }
    }

    private protected override ShapeGeometry Measure(Vector2 centre, Vector2 absoluteScale) =>
        ShapeGeometry.Circle(centre, _radius * MathF.Max(absoluteScale.X, absoluteScale.Y));
}
