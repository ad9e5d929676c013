using Downshaft.Engine.Core;

namespace Downshaft.Engine.Rendering;

/// <summary>
/// A component drawn in the world. Larger world z is drawn first (further away); equal z is ordered by
/// <see cref="Order"/>, then by the time the drawable was enabled. Subclasses that override
/// <see cref="OnEnabled"/> or <see cref="OnDisabled"/> call the base.
/// </summary>
public abstract class Drawable : Component
{
    /// <summary>Tie-break among drawables at the same depth: higher is drawn later (in front).</summary>
    public int Order { get; set; }

    /// <summary>Tint multiplied into every colour; its alpha fades the drawable.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Depth used for sorting: the object's world z unless overridden.</summary>
    public virtual float Depth => Object.Position.Z;

    internal long Sequence { get; set; }

    internal float SortDepth { get; set; }

    /// <summary>Place in the draw list while enabled; a copied drawable carries its source's, which the list
    /// tells apart.</summary>
    internal int ListIndex { get; set; } = -1;

    /// <summary>Draws the drawable with the painter's world view.</summary>
    public abstract void Draw(Painter painter);

    /// <inheritdoc/>
    protected internal override void OnEnabled() => Engine.Drawing.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisabled() => Engine.Drawing.Remove(this);
}
