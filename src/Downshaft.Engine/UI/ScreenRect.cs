using System.Numerics;

namespace Downshaft.Engine.UI;

/// <summary>An axis-aligned rectangle on the 1280×720 virtual canvas: top-left corner and size, y down.</summary>
/// <param name="X">Left edge in virtual pixels.</param>
/// <param name="Y">Top edge in virtual pixels.</param>
/// <param name="Width">Width in virtual pixels.</param>
/// <param name="Height">Height in virtual pixels.</param>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    /// <summary>The top-left corner.</summary>
    public Vector2 Min => new(X, Y);

    /// <summary>The bottom-right corner.</summary>
    public Vector2 Max => new(X + Width, Y + Height);

    /// <summary>The centre point.</summary>
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>True when the point lies inside or on the edge.</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.Y >= Y && p.X <= X + Width && p.Y <= Y + Height;
}
