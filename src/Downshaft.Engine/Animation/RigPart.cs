using System.Numerics;
using Downshaft.Engine.Rendering;

namespace Downshaft.Engine.Animation;

/// <summary>A picture carried by a bone: drawn in the bone's frame, moved by an offset, sorted by its order.</summary>
public sealed class RigPart
{
    internal RigPart(int bone, Picture picture, Vector2 offset, int order)
    {
        Bone = bone;
        Picture = picture;
        Offset = offset;
        Order = order;
        Placement = Matrix3x2.CreateTranslation(offset);
    }

    /// <summary>Index of the bone that carries the picture.</summary>
    public int Bone { get; }

    /// <summary>The drawn picture, in world units.</summary>
    public Picture Picture { get; }

    /// <summary>Where the picture's origin sits in the bone's frame.</summary>
    public Vector2 Offset { get; }

    /// <summary>Draw order inside the skeleton: lower is drawn first (further back).</summary>
    public int Order { get; }

    internal Matrix3x2 Placement { get; }
}
