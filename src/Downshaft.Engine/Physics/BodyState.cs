namespace Downshaft.Engine.Physics;

/// <summary>
/// What the collision world keeps about a body: its place in the world's list and its registered shapes, in
/// registration order. A value type carrying its owner, so that the copy of a copied object is told apart.
/// </summary>
internal struct BodyState
{
    public Body? Owner;

    /// <summary>Index in the world's list of simulated bodies; -1 when not simulated.</summary>
    public int Index;

    /// <summary>The registered shapes whose body this is, by increasing registration number.</summary>
    public List<Shape> Shapes;
}
