using System.Numerics;

namespace Downshaft.Engine.Physics;

/// <summary>
/// What the collision world keeps about a registered shape. A value type, so that an object copy starts from a
/// plain copy that the world overwrites when the copy registers.
/// </summary>
internal struct ShapeState
{
    /// <summary>Registration number, increasing; a shape registered again gets a new one.</summary>
    public int Id;

    /// <summary>The registered shape itself; a copy of an object carries its source's reference here, which is
    /// how the world tells that the copy is not registered.</summary>
    public Shape? Owner;

    /// <summary>False until the world has measured the shape once since it registered.</summary>
    public bool Placed;
    public ShapeGeometry Geometry;

    /// <summary>Centre at the end of step <see cref="PreviousStep"/>, the start of the next step's swept test;
    /// taken when the shape first moves after that step.</summary>
    public Vector2 PreviousCentre;
    public long PreviousStep;

    /// <summary>The Body on the shape's object or its nearest parent, found again when the shape registers, when a
    /// body is added above it and when its object or a parent changes parent.</summary>
    public Body? Body;

    /// <summary>On a dynamic or kinematic body: in the list of moving shapes and tested against everything each
    /// step.</summary>
    public bool IsMoving;

    /// <summary>Filed in the grid of still shapes.</summary>
    public bool InGrid;
    public bool Oversize;
    public int CellMinX, CellMinY, CellMaxX, CellMaxY;
    public int QueryMark;

    /// <summary>The object's layer and the trigger flag as of the last placing; both are placed again when they
    /// change.</summary>
    public int Layer;
    public bool IsTrigger;

    /// <summary>The layer and trigger flag that the shape's grid entries hold.</summary>
    public int FiledLayer;
    public bool FiledTrigger;

    /// <summary>Place in the list of moving shapes during a contact pass.</summary>
    public int MovingIndex;
}
