using System.Numerics;

namespace Downshaft.Engine.Core;

// The transform: local position, rotation and scale, and the world values through the parents, kept until this
// object or a parent moves.
public sealed partial class SceneObject
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    // World values through the parents, computed when first read after a change of this object's or a parent's
    // transform. A stale object's descendants are all stale too, so marking stops at one already marked.
    private Vector3 _worldPosition;
    private Quaternion _worldRotation;
    private Vector3 _worldScale;
    private bool _worldStale = true;

    /// <summary>Local position relative to the parent (world position for a root).</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (SameBits(_localPosition, value))
                return;
            _localPosition = value;
            Moved();
        }
    }

    /// <summary>Local rotation relative to the parent.</summary>
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            if (SameBits(_localRotation, value))
                return;
            _localRotation = value;
            Moved();
        }
    }

    /// <summary>Local scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (SameBits(_localScale, value))
                return;
            _localScale = value;
            Moved();
        }
    }

    /// <summary>World position through the parents.</summary>
    public Vector3 Position
    {
        get
        {
            UpdateWorld();
            return _worldPosition;
        }
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World rotation through the parents.</summary>
    public Quaternion Rotation
    {
        get
        {
            UpdateWorld();
            return _worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    /// <summary>World scale through the parents, component by component.</summary>
    public Vector3 LossyScale
    {
        get
        {
            UpdateWorld();
            return _worldScale;
        }
    }

    /// <summary>World position, rotation and scale in one read.</summary>
    internal void World(out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        UpdateWorld();
        position = _worldPosition;
        rotation = _worldRotation;
        scale = _worldScale;
    }

    /// <summary>Maps a point from this object's local space to world space.</summary>
    public Vector3 TransformPoint(Vector3 local) => Position + Vector3.Transform(LossyScale * local, Rotation);

    /// <summary>Maps a world point into this object's local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var unrotated = Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));
        var s = LossyScale;
        return new Vector3(Divide(unrotated.X, s.X), Divide(unrotated.Y, s.Y), Divide(unrotated.Z, s.Z));
    }

    private void UpdateWorld()
    {
        if (!_worldStale)
            return;
        if (Parent is not { } parent)
        {
            _worldPosition = _localPosition;
            _worldRotation = _localRotation;
            _worldScale = _localScale;
        }
        else
        {
            parent.UpdateWorld();
            _worldPosition = ToWorld(parent._worldPosition, parent._worldRotation, parent._worldScale, _localPosition);
            // Under an unturned parent the product of the rotations is the identity, bit for bit, so it is skipped.
            _worldRotation = IsIdentity(parent._worldRotation) && IsIdentity(_localRotation)
                ? Quaternion.Identity
                : Quaternion.Normalize(parent._worldRotation * _localRotation);
            _worldScale = parent._worldScale * _localScale;
        }
        _worldStale = false;
    }

    /// <summary>Where a point in the own units of a transform with this world position, rotation and scale is in
    /// the world. Under no turn and scale one the general formula comes to a plain sum, bit for bit (for a point
    /// that is finite and holds no negative zero), so it is skipped there.</summary>
    internal static Vector3 ToWorld(Vector3 position, Quaternion rotation, Vector3 scale, Vector3 local) =>
        IsIdentity(rotation) && scale == Vector3.One && AddsExactly(local)
            ? position + local
            : position + Vector3.Transform(scale * local, rotation);

    private static bool IsIdentity(Quaternion q) =>
        (BitConverter.SingleToInt32Bits(q.X) | BitConverter.SingleToInt32Bits(q.Y) | BitConverter.SingleToInt32Bits(q.Z)) == 0
        && BitConverter.SingleToInt32Bits(q.W) == BitConverter.SingleToInt32Bits(1f);

    private static bool AddsExactly(Vector3 v) => AddsExactly(v.X) && AddsExactly(v.Y) && AddsExactly(v.Z);

    private static bool AddsExactly(float f) => float.IsFinite(f) && BitConverter.SingleToInt32Bits(f) != int.MinValue;

    private void MarkWorldStale()
    {
        if (_worldStale)
            return;
        _worldStale = true;
        for (int i = 0; i < _children.Count; i++)
            _children[i].MarkWorldStale();
    }

    // A move of an object that holds no shape and has no children leaves the collision world as it is: a shape or
    // a child added later is placed when it joins.
    private void Moved()
    {
        MarkWorldStale();
        if (MovedForPhysics || (ShapeCount == 0 && _children.Count == 0))
            return;
        MovedForPhysics = true;
        Context.Physics.ObjectMoved(this);
    }

    // Setting a transform to the very value it holds changes nothing, so the world transforms below stay and the
    // collision world has nothing to place again. Compared bit for bit, so that a zero that changes sign still counts.
    private static bool SameBits(Vector3 a, Vector3 b) =>
        Bits(a.X) == Bits(b.X) && Bits(a.Y) == Bits(b.Y) && Bits(a.Z) == Bits(b.Z);

    private static bool SameBits(Quaternion a, Quaternion b) =>
        Bits(a.X) == Bits(b.X) && Bits(a.Y) == Bits(b.Y) && Bits(a.Z) == Bits(b.Z) && Bits(a.W) == Bits(b.W);

    private static int Bits(float f) => BitConverter.SingleToInt32Bits(f);

    private static float Divide(float a, float b) => b == 0 ? 0 : a / b;
}
