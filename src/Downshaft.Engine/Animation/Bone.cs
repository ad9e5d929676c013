using System.Numerics;

namespace Downshaft.Engine.Animation;

/// <summary>
/// One bone of a <see cref="Rig"/>: its place on its parent at rest, its rest angle and its length. A clip moves a
/// bone by adding its keyed angle and offset to these rest values.
/// </summary>
public sealed class Bone
{
    internal Bone(string name, int index, int parent, Vector2 offset, float angle, float length)
    {
        Name = name;
        Index = index;
        Parent = parent;
        Offset = offset;
        Angle = angle;
        Length = length;
    }

    /// <summary>The bone's name, unique in its rig; clips address bones by it.</summary>
    public string Name { get; }

    /// <summary>Position in the rig's bone list; parents always come before their children.</summary>
    public int Index { get; }

    /// <summary>Index of the parent bone, or -1 for a bone that hangs from the object itself.</summary>
    public int Parent { get; }

    /// <summary>Rest position of the bone's origin (its joint) in its parent's frame, in world units.</summary>
    public Vector2 Offset { get; }

    /// <summary>Rest angle in degrees relative to the parent, counter-clockwise.</summary>
    public float Angle { get; }

    /// <summary>Length of the bone along its x axis; descriptive only, parts and children place themselves.</summary>
    public float Length { get; }
}
